/*
 * Runs the row scene-7 through the level player on a headless host, gathers the stove page and two
 * flags in a callback during play, and judges them together with the report once the run is over.
 */
using Saucery.GameFlow;
using Saucery.MiniGames.Stove;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Stove;

/// <summary>The level player cooks the kitchen's dish in the game's own scene, turning the knob with its finger.</summary>
[Collection("game statics")]
public sealed class RealStoveLevelTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_stove_row_is_won_with_three_stars_by_the_knob_alone_and_nothing_burns()
    {
        GameStove? page = null;
        bool fingerShown = false, smoked = false;
        var report = RealLevels.PlayRow(_host, "scene-7", p =>
        {
            if (p is not GameStove stove) return;
            page ??= stove;
            // Both flags can only turn on, so a finger or an overheat seen in a single call still
            // counts at the end, when the finger is hidden again.
            fingerShown |= stove.helper is { Showing: true };
            smoked |= stove.startOverheatTime >= 0;
        });

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-7"));
        Assert.NotNull(page);
        Assert.True(fingerShown, "a new child is shown how to turn the knob");
        Assert.False(page.helper!.Showing);
        Assert.False(smoked, "the player holds the heat a little over the best, never far too hot");
        Assert.Equal(("READY", "ГОТОВО"), (page.txtState!.text, page.txtState.textRus));
        // The cooking time counts up towards its maximum, so a finished dish must end within half
        // a second of it.
        Assert.Equal(page.cookTimeMax, page.cookTime, 0.5f);
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameStove", StringComparison.Ordinal));
    }
}
