using Saucery.MiniGames.HiddenObjects;

namespace Saucery.Tests.MiniGames.HiddenObjects;

public sealed class HiddenObjectRulesTests
{
    [Theory]
    [InlineData(120f, 60f, 10, 5.7f)]   // (120 - 60 - 3) / 10
    [InlineData(90f, 30f, 8, 7.125f)]   // the dining room's times, eight carrots
    [InlineData(90f, 30f, 1, 57f)]
    [InlineData(20f, 19f, 4, 0.5f)]     // a gap too small: at least 2 s, shared
    [InlineData(120f, 60f, 0, 57f)]     // nothing left to share it among
    public void The_help_delay_shares_the_bronze_to_silver_gap_among_the_things_still_hidden(float cooper, float silver, int unfound, float expected) =>
        Assert.Equal(expected, HiddenObjectRules.HelpDelay(cooper, silver, unfound), 4);

    [Theory]
    [InlineData(-1f, 15f, 1000f, 5f, false)] // before play starts, however long ago anything was found
    [InlineData(15f, 15f, 100f, 5f, false)]  // not until the gold time has passed
    [InlineData(15.1f, 15f, 100f, 5f, true)]
    [InlineData(40f, 15f, 5f, 5f, false)]    // found something just the delay ago
    [InlineData(40f, 15f, 5.1f, 5f, true)]
    public void Help_is_due_only_in_play_after_the_gold_time_and_the_delay(float playTime, float gold, float since, float delay, bool due) =>
        Assert.Equal(due, HiddenObjectRules.HelpDue(playTime, gold, since, delay));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Help_is_for_more_than_one_fail_in_a_row(int fails, bool helps) =>
        Assert.Equal(helps, HiddenObjectRules.Helps(fails));
}
