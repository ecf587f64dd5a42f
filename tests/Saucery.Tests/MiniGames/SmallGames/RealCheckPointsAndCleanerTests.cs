/*
 * Plays the check-points and cleaner scenes from start to win on a headless host and checks both
 * the report and the page's end state. PlayExtra calls back with the page during the run, and the
 * tests gather there what the end no longer shows, such as the help finger or the order of the
 * targets. xUnit makes a new instance for each test, so each has its own host.
 */
using Saucery.GameFlow;
using Saucery.MiniGames.SmallGames;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>The level player wins the extra check-points and cleaning scenes by drags and slides alone, as `--autoplay NAME --headless` does.</summary>
[Collection("game statics")]
public sealed class RealCheckPointsAndCleanerTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_ladybird_is_led_through_every_point_in_order_to_the_win()
    {
        GameCheckPoints? page = null;
        var reached = new List<int>();
        bool helpShown = false;
        var report = RealLevels.PlayExtra(_host, "check-points", p =>
        {
            if (p is not GameCheckPoints run) return;
            page ??= run;
            helpShown |= run.HelpShowing;
            // Adds a target only when it differs from the last one, so many looks at the same
            // target leave one entry, while a skipped point or a step back stays visible.
            if (reached.Count == 0 || reached[^1] != run.targetPointN) reached.Add(run.targetPointN);
        });

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars); // a scene without a row has no time stars: a win is worth one
        Assert.NotNull(page);
        Assert.True(page.Done);
        // The target ends one past the last index: three points must give 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(0, page.checkPoints.Length + 1), reached);
        Assert.True(helpShown, "the first go shows the finger");
        Assert.True(ACCOUNT.GetHelpSeen(GameCheckPoints.HelpKind));
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("check points", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_spot_is_rubbed_clean_to_the_win()
    {
        GameCleaner? page = null;
        bool helpShown = false;
        var report = RealLevels.PlayExtra(_host, "cleaner", p =>
        {
            if (p is not GameCleaner sink) return;
            page ??= sink;
            helpShown |= sink.HelpShowing;
        });

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars);
        Assert.NotNull(page);
        Assert.Equal(page.items.Length, page.count);
        // Without this, a scene with no items would pass the count above as 0 equal to 0.
        Assert.True(page.items.Length >= 4);
        Assert.All(page.spots, s => Assert.True(s.Clean));
        Assert.True(helpShown, "the first go shows the finger");
        Assert.Equal(page.items.Length, (int)page.progressBar!.GetCount());
    }
}
