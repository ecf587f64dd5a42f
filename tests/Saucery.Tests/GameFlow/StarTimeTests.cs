using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

/// <summary>The stars of the playing time: those the interface shows while playing, and those a win gets.</summary>
public sealed class StarTimeTests
{
    private const float Gold = 45, Silver = 60, Copper = 120;

    // At the very gold or silver second a win already gets one fewer, and so does the running count.
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(44.9f, 3)]
    [InlineData(45f, 2)]
    [InlineData(59.9f, 2)]
    [InlineData(60f, 1)]
    [InlineData(120f, 1)]
    public void The_running_stars_are_the_stars_a_win_at_that_moment_gets(float t, int stars)
    {
        Assert.Equal(stars, Game.StarsForWin(t, Gold, Silver));
        Assert.Equal(stars, Game.StarsWhilePlaying(t, Gold, Silver, Copper));
    }

    [Theory]
    [InlineData(120.1f, Copper, 0)] // past copper the level is lost
    [InlineData(10f, 0f, 0)]        // no time limit: no running stars
    public void Past_the_copper_time_or_without_a_limit_nothing_runs(float t, float copper, int stars) =>
        Assert.Equal(stars, Game.StarsWhilePlaying(t, Gold, Silver, copper));

    [Fact]
    public void The_running_stars_never_promise_more_than_a_win_then_gets()
    {
        for (float t = 0; t <= Copper; t += 0.25f)
            Assert.True(Game.StarsWhilePlaying(t, Gold, Silver, Copper) <= Game.StarsForWin(t, Gold, Silver), $"at {t} s");
    }
}
