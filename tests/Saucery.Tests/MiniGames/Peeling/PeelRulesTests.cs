/*
 * Pins down the arithmetic of peeling without a scene: which stroke directions count, how far a
 * stroke fades a piece, when the piece is gone and which peeler frame shows. Angles are in degrees
 * and may wrap at ±180.
 */
using Saucery.MiniGames.Peeling;

namespace Saucery.Tests.MiniGames.Peeling;

public sealed class PeelRulesTests
{
    /// <summary>
    /// Both ends belong to the range. From 170 to -170 runs 20 degrees through 180, so -175 is in
    /// and 160 is out; 0..0 takes only 0, while -180..180 takes a whole turn and not an empty one.
    /// </summary>
    [Theory]
    [InlineData(0, -45, 45, true)]
    [InlineData(45, -45, 45, true)]
    [InlineData(46, -45, 45, false)]
    [InlineData(-90, -45, 45, false)]
    [InlineData(180, 170, -170, true)] // crossing ±180: strokes pointing left
    [InlineData(-175, 170, -170, true)]
    [InlineData(175, 170, -170, true)]
    [InlineData(0, 170, -170, false)]
    [InlineData(160, 170, -170, false)]
    [InlineData(-90, -135, -45, true)]
    [InlineData(90, -135, -45, false)]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(123, -180, 180, true)] // a whole turn
    public void A_direction_is_in_the_range_that_runs_anticlockwise_from_min_to_max(float angle, float min, float max, bool inRange) =>
        Assert.Equal(inRange, PeelRules.InRange(angle, min, max));

    /// <summary>
    /// Half the anticlockwise span is added to min: 170 + 20 / 2 = 180, where a plain average of
    /// 170 and -170 would point the opposite way, at 0.
    /// </summary>
    [Theory]
    [InlineData(-45, 45, 0)]
    [InlineData(170, -170, 180)]
    [InlineData(135, -135, 180)]
    [InlineData(-135, -45, -90)]
    [InlineData(45, 135, 90)]
    public void The_right_direction_is_the_middle_of_the_range(float min, float max, float middle) =>
        Assert.Equal(middle, PeelRules.Middle(min, max), 3);

    /// <summary>
    /// The new alpha is alphaLast - length / maxDragDist, held at 0 or above: 39 of 50 leaves 0.22
    /// and the piece stays, 80 of 50 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 50, 0.5f, false)]
    [InlineData(1, 40, 50, 0.2f, true)] // gone at 0.2, not only at 0
    [InlineData(1, 39, 50, 0.22f, false)]
    [InlineData(0.5f, 25, 50, 0f, true)]
    [InlineData(1, 80, 50, 0f, true)]
    public void A_stroke_fades_a_piece_by_its_length_and_a_faint_one_is_gone(float alphaLast, float length, float maxDragDist, float alpha, bool gone)
    {
        float faded = PeelRules.Faded(alphaLast, length, maxDragDist);
        Assert.Equal(alpha, faded, 4);
        Assert.Equal(gone, PeelRules.IsGone(faded));
    }

    /// <summary>
    /// A stroke longer than the drag distance, such as 80 of 50, stays on the last frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 2)]
    [InlineData(25, 3)]
    [InlineData(50, 5)]
    [InlineData(80, 5)]
    public void The_peeling_frame_follows_the_stroke_from_the_first_to_the_last(float d, int frame) =>
        Assert.Equal(frame, PeelRules.Frame(d, 50, 1, 5));

    /// <summary>
    /// A range with just one end at 0 is a real one and must not be taken for unset.
    /// </summary>
    [Fact]
    public void Only_a_page_range_of_0_to_0_is_unset()
    {
        Assert.True(PeelRules.IsUnset(0, 0));
        Assert.False(PeelRules.IsUnset(0, 10));
        Assert.False(PeelRules.IsUnset(-10, 0));
    }
}
