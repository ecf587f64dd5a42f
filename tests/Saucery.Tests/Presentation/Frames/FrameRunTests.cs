/*
 * Pins the two pure rules behind a frame run from 1 to 4: Step picks the next frame and direction,
 * and Wait picks how long to stay on it.
 */
using Saucery.Presentation;

namespace Saucery.Tests.Presentation.Frames;

public sealed class FrameRunTests
{
    private const float Delay = 0.1f, Last = 0.3f, Loop = 0.5f;

    [Theory]
    [InlineData(3, 1, true, false, 4, -1, false, false)]   // turning back at the last frame
    [InlineData(2, -1, true, true, 1, 1, true, false)]     // back at the first: held, then forward
    [InlineData(2, -1, true, false, 1, 0, false, false)]
    [InlineData(3, 1, false, true, 1, 1, true, true)]      // a forward loop skips the last frame
    [InlineData(3, 1, false, false, 4, 0, false, true)]
    public void A_step_moves_turns_or_stops(int from, int dir, bool frontAndBack, bool loop, int to, int newDir, bool hold, bool ended)
    {
        // Direction 0 means stopped. Hold is set only where the run comes back to frame 1 and goes
        // on from there.
        Assert.Equal(new FrameStep(to, newDir, hold, ended), FrameRun.Step(from, dir, 1, 4, frontAndBack, loop));
    }

    [Theory]
    [InlineData(2, false, Delay)]
    [InlineData(4, false, Last)]
    [InlineData(1, false, Delay)]
    [InlineData(1, true, Loop)]
    public void The_wait_depends_on_the_frame(int frame, bool hold, float expected)
    {
        // Hold decides first: frame 1 waits Loop when held but Delay otherwise.
        Assert.Equal(expected, FrameRun.Wait(frame, 1, 4, hold, Delay, Last, Loop));
    }
}
