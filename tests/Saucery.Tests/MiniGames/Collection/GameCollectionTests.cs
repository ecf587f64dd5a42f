/*
 * Drags things to targets on a GameCollection page and checks what can be touched, how a mistake
 * is undone and how the last placing wins. Start builds the page and steps it into play; Drag then
 * sends a touch from a thing to a point and waits for the thing to settle, after which the tests
 * read positions, parents, colliders and recorded messages. Start must be called first, since the
 * fields are empty until it fills them.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Collection;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Collection;

/// <summary>Two things at y = -200 and their targets at y = 200, crossed over: the left thing's target is on the right.</summary>
[Collection("game statics")]
public sealed class GameCollectionTests : IDisposable
{
    private const string Go = "go";
    private const string Done = "all-placed";

    private readonly GameHost _game = new();
    private SceneObject _root = null!;
    private Recorder _messages = null!;
    private SceneObject[] _things = [];
    private SceneObject[] _targets = [];

    public GameCollectionTests() => Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(_game);

    public void Dispose() => _game.Dispose();

    private HeadlessHost Host => _game.Host;

    private GameCollection Start()
    {
        Saucery.GameFlow.Game.currLevel = null;
        _root = _game.Make("page");
        _messages = _root.AddComponent<Recorder>();
        _things = [Make("cup", new Vector3(-200, -200, 10)), Make("jug", new Vector3(200, -200, 10))];
        _targets = [Make("cup-place", new Vector3(200, 200, 20)), Make("jug-place", new Vector3(-200, 200, 20))];
        // Kept inactive until the names and messages below are set, so the page does not wake
        // without them.
        _root.SetActive(false);
        var page = _root.AddComponent<GameCollection>();
        page.interfaceOn = false;
        // Names are paired by index: cup belongs to cup-place, jug to jug-place.
        page.itemsNames = ["cup", "jug"];
        page.targetsNames = ["cup-place", "jug-place"];
        page.onOkMessage = "ok";
        page.onWrongMessage = "wrong";
        // The page's own go message is also the one that starts play, so it starts itself. The
        // finish message below leads to the win in the same way.
        page.onGoMessage = page.messageToStart = Go;
        page.onFinishMessage = page.messageToWin = Done;
        _root.SetActive(true);
        Host.Step(2);
        return page;
    }

    private SceneObject Make(string name, Vector3 at)
    {
        var obj = _game.Make(name, _root);
        obj.Transform.Position = at;
        // Targets get no collider, so a touch can only land on a thing.
        if (!name.EndsWith("-place", StringComparison.Ordinal)) obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj;
    }

    private void Drag(SceneObject thing, Vector3 to, Action? midway = null)
    {
        var from = Host.ToScreen(thing.Transform.Position);
        var end = Host.ToScreen(to);
        Host.Input.TouchBegin(0, from);
        for (int f = 1; f <= 6; f++)
        {
            Host.Input.TouchMove(0, Vector2.Lerp(from, end, f / 6f));
            // Frame 3 of 6 is halfway. The queued moves are consumed first, so midway sees the
            // thing truly in hand.
            if (f == 3 && midway is not null)
            {
                Host.StepUntil(() => Host.Input.IsIdle);
                midway();
            }
        }
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        // Time for a dropped thing to slide home or onto its target before the caller looks.
        Host.StepSeconds(0.5f);
    }

    private static bool Touchable(SceneObject thing) => thing.GetComponent<Collider>()!.Enabled;

    [Fact]
    public void Things_are_touchable_from_the_start_message_and_only_the_one_in_hand_while_dragging()
    {
        Start();
        Assert.True(Touchable(_things[0]) && Touchable(_things[1]));

        // The drop point is about 283 from either target, too far to count, so the thing is simply
        // let go.
        Drag(_things[0], new Vector3(0, 0, 0), midway: () => Assert.False(Touchable(_things[1])));

        Assert.True(Touchable(_things[0]) && Touchable(_things[1]));
    }

    [Fact]
    public void A_thing_dropped_by_another_target_slides_home_as_a_mistake()
    {
        var page = Start();

        // This is the jug's place, straight above the cup and 400 away from the cup's own target.
        Drag(_things[0], _targets[1].Transform.Position);

        // Only x and y are compared; z is overwritten with the expected value.
        Assert.Equal(new Vector3(-200, -200, 10), _things[0].Transform.Position with { Z = 10 });
        // The recorder also hears other messages, such as the start, so just the two verdicts are
        // kept.
        Assert.Equal(["wrong"], _messages.Caught.Where(m => m is "ok" or "wrong"));
        Assert.Equal(0, page.count);
    }

    [Fact]
    public void Each_thing_settles_on_its_own_target_and_the_last_one_sends_the_finish_that_wins()
    {
        var page = Start();

        // The offset is about 85 long, so the drop is near enough without being exact.
        Drag(_things[0], _targets[0].Transform.Position + new Vector3(60, -60, 0)); // within 100 of it
        Assert.Equal(_targets[0].Transform, _things[0].Transform.Parent);
        Assert.Equal(Vector3.Zero, _things[0].Transform.LocalPosition);
        // A settled thing loses its touch, so it cannot be dragged off again.
        Assert.False(Touchable(_things[0]));
        Assert.False(page.finished);

        Drag(_things[1], _targets[1].Transform.Position);

        Assert.Equal(2, page.count);
        Assert.Equal(2, _messages.Caught.Count(m => m == "ok"));
        Assert.Contains(Done, _messages.Caught);
        Assert.True(page.finished);
        Assert.False(page.started);
    }
}
