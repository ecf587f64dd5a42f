using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Jigsaw;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Jigsaw;

/// <summary>The level player wins every jigsaw row of the table in the game's own scenes, by drags alone.</summary>
public sealed class RealJigsawLevelsTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("scene-1A")]
    [InlineData("scene-2A")]
    [InlineData("scene-4A")]
    [InlineData("scene-5A")]
    [InlineData("scene-6A")]
    [InlineData("scene-7A")]
    [InlineData("scene-8A")]
    [InlineData("scene-11A")]
    [InlineData("scene-12A")]
    public void The_row_is_won_with_three_stars_kept_by_the_account(string scene)
    {
        var report = RealLevels.Play(_host, AutoplaySession.Levels(scene)!);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars(scene));
        Assert.Null(ACCOUNT.GetPuzzle()); // the finished picture leaves no layout for the next jigsaw
    }
}
