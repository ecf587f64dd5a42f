/*
 * Checks the movers that travel a straight line, here 200 units in 2 seconds and so 100 units a
 * second. Mover builds each one with the same line and lets a test change only what it is about.
 * The tests then step the headless host and read the position, the onMove flag and the messages
 * caught by the field's listener. At the end of a line ObjectMove goes back to its start, while
 * ObjectMoveAccelerator stays where it arrived.
 */
using System.Numerics;
using Saucery.Behaviours.Motion;
using Saucery.Engine;

namespace Saucery.Tests.Behaviours.Motion;

public sealed class LineMoverTests : IDisposable
{
    private static readonly Vector2 From = new(-100, 0), To = new(100, 0);

    private readonly MotionField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    /// <summary>
    /// The setup runs after the defaults, so it can override them, and before the mover wakes. A
    /// start phase of 0 keeps the runs repeatable, because a negative one picks a random place. The
    /// z of 5 makes a lost or kept depth visible.
    /// </summary>
    private T Mover<T>(Action<T>? setup = null, float z = 5f) where T : LineMover, new() =>
        MotionField.Attach<T>(_field.Make("mover", new Vector3(0, 0, z)), m =>
        {
            (m.moveFrom, m.moveTo, m.moveTime, m.startPhase) = (From, To, 2f, 0f);
            setup?.Invoke(m);
        });

    [Fact]
    public void A_start_phase_of_a_half_starts_in_the_middle_and_the_default_somewhere_on_the_line()
    {
        var half = Mover<ObjectMove>(m => m.startPhase = 0.5f);
        Host.Step();
        Assert.InRange(half.Transform.LocalPosition.X, 0f, 2f); // a frame's step past the middle at most
        Assert.Equal(5f, half.Transform.LocalPosition.Z);

        var random = Mover<ObjectMove>(m => m.startPhase = -1f);
        Host.Step();
        Assert.InRange(random.Transform.LocalPosition.X, From.X, To.X + 2f);
    }

    [Fact]
    public void Without_looping_a_mover_jumps_back_to_its_start_stops_and_reports_once()
    {
        var move = Mover<ObjectMove>(m => (m.loop, m.onFinishMessage, m.scaleTo) = (false, "MOVED", 2f));
        Host.StepSeconds(1f);
        // One second at 100 units a second leads from -100 to the middle, where the scale is
        // halfway from 1 to 2.
        Assert.Equal(0f, move.Transform.LocalPosition.X, 0);
        Assert.Equal(1.5f, move.Transform.LocalScale.X, 1);

        // Three seconds in all pass the end at 2 and leave a good second of idle frames in which a
        // second message would show.
        Host.StepSeconds(2f);

        Assert.False(move.onMove);
        Assert.Equal(new Vector3(From.X, From.Y, 0), move.Transform.LocalPosition); // z drops to 0 at the first end
        Assert.Equal(["MOVED"], _field.Listener.Caught);
    }

    [Fact]
    public void Without_looping_an_accelerator_stays_at_the_end_it_reached()
    {
        var move = Mover<ObjectMoveAccelerator>(m => m.loop = false);
        Host.StepSeconds(3f);

        Assert.False(move.onMove);
        Assert.Equal(new Vector3(To.X, To.Y, 0), move.Transform.LocalPosition);
    }

    [Fact]
    public void A_looping_mover_starts_the_line_again_at_each_end()
    {
        var move = Mover<ObjectMove>();
        Host.StepSeconds(2.5f);
        Assert.True(move.onMove);
        // The end is reached after 2 seconds, and the remaining half second leads from -100 to
        // about -50.
        Assert.InRange(move.Transform.LocalPosition.X, -80f, -20f);
        Assert.Empty(_field.Listener.Caught);
    }

    [Fact]
    public void A_start_message_restarts_a_stopped_mover_from_its_start()
    {
        var move = Mover<ObjectMove>(m => (m.loop, m.startMessage) = (false, "GO"));
        Host.StepSeconds(2.2f);
        Assert.False(move.onMove);

        Saucery.Framework.ObjBase.SendMessageDown("GO");
        // One second leads to x 0 only if the restart begins at -100; going on from any other
        // place would miss it.
        Host.StepSeconds(1f);

        Assert.True(move.onMove);
        Assert.Equal(0f, move.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void A_stopped_tilt_mover_reports_its_stop_once_though_it_keeps_stepping()
    {
        var move = Mover<ObjectMove>(m => (m.loop, m.onFinishMessage, m.accelerationRate) = (false, "TILTED", 1f));
        Host.Input.Tilt(new Vector3(1, 0, 0)); // 100 units a second to the right
        Host.StepSeconds(2.5f);
        Assert.False(move.onMove);
        Assert.Equal(["TILTED"], _field.Listener.Caught);

        // With jumps back to the start, the ends fall at about 2, 4 and 6 seconds of the 6.5 run
        // in total, yet only the first may report.
        Host.StepSeconds(4f); // it runs to the end again twice more

        Assert.Equal(["TILTED"], _field.Listener.Caught);
    }

    /// <summary>
    /// The second number is a switch rather than a length: 0 puts moveTo on moveFrom, anything else
    /// uses the normal end.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]   // no time to move in
    [InlineData(2f, 0)]   // a line of no length
    public void A_mover_with_no_time_or_no_line_stays_a_number(float moveTime, int lineLength)
    {
        var move = Mover<ObjectMove>(m => (m.moveTime, m.moveTo, m.scaleTo) = (moveTime, lineLength == 0 ? From : To, 2f));
        var tilt = Mover<ObjectMoveAccelerator>(m => (m.moveTime, m.moveTo, m.accelerationRate) = (moveTime, lineLength == 0 ? From : To, 1f));
        Host.Input.Tilt(new Vector3(0.5f, 0.5f, 0));

        // Checked after each frame, so that a bad value in the first frames cannot go unnoticed.
        for (int i = 0; i < 30; i++)
        {
            Host.Step();
            Assert.True(MotionField.IsFinite(move.Transform.LocalPosition) && MotionField.IsFinite(move.Transform.LocalScale));
            Assert.True(MotionField.IsFinite(tilt.Transform.LocalPosition) && MotionField.IsFinite(tilt.Transform.LocalScale));
        }
        Assert.True(Host.Log.Contains("ObjectMove"));
    }
}
