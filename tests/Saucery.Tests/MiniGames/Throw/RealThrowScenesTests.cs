/*
 * Plays the game's two throw scenes from start to finish on a headless host and checks how they
 * end. Play runs one scene through RealLevels.PlayExtra and returns the level report with the page
 * object seen on the way, so a test can judge the outcome and the page's own counters together.
 * xUnit builds the class anew for each test, so the scenes never share a host.
 */
using Saucery.GameFlow;
using Saucery.MiniGames.Throw;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Throw;

/// <summary>The level player wins both garden throw scenes in the game's own content, by drags alone.</summary>
public sealed class RealThrowScenesTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    private (LevelReport Report, Game? Page) Play(string scene)
    {
        Game? page = null;
        // The null-coalescing assignment keeps the first page that is of either throw type; a page
        // of another type leaves the variable null, so a later one can still fill it.
        var report = RealLevels.PlayExtra(_host, scene, p => page ??= p as GameThrow ?? (Game?)(p as GameThrowAuto));
        return (report, page);
    }

    [Fact]
    public void The_slingshot_scene_is_won_with_every_apple_in_the_basket()
    {
        var (report, page) = Play("throw");

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars);
        var slingshot = Assert.IsType<GameThrow>(page);
        Assert.Equal(5, slingshot.itemProtos.Length);
        Assert.Equal((5, 0), (slingshot.okCount, slingshot.failCount));
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameThrow", StringComparison.Ordinal));
    }

    [Fact]
    public void The_launchers_scene_is_won_by_carrying_the_basket_under_the_apples()
    {
        var (report, page) = Play("throw-auto");

        RealLevels.AssertCleanWin(report);
        var auto = Assert.IsType<GameThrowAuto>(page);
        Assert.Equal(6, auto.Thrown);
        Assert.True(auto.failCount <= auto.maxFailCount);
        Assert.True(auto.okCount >= 3, $"{auto.okCount} caught");
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameThrow", StringComparison.Ordinal));
    }
}
