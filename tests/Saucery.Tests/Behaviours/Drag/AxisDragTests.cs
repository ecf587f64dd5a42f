using System.Numerics;
using Saucery.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Drag;

public sealed class AxisDragTests
{
    private static readonly Vector3[] UpAndRight = [new(0, 200, 0), new(300, 0, 0)];

    [Theory]
    [InlineData(9.9f, 0f, 0f, 0f)]      // under 5 % of the first direction's 200
    [InlineData(10f, 0f, 300f, 0f)]     // exactly 5 %: chosen
    [InlineData(100f, 30f, 300f, 0f)]   // mostly right
    [InlineData(30f, 100f, 0f, 200f)]   // mostly up
    [InlineData(-100f, 0f, 0f, 0f)]     // along neither direction's own way
    [InlineData(-100f, 20f, 0f, 200f)]  // only up counts
    [InlineData(50f, 50f, 0f, 200f)]    // a tie goes to the first
    public void The_direction_is_the_one_the_movement_goes_furthest_along(float mx, float my, float ex, float ey) =>
        Assert.Equal(new Vector3(ex, ey, 0), AxisDrag.getNearAxis(new Vector3(mx, my, 0), UpAndRight));

    [Fact]
    public void A_single_direction_is_taken_whichever_way_the_movement_goes()
    {
        Vector3[] right = [new(300, 0, 0)];
        Assert.Equal(right[0], AxisDrag.getNearAxis(new Vector3(-40, 0, 0), right));
        Assert.Equal(Vector3.Zero, AxisDrag.getNearAxis(new Vector3(-14, 0, 0), right));
    }

    // Along a direction of length 100 from home 0: where a drag from `start` by `move` ends.
    [Theory]
    [InlineData(false, 0f, 50f, 50f)]
    [InlineData(false, 0f, 150f, 100f)]   // the far end
    [InlineData(false, 0f, -30f, 0f)]     // not behind home
    [InlineData(false, 50f, -70f, 0f)]    // from away from home, still not behind it
    [InlineData(false, 50f, -20f, 30f)]
    [InlineData(false, 80f, 40f, 100f)]
    [InlineData(true, 0f, -150f, -100f)]  // mirrored: the length to either side
    [InlineData(true, 50f, -120f, -70f)]
    [InlineData(true, -50f, 200f, 100f)]
    public void A_movement_is_cut_to_the_allowed_part_of_the_line(bool mirror, float start, float move, float end)
    {
        var home = new Vector3(10, 20, 5);
        var axis = new Vector3(0, 100, 0);
        var pos = home + new Vector3(0, start, 0);

        var dv = AxisDrag.getDV(home, pos, new Vector3(0, move, 0), axis, mirror);

        var expected = home + new Vector3(0, end, 0);
        Assert.True(Vector3.Distance(expected, pos + dv) < 1e-3f, $"ended at {pos + dv}, expected {expected}");
    }

    [Fact]
    public void A_slanted_direction_is_limited_by_its_own_length()
    {
        var axis = new Vector3(30, 40, 0); // length 50
        var dv = AxisDrag.getDV(Vector3.Zero, Vector3.Zero, axis * 3, axis, mirror: false);
        Assert.True(Vector3.Distance(axis, dv) < 1e-3f);
        Assert.Equal(new Vector3(30, 40, 0) * 0.24f, AxisDrag.Project(new Vector3(20, 0, 0), axis));
        Assert.Equal(Vector3.Zero, AxisDrag.Project(new Vector3(20, 0, 0), Vector3.Zero));
    }
}
