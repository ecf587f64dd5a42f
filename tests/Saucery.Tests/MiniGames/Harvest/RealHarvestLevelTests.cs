using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Harvest;

/// <summary>The level player wins the plum harvest in the game's own scene, by drags alone.</summary>
public sealed class RealHarvestLevelTests : IDisposable
{
    private readonly HeadlessHost _host;

    public RealHarvestLevelTests()
    {
        GameAssembly.Register();
        _host = new HeadlessHost(GameHost.RepoContent);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_plum_harvest_is_won_with_three_stars()
    {
        var session = new AutoplaySession(_host.Context, _host.Input, new StrategyCatalog([typeof(GameHarvestTree).Assembly]), AutoplaySession.Levels("scene-3")!);

        var report = Assert.Single(session.RunHeadless(_host.FrameTime));

        Assert.True(report.Outcome == LevelOutcome.Won, report.ToString() + "\n" + string.Join("\n", _host.Log.Errors));
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-3"));
    }
}
