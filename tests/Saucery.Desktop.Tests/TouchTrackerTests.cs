/*
 * Feeds TouchTracker the fingers that are down in each frame and compares the touches it leaves in
 * InputState.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

public sealed class TouchTrackerTests
{
    [Fact]
    public void Fingers_begin_move_rest_and_end_for_one_frame()
    {
        // One tracker serves all frames, since phases come from comparing with the frame before.
        // Finger 3 goes from x 10 to 15, a delta of 5, then rests; a lifted finger is reported
        // once as Ended at its last place, then is gone.
        var tracker = new TouchTracker();
        var state = new InputState();
        var frames = new (int Id, Vector2 Position)[][]
        {
            [(3, new(10, 10))],
            [(3, new(15, 10)), (7, new(50, 60))],
            [(3, new(15, 10))],
            [],
            [],
        };
        var expected = new Touch[][]
        {
            [new(3, new(10, 10), Vector2.Zero, TouchPhase.Began)],
            [new(3, new(15, 10), new(5, 0), TouchPhase.Moved), new(7, new(50, 60), Vector2.Zero, TouchPhase.Began)],
            [new(3, new(15, 10), Vector2.Zero, TouchPhase.Stationary), new(7, new(50, 60), Vector2.Zero, TouchPhase.Ended)],
            [new(3, new(15, 10), Vector2.Zero, TouchPhase.Ended)],
            [],
        };
        for (int f = 0; f < frames.Length; f++)
        {
            tracker.Update(state, frames[f]);
            Assert.Equal(expected[f], state.Touches);
        }
    }
}
