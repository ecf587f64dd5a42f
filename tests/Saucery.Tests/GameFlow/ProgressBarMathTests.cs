using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

public sealed class ProgressBarMathTests
{
    [Theory]
    [InlineData(3, 0, 10, 5, 6)]
    [InlineData(3, 2, 10, 5, 2)]
    [InlineData(5, 0, 10, 5, 10)]
    [InlineData(9, 0, 10, 5, 10)]   // more than full shows every item, no more
    [InlineData(1, 3, 10, 5, 0)]    // more crossed than counted shows none
    [InlineData(3, 0, 10, 0, 0)]    // no maximum yet
    [InlineData(1, 0, 3, 2, 1)]     // 1.5 items round down
    public void Tags_show_a_share_of_the_tagged_objects_less_the_crossed_units(float count, int crossed, int items, int max, int shown) =>
        Assert.Equal(shown, ProgressBarMath.TagsShown(count, crossed, items, max));

    [Theory]
    [InlineData(0, -45, 45)]    // empty: 45° anticlockwise
    [InlineData(5, 0, 0)]       // half way: upright
    [InlineData(10, 45, 315)]   // full: 45° clockwise, written as 360 − 45
    [InlineData(15, 45, 315)]   // more than full stays at the end
    [InlineData(-3, -45, 45)]   // below empty stays at the start
    [InlineData(7.5f, 22.5f, 337.5f)]
    public void The_needle_turns_in_proportion_to_the_count(float count, float angle, float rotation)
    {
        float a = ProgressBarMath.NeedleAngle(count, 10, -45, 45);
        Assert.Equal(angle, a, 4);
        Assert.Equal(rotation, ProgressBarMath.NeedleRotation(a), 4);
    }

    [Theory]
    [InlineData(0, -50)]
    [InlineData(5, 0)]
    [InlineData(10, 50)]
    [InlineData(2.5f, -25)]
    public void The_slider_runs_from_minus_50_to_plus_50_with_the_default_width(float count, float x) =>
        Assert.Equal(x, ProgressBarMath.SliderX(count, 10, 100), 4);

    [Theory]
    [InlineData(3, 4, false, 0.75f)]
    [InlineData(3, 4, true, 0.25f)]
    [InlineData(6, 4, false, 1f)]
    [InlineData(-1, 4, false, 0f)]
    [InlineData(2, 0, false, 0f)]
    public void The_filled_share_is_clamped_and_inverts(float count, int max, bool inverted, float f) =>
        Assert.Equal(f, ProgressBarMath.Fraction(count, max, inverted), 4);
}
