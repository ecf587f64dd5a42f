/*
 * Plays scene-6 through RealLevels.PlayRow and checks the outcome at three levels: the run's
 * report, the stars kept in the account, and the page's own counters. The callback gathers what
 * must be seen during play, and the assertions follow once the row has ended.
 */
using Saucery.GameFlow;
using Saucery.MiniGames.Slice;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Slice;

/// <summary>The level player wins the kitchen's vegetable slicing in the game's own scene, by swipes alone.</summary>
public sealed class RealSliceLevelTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_slicing_row_is_won_with_every_vegetable_cut_after_the_first_swipe_is_shown()
    {
        GameSlice? page = null;
        bool fingerSeen = false;
        var report = RealLevels.PlayRow(_host, "scene-6", p =>
        {
            // Keeps the first GameSlice seen, so its counters can still be read after the run.
            page ??= p as GameSlice;
            // Latches to true, because the finger need only be visible at one of the callbacks.
            fingerSeen |= page?.help == SliceHelp.Showing && page.helper is { } h && h.SceneObject.ActiveInHierarchy;
        });

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-6"));
        Assert.NotNull(page);
        Assert.Equal((10, 0), (page.count, page.countLost));
        Assert.True(fingerSeen, "a first go shows the first swipe");
        Assert.Equal(6, page.itemProtos.Length);
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameSlice", StringComparison.Ordinal));
    }
}
