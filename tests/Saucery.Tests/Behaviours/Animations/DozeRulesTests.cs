/*
 * Checks two pure rules by table: the name of the sleeping set that belongs to a sprite set, and
 * whether a page left untouched has reached its doze time.
 */
using Saucery.Behaviours.Animations;

namespace Saucery.Tests.Behaviours.Animations;

public sealed class DozeRulesTests
{
    /// <summary>
    /// What stands before the dash is kept, so a sleeping set maps to itself; without a dash, or
    /// with nothing before it, the answer is null.
    /// </summary>
    [Theory]
    [InlineData("bruno-idle-", "bruno-sleep-")]
    [InlineData("dot-happy-", "dot-sleep-")]
    [InlineData("pip-sleep-", "pip-sleep-")]
    [InlineData("none", null)]
    [InlineData("-idle-", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_friends_set_sleeps_on_the_friends_sleeping_set(string? cadersName, string? expected) =>
        Assert.Equal(expected, DozeRules.SleepName(cadersName));

    [Theory]
    [InlineData(119.9f, 120f, false)]
    [InlineData(120f, 120f, true)]
    [InlineData(500f, 120f, true)]
    [InlineData(500f, 0f, false)] // no doze time: never dozes
    public void A_page_dozes_once_left_alone_long_enough(float untouched, float dozeAfter, bool expected) =>
        Assert.Equal(expected, DozeRules.ShouldDoze(untouched, dozeAfter));
}
