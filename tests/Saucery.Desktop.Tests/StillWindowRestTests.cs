namespace Saucery.Desktop.Tests;

/// <summary>How the window rests after a frame: a sleep to the next frame, or a wait for input while still.</summary>
public sealed class StillWindowRestTests
{
    [Theory]
    //          spent  minimised still  changed canWait  rest             waits
    [InlineData(0.004, false, false, false, true, 1 / 60.0 - 0.004, false)] // something may move: sixty a second
    [InlineData(0.004, false, true, true, true, 1 / 60.0 - 0.004, false)]   // still, but this frame changed: the next comes on time
    [InlineData(0.004, false, true, false, true, 0.086, true)]              // still and unchanged: wait for input, a tenth at most
    [InlineData(0.004, false, true, false, false, 1 / 60.0 - 0.004, false)] // no wait to be had: a touch must not be late
    [InlineData(0.004, true, false, false, true, 0.086, true)]              // minimised: waits, a restore wakes it
    [InlineData(0.004, true, false, true, true, 0.086, true)]
    [InlineData(0.004, true, false, false, false, 0.086, false)]            // minimised without the wait: the old tenth of a second's sleep
    [InlineData(0.150, false, true, false, true, 0, true)]                  // a frame longer than the wait: no rest, straight on
    [InlineData(0.030, false, false, false, true, 0, false)]
    public void A_still_or_minimised_window_waits_for_input_at_most_the_longest_frame_the_clock_takes(
        double spent, bool minimised, bool still, bool changed, bool canWait, double rest, bool waits)
    {
        var (length, waitsForInput) = FramePolicy.RestFor(TimeSpan.FromSeconds(spent), minimised, still, changed, canWait);
        Assert.Equal(rest, length.TotalSeconds, 4);
        Assert.Equal(waits, waitsForInput);
        // Waiting, overrun included, never outlasts the longest frame the clock accepts, so no game time is lost.
        Assert.True((length + FramePolicy.RestOverrun).TotalSeconds <= WindowHost.MaxFrameTime);
    }

    [Theory]
    [InlineData(false, FramePolicy.RefreshSeconds, true)]
    [InlineData(true, FramePolicy.RefreshSeconds, false)]       // a still window is not drawn again every two seconds
    [InlineData(true, FramePolicy.StillRefreshSeconds, true)]   // but now and then all the same
    public void A_still_window_refreshes_its_unchanged_picture_seldom(bool still, double sinceDrawn, bool draws) =>
        Assert.Equal(draws, FramePolicy.ShouldDraw(minimised: false, pictureChanged: false, windowChanged: false, forced: false, sinceDrawn, still));
}
