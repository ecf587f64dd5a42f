/*
 * Draws a finger round a dial and taps a turning tile, then checks the angle at which each comes
 * to rest. Around turns degrees into points on a circle about the centre, and the field's Press
 * takes the grab point first and then the path. The dial follows the change in the finger's angle
 * since the grab, step by step, so the paths are given as short arcs. Angle folds the result to a
 * signed value, which is why a finger at 190 is expected as -170.
 */
using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Behaviours.Drag;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Swing;

public sealed class RotorTests : IDisposable
{
    private readonly DragField _field = new();
    private readonly Recorder _listener;

    public RotorTests() => _listener = _field.Listener();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    private static float Angle(Component c) => SwingCurves.WrapSigned(c.SceneObject.Transform.EulerAngles.Z);

    /// <summary>A point 40 units from the dial's centre at the given angle.</summary>
    private static Vector3 Around(float degrees) =>
        new(40f * MathF.Cos(degrees * MathF.PI / 180f), 40f * MathF.Sin(degrees * MathF.PI / 180f), 0);

    private ObjectRotor Dial(bool limited = false)
    {
        // The limits are set in both modes and before the first step; the flag alone decides
        // whether they count.
        var dial = _field.Box<ObjectRotor>(Vector3.Zero);
        (dial.limitAngle, dial.minAngle, dial.maxAngle) = (limited, -90f, 90f);
        Host.Step();
        return dial;
    }

    [Theory]
    [InlineData(new[] { 30f, 60f, 90f }, 90f)]
    [InlineData(new[] { -45f }, -45f)]
    [InlineData(new[] { 60f, 120f, 170f }, 170f)]
    [InlineData(new[] { 60f, 120f, 170f, 190f }, -170f)]
    public void The_dial_follows_the_finger_round_its_centre(float[] path, float angle)
    {
        var dial = Dial();

        // Grabbing at 0 with the dial at 0 makes the finger's angle and the dial's the same, so
        // the expected value is the path's last angle.
        _field.Press(Around(0), path.Select(Around).ToArray());

        Assert.Equal(angle, Angle(dial), 1);
    }

    [Theory]
    [InlineData(new[] { 30f, 60f }, 60f)]
    [InlineData(new[] { 60f, 120f, 170f }, 90f)]
    [InlineData(new[] { 60f, 120f, 170f, 190f, 250f }, 90f)] // no way through the forbidden arc
    [InlineData(new[] { -60f, -100f }, -90f)]
    [InlineData(new[] { 60f, 120f, 60f, 10f }, 10f)]           // and straight back off the stop
    public void A_limited_dial_stops_at_its_limits(float[] path, float angle)
    {
        var dial = Dial(limited: true);

        // In the long path the dial waits at 90 while the finger reaches 250. That is 160 ahead by
        // the short way, so the turn is still cut to nothing and the dial does not slip round the
        // other side.
        _field.Press(Around(0), path.Select(Around).ToArray());

        Assert.Equal(angle, Angle(dial), 1);
    }

    [Fact]
    public void A_dial_grabbed_again_turns_on_from_where_it_was_left_and_not_before_its_start_message()
    {
        var dial = _field.Box<ObjectRotor>(Vector3.Zero, ObjBase.Root);
        dial.messageToStart = "GO";
        Host.Step();

        // No start message has been sent yet, so this drag must leave the dial at 0.
        _field.Press(Around(0), Around(45));
        _field.Lift();
        Assert.Equal(0f, Angle(dial), 3);

        ObjBase.SendMessageDown("GO");
        _field.Press(Around(0), Around(45));
        _field.Lift();
        Assert.False(dial.touched);
        // Grabbed on the far side: only the 30 degrees of movement count, so 45 becomes 75. A dial
        // that jumped to the finger would show 210.
        _field.Press(Around(180), Around(210));
        _field.Lift();

        Assert.Equal(75f, Angle(dial), 1);
    }

    [Fact]
    public void A_quarter_turn_tile_needs_two_or_three_taps_and_ignores_taps_while_it_turns()
    {
        var tile = _field.Box<ObjectRotorTap>(Vector3.Zero, ObjBase.Root);
        (tile.onZeroMessage, tile.blockOnZero) = ("UPRIGHT", true);
        Host.Step();
        // The start is drawn at random, so the test reads it and works out the expected taps from
        // it.
        float start = tile.thisRotation;
        Assert.Contains(start, new[] { 90f, 180f });
        Assert.Equal(start, SwingCurves.Wrap360(tile.Transform.EulerAngles.Z), 2);

        int taps = 0;
        // The limit of ten ends the loop if the message never comes.
        while (_listener.Caught.Count == 0 && taps < 10)
        {
            Host.ClickWorld(Vector3.Zero);
            Host.ClickWorld(Vector3.Zero); // during the turn: ignored
            taps++;
            // Waits out the tap delay, so that the next round's first click is accepted.
            Host.StepSeconds(tile.delayTap);
        }

        // From 90 it takes (360 - 90) / 90 = 3 taps, from 180 it takes 2. Had the second clicks
        // counted, the number would be lower.
        Assert.Equal((360f - start) / 90f, taps);
        Assert.InRange(taps, 2, 3);
        Assert.Equal(["UPRIGHT"], _listener.Caught);
        Assert.Equal(0f, SwingCurves.WrapSigned(tile.Transform.EulerAngles.Z), 1);
        Assert.Equal(0, TouchObject.hitID(DragField.Screen(0, 0))); // blocked once upright
    }

    [Fact]
    public void A_tile_that_starts_upright_reports_only_after_a_full_circle()
    {
        var tile = _field.Box<ObjectRotorTap>(Vector3.Zero, ObjBase.Root);
        (tile.onZeroMessage, tile.randomStartRotation, tile.delayTap) = ("UPRIGHT", false, 0.3f);
        // Standing at zero from the outset must not count as arriving there, so some idle frames
        // have to pass in silence.
        Host.Step(10);
        Assert.Empty(_listener.Caught);

        for (int i = 0; i < 4; i++)
        {
            // Checked before each tap, so a report after the first, second or third quarter turn
            // fails at once.
            Assert.Empty(_listener.Caught);
            Host.ClickWorld(Vector3.Zero);
            // Longer than the 0.3 s delay, so each of the four taps is accepted.
            Host.StepSeconds(0.4f);
        }

        Assert.Equal(["UPRIGHT"], _listener.Caught);
    }

    [Fact]
    public void A_knob_set_in_a_template_keeps_its_limits()
    {
        _field.Game.AddResource("KNOB.json", """
            { "objects": [ { "name": "knob",
              "components": [ { "type": "BoxCollider", "Size": [100, 100, 1] },
                              { "type": "ObjectRotor", "limitAngle": true, "minAngle": 0, "maxAngle": 90 } ] } ] }
            """);
        var knob = SceneObject.Instantiate(_field.Game.Context.Resources.Load<SceneObject>("KNOB")!).GetComponent<ObjectRotor>()!;
        Host.Step();

        // Pulls below the minimum of 0, so the knob must not move. The next press goes beyond the
        // maximum.
        _field.Press(Around(0), Around(-30));
        Assert.Equal(0f, Angle(knob), 1);
        _field.Press(Around(0), Around(60), Around(120));

        Assert.Equal(90f, Angle(knob), 1);
        // Only errors that mention the template or an angle field matter here; others in the log
        // are ignored.
        Assert.DoesNotContain(Host.Log.Errors, e => e.Contains("KNOB", StringComparison.OrdinalIgnoreCase) || e.Contains("Angle", StringComparison.Ordinal));
    }
}
