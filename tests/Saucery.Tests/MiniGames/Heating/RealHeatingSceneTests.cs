/*
 * Plays the "heating" scene from start to result through RealLevels.PlayExtra, whose callback
 * watches the page on the way, and then checks the report and what was seen.
 */
using Saucery.MiniGames.Heating;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Heating;

/// <summary>The level player keeps the kitchen's ovens in the green in the game's own scene, pressing their buttons.</summary>
[Collection("game statics")]
public sealed class RealHeatingSceneTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_ovens_are_won_by_their_buttons_alone_with_every_needle_kept_out_of_the_red()
    {
        GameHeating? page = null;
        bool fingerShown = false, overheated = false;
        // The finger and an overheated needle may be gone by the end, so they are gathered with |=
        // while play runs; pages of other types are passed over.
        var report = RealLevels.PlayExtra(_host, "heating", p =>
        {
            if (p is not GameHeating heating) return;
            page ??= heating;
            fingerShown |= heating.HelpShowing;
            overheated |= heating.devices.Any(d => d.IsOverheat());
        });

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars);
        Assert.NotNull(page);
        Assert.Equal(3, page.Count);
        Assert.True(fingerShown, "a new child is shown how to press a button");
        Assert.False(page.HelpShowing);
        Assert.False(overheated, "the player switches off high in the green, before the red");
        // A full heat shows that the win came from the bar itself.
        Assert.True(page.heat >= GameHeating.heatMax);
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameHeating", StringComparison.Ordinal));
    }
}
