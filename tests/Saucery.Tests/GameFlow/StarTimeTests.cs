using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

/// <summary>
/// The stars of the playing time: those the interface shows while playing, and those a win gets. The
/// running count holds at the very gold and silver second, where a win is already worth one fewer.
/// </summary>
public sealed class StarTimeTests
{
    private const float Gold = 45, Silver = 60, Copper = 120;

    [Theory]
    [InlineData(0f, 3, 3)]
    [InlineData(44.9f, 3, 3)]
    [InlineData(45f, 3, 2)]
    [InlineData(45.1f, 2, 2)]
    [InlineData(59.9f, 2, 2)]
    [InlineData(60f, 2, 1)]
    [InlineData(60.1f, 1, 1)]
    [InlineData(120f, 1, 1)]
    public void Running_stars_and_a_win_around_the_thresholds(float t, int running, int win)
    {
        Assert.Equal(running, Game.StarsWhilePlaying(t, Gold, Silver, Copper));
        Assert.Equal(win, Game.StarsForWin(t, Gold, Silver));
    }

    [Theory]
    [InlineData(120.1f, Copper, 0)] // past copper the level is lost
    [InlineData(10f, 0f, 0)]        // no time limit: no running stars
    public void Past_the_copper_time_or_without_a_limit_nothing_runs(float t, float copper, int stars) =>
        Assert.Equal(stars, Game.StarsWhilePlaying(t, Gold, Silver, copper));
}
