/*
 * Drives a drag-and-drop sorting page, built in code, with simulated touches and checks what is
 * caught, what goes back and what is logged. Start builds the tree and activates the page; Drag
 * then plays one whole gesture, and Find looks things up again by name under the shared _root.
 * Start must therefore run before the other two. xUnit creates a new instance, and so a new
 * GameHost, for each test, while the named collection keeps tests that touch the game's static
 * state from running side by side.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.Select;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Select;

[Collection("game statics")]
public sealed class GameSelectAndMoveTests : IDisposable
{
    private const string Sorted = "sorted";
    private static readonly Vector3 TargetAt = new(0, -200, 0);

    private readonly GameHost _game = new();
    private SceneObject _root = null!;

    public GameSelectAndMoveTests() => Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(_game);

    public void Dispose() => _game.Dispose();

    private HeadlessHost Host => _game.Host;

    /// <summary>Right things at the given points, one wrong thing above the target, the target below the middle.</summary>
    private GameSelectAndMove Start(Vector3[] right, Action<GameSelectAndMove>? setUp = null)
    {
        // The current level is static, so a value left by an earlier test would otherwise carry
        // over into this page.
        Saucery.GameFlow.Game.currLevel = null;
        _root = _game.Make("page");
        var items = _game.Make("ITEMS", _root);
        for (int i = 0; i < right.Length; i++) Thing("right-" + i, items, right[i]);
        // The depth of 2 differs from the 0 a grabbed thing is given, so a return to exactly this
        // point also shows that the depth is restored.
        Thing("wrong-0", _game.Make("OTHERS", _root), new Vector3(0, 100, 2));
        _game.Make("TARGET", _root).Transform.Position = TargetAt;
        // Kept inactive while the page is added and filled in, so that activation finds the names,
        // messages and sounds already set.
        _root.SetActive(false);
        var page = _root.AddComponent<GameSelectAndMove>();
        page.interfaceOn = false;
        page.itemsContainerName = "ITEMS";
        page.otherContainerName = "OTHERS";
        page.targetName = "TARGET";
        page.onFinishMessage = page.messageToWin = Sorted;
        page.audioOk = [new AudioClip("ok-1", 0.2f), new AudioClip("ok-2", 0.2f)];
        page.audioWrong = new AudioClip("wrong", 0.2f);
        setUp?.Invoke(page);
        _root.SetActive(true);
        Host.Step();
        return page;
    }

    /// <summary>
    /// Adds only a renderer; the Collider and ObjectDrag that tests read from the things later are
    /// not put on by this helper.
    /// </summary>
    private void Thing(string name, SceneObject parent, Vector3 at)
    {
        var thing = _game.Make(name, parent);
        thing.Transform.LocalPosition = at;
        thing.AddComponent<MeshRenderer>().SharedMaterial = new Material(name);
    }

    private SceneObject Find(string name) => ObjBase.findWithNameDeep(_root, name)!;

    /// <summary>Presses the thing, carries it to the world point over a few frames, lets go and lets it land.</summary>
    private void Drag(string name, Vector3 to)
    {
        var from = Host.ToScreen(Find(name).Transform.Position);
        var end = Host.ToScreen(to);
        Host.Input.TouchBegin(0, from);
        // The last step has f / 6 = 1, so the finger is exactly on the end point before it lifts.
        // From (-300, 100) to (0, -200) each move covers 50 units across and 50 down.
        for (int f = 1; f <= 6; f++) Host.Input.TouchMove(0, Vector2.Lerp(from, end, f / 6f));
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        // Callers compare exact positions and a nearly zero alpha straight afterwards, so the way
        // back or the fade has to be over by then.
        Host.StepSeconds(0.6f);
    }

    /// <summary>
    /// right-1 lies 60 across and 60 up from the target, about 85 units away, and is caught by a
    /// drop that never touched it.
    /// </summary>
    [Fact]
    public void One_drop_catches_every_right_thing_lying_on_the_target_and_the_last_catch_wins()
    {
        // right-1 lies within the radius of the target from the start; right-0 is carried there.
        var page = Start([new Vector3(-300, 100, 1), new Vector3(60, -140, 1)]);

        Drag("right-0", TargetAt);

        // The list becomes null, not empty, once the last right thing is caught.
        Assert.Null(page.items);
        foreach (var name in new[] { "right-0", "right-1" })
        {
            var thing = Find(name);
            Assert.False(thing.GetComponent<Collider>()!.Enabled);
            Assert.NotNull(thing.GetComponent<ObjectFade>());
            Assert.Equal(new Vector2(TargetAt.X, TargetAt.Y), new Vector2(thing.Transform.Position.X, thing.Transform.Position.Y));
            Assert.True(ObjBase.GetAlpha(thing) < 0.01f);
        }
        Assert.True(page.finished);
    }

    [Fact]
    public void A_wrong_thing_on_the_target_sounds_and_goes_back_and_a_right_one_dropped_short_goes_back_uncaught()
    {
        var page = Start([new Vector3(-300, 100, 1), new Vector3(300, 100, 1)]);

        Drag("wrong-0", TargetAt);
        Assert.Same(page.audioWrong, page.GetAudioSource().Clip);
        Assert.Equal(new Vector3(0, 100, 2), Find("wrong-0").Transform.LocalPosition);

        // The drop point is (0, -100) and the target (0, -200), so the distance is 100: the limit
        // itself does not count as a catch.
        Drag("right-0", TargetAt + new Vector3(0, 100, 0)); // exactly the radius away: not on it
        Assert.Equal(2, page.items!.Count);
        Assert.Equal(new Vector3(-300, 100, 1), Find("right-0").Transform.LocalPosition);
        Assert.False(page.finished);
    }

    [Fact]
    public void A_grabbed_thing_comes_forward_and_holds_the_others_still_until_it_is_let_go()
    {
        var page = Start([new Vector3(-300, 100, 1), new Vector3(300, 100, 1)]);
        var from = Host.ToScreen(Find("right-0").Transform.Position);

        Host.Input.TouchBegin(0, from);
        Host.Step(2);
        // The depth went from 1 to 0, and a smaller Z is nearer to the viewer.
        Assert.Equal(0f, Find("right-0").Transform.LocalPosition.Z);
        Assert.True(Find("right-1").GetComponent<ObjectDrag>()!.frozen);
        Assert.True(Find("wrong-0").GetComponent<ObjectDrag>()!.frozen);

        Host.Input.TouchEnd(0);
        Host.Step(2);
        Assert.False(Find("right-1").GetComponent<ObjectDrag>()!.frozen);
        Assert.False(Find("wrong-0").GetComponent<ObjectDrag>()!.frozen);
        Assert.Equal(2, page.items!.Count);
    }

    [Fact]
    public void A_small_thing_gets_a_touch_box_a_finger_can_find()
    {
        Start([new Vector3(-300, 100, 1)]);

        var thing = Find("right-0");
        // A 20-unit quad about its centre reaches only 10 to each side, so a box cut to the
        // picture would miss points 30 away.
        thing.AddComponent<MeshFilter>().Mesh = Mesh.Quad(20, 20, new Vector2(0.5f, 0.5f));
        var centre = Host.ToScreen(thing.Transform.Position);

        // 30 pixels off a 20-pixel picture is still on the thing: its box is a fingertip wide.
        Assert.Equal(thing, TouchObject.hitObject(centre + new Vector2(30, 0)));
        Assert.Equal(thing, TouchObject.hitObject(centre - new Vector2(0, 30)));
    }

    [Theory]
    [InlineData("NO-TARGET", "ITEMS")]
    [InlineData("TARGET", "NO-ITEMS")]
    public void A_missing_target_or_container_is_logged_and_a_drop_is_survived(string target, string items)
    {
        // The set-up action runs after the default names are set and before activation, so each
        // row spoils one name and leaves the other good.
        var page = Start([new Vector3(-300, 100, 1)], p =>
        {
            p.targetName = target;
            p.itemsContainerName = items;
        });

        Drag("wrong-0", TargetAt);

        Assert.Contains(Host.Log.Errors, e => e.StartsWith("GameSelectAndMove: no ", StringComparison.Ordinal));
        Assert.DoesNotContain(Host.Log.Errors, e => e.Contains(" failed", StringComparison.Ordinal)); // the engine's word for a thrown step
        Assert.Equal(new Vector3(0, 100, 2), Find("wrong-0").Transform.LocalPosition);
        Assert.False(page.finished);
    }
}
