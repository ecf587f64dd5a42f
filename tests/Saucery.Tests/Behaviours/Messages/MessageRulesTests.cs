/*
 * Checks the static arithmetic of MessageRules with plain numbers: quarter turns, nearness to a
 * place, swipe direction, screen wrapping and the spread of parts. No scene or frame is needed,
 * and many rows sit close to a limit, where a changed comparison or rounding would show.
 */
using System.Numerics;
using Saucery.Behaviours.Messages;

namespace Saucery.Tests.Behaviours.Messages;

public sealed class MessageRulesTests
{
    /// <summary>
    /// Rounding comes with folding into 0 to 3: 359.9999 is nearest to a fourth quarter, which must
    /// read as 0, and -90 must read as 3, not -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(360f, 0)]
    [InlineData(-0.0001f, 0)]
    [InlineData(359.9999f, 0)]
    [InlineData(89.9999f, 1)]
    [InlineData(90f, 1)]
    [InlineData(450f, 1)]
    [InlineData(-90f, 3)]
    [InlineData(180.0002f, 2)]
    [InlineData(-720f, 0)]
    public void Rotations_are_compared_as_quarter_turns(float degrees, int quarter) =>
        Assert.Equal(quarter, MessageRules.QuarterState(degrees));

    [Theory]
    [InlineData(100f, 0f, true)]
    [InlineData(99.99999f, 0f, true)] // a tween that ends a hair short is there
    [InlineData(99.995f, 0.005f, true)]
    [InlineData(99.9f, 0f, false)]
    [InlineData(100f, 0.5f, false)]
    public void An_object_counts_as_at_its_place_within_a_hundredth(float x, float y, bool there) =>
        Assert.Equal(there, MessageRules.AtPlace(new Vector3(x, 100 + y, 0), new Vector3(100, 100, 0)));

    /// <summary>
    /// The angle is measured the short way round: 170 and -170 are 20 degrees apart, not 340. The
    /// minimum length of 100 is itself enough.
    /// </summary>
    [Theory]
    [InlineData(120f, 30f, 0f, true)]
    [InlineData(120f, 60f, 0f, false)]
    [InlineData(120f, 44f, 0f, true)]
    [InlineData(120f, -100f, 90f, false)] // downwards on an upward swipe
    [InlineData(120f, 100f, 90f, true)]
    [InlineData(120f, 170f, -170f, true)] // across the back of the circle
    [InlineData(99f, 0f, 0f, false)]     // too short
    [InlineData(100f, 0f, 0f, true)]
    public void A_swipe_counts_when_long_enough_and_within_45_degrees_of_its_direction(float length, float angle, float direction, bool counts)
    {
        float r = angle * MathF.PI / 180f;
        var v = new Vector2(length * MathF.Cos(r), length * MathF.Sin(r));
        Assert.Equal(counts, MessageRules.SwipeMatches(v, 100f, direction));
    }

    /// <summary>
    /// The limit is inclusive, 512 + 50 = 562. The landing point of 557 lies inside it, so the
    /// object does not wrap straight back on the next check.
    /// </summary>
    [Theory]
    [InlineData(562f, -557f)] // 50 beyond the right edge: 45 beyond the left
    [InlineData(-562f, 557f)]
    [InlineData(561f, 561f)]
    [InlineData(0f, 0f)]
    public void A_coordinate_past_the_margin_comes_in_at_the_other_edge(float x, float wrapped) =>
        Assert.Equal(wrapped, MessageRules.Wrap(x, 512f, 50f), 3);

    [Fact]
    public void Parts_spread_is_the_widest_gap_per_axis_and_negative_limits_are_none()
    {
        // Gaps are absolute and Z is left out: X takes 30 over 10, Y takes 40 over 5, and the 9 in
        // depth has no effect.
        var spread = MessageRules.Spread(new Vector3(0, 0, 0), [new Vector3(30, -5, 9), new Vector3(-10, 40, 0)]);
        Assert.Equal(new Vector2(30, 40), spread);
        Assert.Equal(Vector2.Zero, MessageRules.Spread(Vector3.One, []));
        Assert.Equal(new Vector2(MessageRules.NoPartLimit, 5), MessageRules.PartLimits(new Vector2(-1, 5)));
    }
}
