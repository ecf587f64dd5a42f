/*
 * Runs the self-throwing catapult page until it fails, with no player input. The constructor
 * builds the launchers, apples and target; Start configures the page under an inactive root, adds
 * a message recorder and activates both. The test then follows each flight from launch until the
 * page replaces or clears it, noting which launcher threw and in which direction.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Throw;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Throw;

/// <summary>Two launchers built in code either side of the middle, five apples, a target out of reach.</summary>
[Collection("game statics")]
public sealed class GameThrowAutoTests : IDisposable
{
    private const string Go = "AUTO-GO", Done = "AUTO-DONE", Lost = "AUTO-LOST";
    private readonly GameHost _game = new();
    private readonly SceneObject _root;

    public GameThrowAutoTests()
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(_game);
        Game.currLevel = null;
        _root = _game.Make("page");
        foreach (var (name, x) in new[] { ("LEFT", -300f), ("RIGHT", 300f) })
        {
            var launcher = _game.Make(name, _root);
            launcher.Transform.LocalPosition = new Vector3(x, 0, 0);
            // The item place sits inside the catapult, which sits inside the launcher. Neither is
            // given an offset, so the catapult's x is the launcher's -300 or 300, and the test
            // reads the side from it.
            _game.Make(GameThrowAuto.itemPlaceName, _game.Make(GameThrowAuto.catapultName, launcher));
        }
        var set = _game.Make("ITEMS", _root);
        for (int i = 0; i < 5; i++) _game.Make((i + 1).ToString(), set);
        // The apples are only models for the page to use, so the set is hidden before the page
        // starts.
        set.SetActive(false);
        _game.Make("TARGET", _root).Transform.LocalPosition = new Vector3(0, 3000, 0);
    }

    public void Dispose() => _game.Dispose();

    private (GameThrowAuto Page, Recorder Messages) Start()
    {
        _root.SetActive(false);
        var page = _root.AddComponent<GameThrowAuto>();
        page.interfaceOn = false;
        page.launcherNames = ["LEFT", "RIGHT"];
        page.itemProtoSetName = "ITEMS";
        page.targetName = "TARGET";
        page.floorY = -50;
        // A fixed seed makes the run repeatable, which the check that both launchers had a turn
        // relies on.
        page.random = new Random(7);
        page.onGoMessage = page.messageToStart = Go;
        page.onFinishMessage = page.messageToWin = Done;
        page.onFailMessage = page.messageToFail = Lost;
        // The recorder joins before the root is activated, so it is in place when the page starts
        // sending messages.
        var messages = _root.AddComponent<Recorder>();
        _root.SetActive(true);
        _game.Host.Step(2);
        return (page, messages);
    }

    [Fact]
    public void Each_launcher_throws_towards_the_middle_and_the_fourth_miss_fails()
    {
        var (page, messages) = Start();
        var sides = new List<(float X, float Vx)>();

        // The limit of ten ends the loop with a failed count if the page never finishes.
        while (!page.done && sides.Count < 10)
        {
            Assert.True(_game.Host.StepUntil(() => page.flight is { flying: true } || page.done), "a launcher threw");
            // The wait also ends when the page is done; with no flight left there is nothing to
            // record.
            if (page.flight is not { } flight) break;
            sides.Add((page.catapult!.Transform.Position.X, flight.velocity.X));
            Assert.InRange(flight.velocity.Length(), page.catapultMinSpeed, page.catapultMaxSpeed);
            // Waiting for a different flight, or none, keeps one throw from being recorded twice.
            _game.Host.StepUntil(() => page.flight != flight);
        }

        Assert.Equal(4, sides.Count);
        // The signs must be opposite: a launcher at x = -300 has to throw with a positive x speed,
        // and the one at 300 with a negative one.
        Assert.All(sides, s => Assert.Equal(-MathF.Sign(s.X), MathF.Sign(s.Vx)));
        Assert.Contains(sides, s => s.X < 0); // both launchers had a turn
        Assert.Contains(sides, s => s.X > 0);
        Assert.Equal(4, page.failCount);
        Assert.Contains(Lost, messages.Caught);
        Assert.DoesNotContain(Done, messages.Caught);
    }
}
