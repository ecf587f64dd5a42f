using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Memory;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Memory;

/// <summary>The level player wins both memory rows in the game's own scenes, by taps alone, without a mistake.</summary>
public sealed class RealMemoryLevelsTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("scene-3A")]
    [InlineData("scene-9A")]
    public void The_row_is_won_with_three_stars_kept_by_the_account(string scene)
    {
        var report = RealLevels.Play(_host, AutoplaySession.Levels(scene)!);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars(scene));
    }
}
