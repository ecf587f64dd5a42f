using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Harvest;

/// <summary>The level player wins the plum harvest in the game's own scene, by drags alone.</summary>
public sealed class RealHarvestLevelTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_plum_harvest_is_won_with_three_stars()
    {
        var report = RealLevels.Play(_host, AutoplaySession.Levels("scene-3")!);

        RealLevels.AssertCleanWin(report, string.Join("\n", _host.Log.Errors));
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-3"));
    }
}
