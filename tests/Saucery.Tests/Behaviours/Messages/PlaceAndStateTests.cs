/*
 * Runs the components that watch positions, switch states, join parts, reparent objects and answer
 * collisions. Each test builds its objects under "Root" in a fresh MessageField, moves them or
 * broadcasts a message, steps the host and compares what the listener caught or where the objects
 * ended up. Frames matter: position changes are noticed only when the host steps, whereas state
 * switches and connections are checked straight after the broadcast.
 */
using System.Numerics;
using Saucery.Behaviours.Messages;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Tests.Behaviours.Messages;

/// <summary>The message components that watch where things stand, switch states and join objects.</summary>
public sealed class PlaceAndStateTests : IDisposable
{
    private readonly MessageField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    /// <summary>
    /// The position is local to the parent, so it equals an offset from "Root" only when no parent
    /// is given.
    /// </summary>
    private SceneObject Obj(string name, Vector3 at, SceneObject? parent = null)
    {
        var obj = _field.Drag.Game.Make(name, parent ?? ObjBase.Root);
        obj.Transform.LocalPosition = at;
        return obj;
    }

    [Fact]
    public void Objects_at_their_places_report_once_on_arriving_and_once_on_leaving_counting_a_tween_s_hair_short_end()
    {
        var pot = Obj("pot", new Vector3(0, 0, 0));
        var kitchen = Obj("kitchen", Vector3.Zero);
        var lid = Obj("lid", new Vector3(5, 5, 0), kitchen);
        Obj("lid", new Vector3(100, 100, 0)); // a namesake elsewhere: the path picks the kitchen's
        _field.Make<ObjectMessageOnPosition>(p => (p.objNames, p.positions, p.onEnterMessage, p.onExitMessage) =
            (["pot", "kitchen/lid"], [new Vector3(100, 50, 0), new Vector3(0, 20, 0)], "IN", "OUT"));
        // Neither object is at its place yet, and standing away from the start must not count as
        // leaving.
        Host.Step(3);
        Assert.Empty(_field.Caught);

        pot.Transform.LocalPosition = new Vector3(99.99999f, 50, 0);
        Host.Step();
        Assert.Empty(_field.Caught); // only one of the two is there
        // Y is 0.004 off its target of 20, inside the tolerance of a hundredth. The extra frames
        // show that staying there does not send "IN" again.
        lid.Transform.LocalPosition = new Vector3(0, 20.004f, 0);
        Host.Step(3);
        Assert.Equal(["IN"], _field.Caught);

        // One object leaving is enough to end the state, although the lid has not moved.
        pot.Transform.LocalPosition = new Vector3(90, 50, 0);
        Host.Step(3);
        Assert.Equal(["IN", "OUT"], _field.Caught);
    }

    /// <summary>
    /// With margins of 50 and 30 the limits are 562 across and 414 up and down. A wrapped object
    /// lands nine tenths of the margin beyond the other edge: 512 + 45 = 557 and 384 + 27 = 411.
    /// The last row is off the screen but inside both limits, so it stays.
    /// </summary>
    [Theory]
    [InlineData(562f, 10f, -557f, 10f)]  // 50 beyond the right edge: 45 beyond the left
    [InlineData(-570f, 10f, 557f, 10f)]
    [InlineData(100f, 420f, 100f, -411f)] // dy 30 above the top
    [InlineData(540f, -390f, 540f, -390f)]
    public void An_object_kept_on_screen_comes_in_at_the_opposite_edge_at_its_own_depth(float x, float y, float wx, float wy)
    {
        var wrap = _field.Make<ObjectOnScreen>(w => (w.dx, w.dy) = (50, 30));
        wrap.Transform.Position = new Vector3(x, y, 7);
        Host.Step();

        var p = wrap.Transform.Position;
        Assert.Equal(wx, p.X, 3);
        Assert.Equal(wy, p.Y, 3);
        Assert.Equal(7f, p.Z);
    }

    /// <summary>
    /// Builds the "face" object with its base state showing. The state resources are registered
    /// first and the fields are set while the object is inactive, so that it wakes with everything
    /// it needs. The step lets the first state appear before a test looks.
    /// </summary>
    private ObjectStates States()
    {
        foreach (var name in new[] { "BASE", "HAPPY", "SAD" })
            _field.Drag.Game.AddResource(name + ".json", $$"""{ "objects": [ { "name": "{{name}}" } ] }""");
        var obj = Obj("face", new Vector3(30, 40, 0));
        obj.SetActive(false);
        Obj("frame", Vector3.Zero, obj); // the designer's own child
        var states = obj.AddComponent<ObjectStates>();
        (states.baseStateName, states.stateNames, states.stateSwitchMessages, states.stateDuration) =
            ("BASE", ["HAPPY", "SAD"], ["SMILE", "FROWN"], 1f);
        obj.SetActive(true);
        Host.Step();
        return states;
    }

    /// <summary>
    /// Lists the direct children in order, so a leftover old state or a lost "frame" changes the
    /// text.
    /// </summary>
    private static string Shown(ObjectStates s) => string.Join(",", s.Transform.Children.Select(c => c.SceneObject.Name));

    [Fact]
    public void A_switched_state_shows_for_its_duration_and_falls_back_while_the_designer_s_child_stays()
    {
        var states = States();
        Assert.Equal("frame,BASE", Shown(states));
        // The state has no position of its own in its resource, so it must stand where the face
        // stands.
        Assert.Equal(new Vector3(30, 40, 0), states.state!.Transform.Position);

        ObjBase.SendMessageDown("FROWN");
        // No frame has run since the message: the old state must already be out of the children by
        // now.
        Assert.Equal(("SAD", "frame,SAD"), (states.currentStateName, Shown(states)));
        Host.StepSeconds(0.9f);
        Assert.Equal("frame,SAD", Shown(states));
        // 1.1 s in all, just past the duration of 1 s.
        Host.StepSeconds(0.2f);

        Assert.Equal(("BASE", "frame,BASE"), (states.currentStateName, Shown(states)));
    }

    [Fact]
    public void A_second_switch_message_restarts_the_state_s_time()
    {
        var states = States();
        ObjBase.SendMessageDown("SMILE");
        Host.StepSeconds(0.6f);
        ObjBase.SendMessageDown("SMILE");
        Host.StepSeconds(0.6f); // 1.2 s after the first message
        Assert.Equal("frame,HAPPY", Shown(states));
        // Now 1.1 s after the second message, so the restarted second has run out.
        Host.StepSeconds(0.5f);
        Assert.Equal("frame,BASE", Shown(states));
    }

    /// <summary>
    /// With no partner to wait for, the condition holds at once; the later frames check that it is
    /// still reported only once.
    /// </summary>
    [Fact]
    public void A_part_without_partners_reports_on_its_first_frame()
    {
        _field.Make<ObjectPart>(p => p.okMessage = "JOINED");
        Host.Step();
        Assert.Equal(["JOINED"], _field.Caught);
        Host.Step(3);
        Assert.Equal(["JOINED"], _field.Caught);
    }

    /// <summary>
    /// X may differ by at most 10 and Y by any amount. A gap of 50 by 300 fails on X alone, and 8
    /// by 300 passes. Only the "top" part has a message, so one report is expected for the pair.
    /// </summary>
    [Fact]
    public void Parts_with_one_key_report_once_when_within_the_limits_and_a_negative_limit_is_none()
    {
        var a = _field.Make<ObjectPart>(p => (p.okMessage, p.partKey, p.okDXY) = ("JOINED", "BUN", new Vector2(10, -1)), "top");
        var b = _field.Make<ObjectPart>(p => p.partKey = "BUN", "bottom");
        var other = _field.Make<ObjectPart>(p => p.partKey = "CUP", "cup");
        (a.Transform.Position, b.Transform.Position, other.Transform.Position) = (new(0, 0, 0), new(50, 300, 0), new(900, 0, 0));
        Host.Step(2);
        Assert.Empty(_field.Caught);
        // The partners leave out the part itself and the cup, whose key differs.
        Assert.Equal([b.Transform], a.parts);

        b.Transform.Position = new Vector3(8, 300, 0);
        Host.Step(3);

        Assert.Equal(["JOINED"], _field.Caught);
    }

    [Fact]
    public void Connecting_moves_the_object_under_the_named_one_where_it_stands_and_an_unknown_name_does_nothing()
    {
        // The shelf is offset from "Root" by its own position and its parent's, so the cup keeps
        // its place only if its local position is worked out anew.
        var shelf = Obj("shelf", new Vector3(100, 0, 0), Obj("kitchen", new Vector3(0, 50, 0)));
        var cup = _field.Make<ObjectConnectTo>(c => (c.messageToConnect, c.connectToName) = ("SHELVE", "kitchen/shelf"), "cup");
        var lost = _field.Make<ObjectConnectTo>(c => (c.messageToConnect, c.connectToName) = ("SHELVE", "attic"), "lost");
        cup.Transform.Position = new Vector3(10, 20, 0);
        Host.Step();

        ObjBase.SendMessageDown("SHELVE");

        Assert.Same(shelf.Transform, cup.Transform.Parent);
        Assert.Equal(new Vector3(10, 20, 0), cup.Transform.Position);
        // The object whose target does not exist hears the same message and keeps its parent.
        Assert.Same(ObjBase.Root!.Transform, lost.Transform.Parent);
    }

    [Theory]
    [InlineData(new string[0], true)] // nothing ignored: every collision counts
    [InlineData(new[] { "floor" }, true)]
    [InlineData(new[] { "floor", "wall" }, false)]
    public void A_collision_sends_unless_the_other_is_ignored(string[] ignored, bool sends)
    {
        var listener = _field.Make<ObjectOnCollideMessage>(c => (c.onCollisionMessage, c.ignoredNames) = ("BUMP", ignored), "ball");
        var wall = Obj("wall", new Vector3(200, 0, 0)).AddComponent<BoxCollider>();
        Host.Step();

        // Make gives the ball neither a collider nor a body, so the handler is called directly
        // with a contact built by hand.
        listener.OnCollisionEnter(new Collision(wall, [new ContactPoint(new Vector3(150, 0, 0), -Vector3.UnitX)]));

        Assert.Equal(sends ? ["BUMP"] : [], _field.Caught);
    }
}
