using System.Numerics;
using Saucery.MiniGames.Collection;

namespace Saucery.Tests.MiniGames.Collection;

public sealed class CollectionRulesTests
{
    /// <summary>Draws the positions given, in turn.</summary>
    private sealed class Draws(params int[] positions) : Random
    {
        private int _next;

        public override int Next(int maxValue) => positions[_next++];
    }

    [Theory]
    [InlineData("abc", new[] { 0 }, "cba")]      // c takes the front, a goes to the end
    [InlineData("abb", new[] { 0 }, "abb")]      // the b after position 0 is of its kind: appended
    [InlineData("abb", new[] { 1 }, "abb")]      // b takes position 1; the b pushed out is not tested against its new neighbour
    [InlineData("abca", new[] { 1, 1 }, "acba")] // c pushes b out; a would sit beside the a in front: appended
    [InlineData("abcd", new[] { 1, 2 }, "acdb")]
    public void The_shuffle_keeps_a_thing_from_a_neighbour_of_its_kind(string kinds, int[] draws, string expected)
    {
        var mixed = CollectionRules.MixQueue(kinds.Select(c => c.ToString()).ToList(), k => k, new Draws(draws));

        Assert.Equal(expected, string.Concat(mixed));
    }

    [Theory]
    [InlineData(30, 60, 9, 3)]      // 27 seconds shared by nine things
    [InlineData(30, 60, 0, 27)]     // nothing left still divides by one
    [InlineData(60, 62, 1, 2)]      // never less than two seconds in all
    [InlineData(90, 180, 4, 21.75)]
    public void The_hint_delay_spreads_the_time_after_silver_over_the_things_left(float silver, float cooper, int left, float delay) =>
        Assert.Equal(delay, CollectionRules.HintDelay(silver, cooper, left), 4);

    [Fact]
    public void A_flight_takes_its_distance_in_x_and_y_over_the_speed() =>
        Assert.Equal(0.5f, CollectionRules.FlightTime(new Vector3(0, 0, 5), new Vector3(300, 400, -20), 1000), 4);
}
