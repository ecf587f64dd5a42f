/*
 * Plays GameCatch on a small page built in code and checks how it counts, wins and restarts. The
 * constructor makes the page object with a message recorder and a progress bar; Start adds the
 * things and the page component and steps until play has begun. Tap then drives the things by
 * touch input, and Count reads back what the recorder heard. Start has to come before Tap, because
 * it fills the list that Tap indexes. Game.currLevel is static, so the tests sit in a shared
 * collection and do not run beside others in it.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Catch;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Catch;

[Collection("game statics")]
public sealed class GameCatchTests : IDisposable
{
    private const string Finish = "ALL-CAUGHT";
    private const string Ok = "ONE-CAUGHT";
    private const string Restart = "AGAIN";

    private readonly GameHost _game = new();
    private readonly SceneObject _root;
    private readonly Recorder _messages;
    private readonly List<SceneObject> _things = new();

    public GameCatchTests()
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(_game);
        // Static, so a level set by an earlier test would still be there.
        Game.currLevel = null;
        _root = _game.Make("page");
        _messages = _root.AddComponent<Recorder>();
        _game.Make(GameCatchFree.ProgressName, _root).AddComponent<ProgressBar>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Things 150 apart along a row, each announcing the message given; the page routes its finish to the win.</summary>
    private GameCatch Start(params string[] messages)
    {
        var set = _game.Make("SET", _root);
        for (int i = 0; i < messages.Length; i++)
        {
            var thing = _game.Make("thing-" + i, set);
            // Three things stand at x = -300, -150 and 0. Boxes 100 wide leave gaps of 50, so a
            // tap on a centre hits one thing.
            thing.Transform.Position = new Vector3(-300 + 150 * i, 0, 0);
            thing.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
            thing.AddComponent<TouchObject>(); // a touch without a message does not hide the one after it
            thing.AddComponent<TouchObject>().onTapMessage = messages[i];
            _things.Add(thing);
        }
        // The page is added while its object is inactive, so its names and messages are set before
        // it wakes.
        _root.SetActive(false);
        var page = _root.AddComponent<GameCatch>();
        page.interfaceOn = false;
        page.catchSetName = "SET";
        page.onOkMessage = Ok;
        page.onFinishMessage = Finish;
        page.messageToWin = Finish;
        page.messageToRestart = Restart;
        _root.SetActive(true);
        Assert.True(_game.Host.StepUntil(() => page.started, 600), "play did not start");
        return page;
    }

    private void Tap(int thing)
    {
        _game.Host.Input.Tap(0, _game.Host.ToScreen(_things[thing].Transform.Position));
        // Input is queued, so step until the whole tap has been consumed, then once more for its
        // effects.
        _game.Host.StepUntil(() => _game.Host.Input.IsIdle);
        _game.Host.Step();
    }

    private int Count(string message) => _messages.Caught.Count(m => m == message);

    private bool WinMenuShown(GameCatch page) => page.SceneObject.GetComponentsInChildren<MenuStartEndGame>().Any(m => m.SceneObject.Name == Game.MenuWin);

    [Fact]
    public void Each_thing_counts_once_however_often_it_is_tapped_and_the_last_brings_the_win()
    {
        var page = Start("A", "B", "C");
        Assert.Equal(new string?[] { "A", "B", "C" }, page.itemsMessages);

        Tap(0);
        Tap(0);
        // Three taps on two things: the repeat on thing 0 must add nothing.
        Tap(2);
        Assert.Equal(2, page.count);
        Assert.Equal(2, Count(Ok));
        Assert.Equal(0, Count(Finish));
        Assert.Equal(2f, page.progressBar!.GetCount());

        Tap(1);
        Tap(1);
        Assert.Equal(3, page.count);
        // Three things give two Ok messages and one Finish: the last catch sends Finish in place
        // of Ok.
        Assert.Equal((2, 1), (Count(Ok), Count(Finish)));
        Assert.True(page.finished);
        Assert.True(_game.Host.StepUntil(() => WinMenuShown(page), 300), "no win menu");
    }

    [Fact]
    public void Things_sharing_a_message_are_each_counted_by_one_of_its_arrivals()
    {
        var page = Start("BUTTERFLY", "BUTTERFLY", "BUTTERFLY");

        Tap(1);
        Tap(0);
        Tap(2);

        Assert.Equal(3, page.count);
        // A caught item's slot becomes null, so all null means that no arrival was matched to a
        // slot already used.
        Assert.All(page.items, Assert.Null);
        Assert.Equal(1, Count(Finish));
        Assert.True(_game.Host.StepUntil(() => WinMenuShown(page), 300), "no win menu");
    }

    [Fact]
    public void The_restart_message_closes_the_page_towards_the_same_level()
    {
        var page = Start("A", "B");

        // Index 1 is the TouchObject with the message; index 0 is the silent one added before it.
        // The page already holds "A" for this thing, so the new message matches no item and the
        // count stays 0.
        _things[0].GetComponents<TouchObject>()[1].onTapMessage = Restart;
        Tap(0);

        Assert.True(page.closing);
        Assert.Equal(Game.MESSAGE_RESTART_GAME, page.onKillMessage);
        Assert.Equal(0, page.count);
    }
}
