/*
 * Drags a slider that moves along one of several preset directions and checks where it ends up.
 * Slider() or the test itself sets the directions and runs one frame; Press then leaves the finger
 * down, while Drag also drops the slider. The cases cover how a direction is picked and locked,
 * when a drop frees it, how far the slider may travel, the timed slide home and a scaled parent.
 * The direction's own length is the limit of travel, and the first direction's length sets the
 * thresholds for locking and freeing.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Drag;

public sealed class ObjectDragAxisTests : IDisposable
{
    private static readonly Vector3 Up = new(0, 200, 0);
    private static readonly Vector3 Right = new(300, 0, 0);

    private readonly DragField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Sets the directions before the first frame, so they are in place when the component starts.
    /// Their order matters, because the first one sets the thresholds.
    /// </summary>
    private ObjectDragAxis Slider(params Vector3[] directions)
    {
        var slider = _field.Box<ObjectDragAxis>(Vector3.Zero);
        slider.dragToSet = directions;
        _field.Host.Step();
        return slider;
    }

    /// <summary>
    /// Allows 0.01 of distance, so float rounding in the position does not fail a case.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"at {actual}, expected {expected}");

    [Theory]
    [InlineData(100f, 30f, 100f, 0f)]    // mostly right: right
    [InlineData(-20f, 100f, 0f, 100f)]   // mostly up: up
    [InlineData(500f, 60f, 300f, 0f)]    // no further than the direction's length
    [InlineData(-150f, 0f, 0f, 0f)]      // left goes along no direction
    [InlineData(0f, -150f, 0f, 0f)]
    public void The_first_movement_picks_the_direction(float dx, float dy, float ex, float ey)
    {
        var slider = Slider(Up, Right);

        // The finger stays down, so the position read below is that of a live drag, before any
        // drop could change it.
        _field.Press(Vector3.Zero, new Vector3(dx, dy, 0));

        Near(new Vector3(ex, ey, 0), slider.Transform.LocalPosition);
    }

    [Fact]
    public void The_lock_waits_for_five_percent_of_the_first_direction_and_then_holds()
    {
        var slider = Slider(Up, Right); // 5 % of 200: 10

        _field.Press(Vector3.Zero, new Vector3(9, 0, 0));
        Assert.Equal(Vector3.Zero, slider.currAxis);
        Assert.Equal(Vector3.Zero, slider.Transform.LocalPosition);

        // Queues two moves that play one per frame. The first, 12 to the right, passes the 10
        // needed and locks Right; the second goes mostly up, but only its 40 to the right counts.
        _field.Input.TouchMove(0, DragField.Screen(12, 0)).TouchMove(0, DragField.Screen(40, 150));
        _field.Host.Step();
        Assert.Equal(Right, slider.currAxis);
        Near(new Vector3(12, 0, 0), slider.Transform.LocalPosition);
        _field.Host.Step();
        Near(new Vector3(40, 0, 0), slider.Transform.LocalPosition); // up is no longer open
    }

    // 20 % of the first direction's 200 is 40: a drop closer than that frees the direction.
    [Theory]
    [InlineData(30f, true, 30f, 100f)]
    [InlineData(50f, false, 50f, 0f)]
    public void A_drop_near_home_frees_the_direction(float dropX, bool freed, float ex, float ey)
    {
        var slider = Slider(Up, Right);

        // A drop at 30 is inside the 40 and clears the axis, but the slider stays at x = 30, so
        // the next drag takes it up to (30, 100). After a drop at 50 Right still holds, and a drag
        // straight up moves nothing.
        _field.Drag(Vector3.Zero, new Vector3(dropX, 0, 0));
        Assert.Equal(freed ? Vector3.Zero : Right, slider.currAxis);
        var at = new Vector3(dropX, 0, 0);
        _field.Drag(at, new Vector3(0, 100, 0));

        Near(new Vector3(ex, ey, 0), slider.Transform.LocalPosition);
    }

    // One direction of 300 to the right: a first drag, dropped, then a second from where it lies.
    [Theory]
    [InlineData(150f, -250f, 0f)]    // not past home, even from away from it
    [InlineData(150f, -100f, 50f)]
    [InlineData(150f, 400f, 300f)]
    [InlineData(-50f, 0f, 0f)]
    [InlineData(200f, 30f, 230f)]
    public void Without_mirror_it_stays_between_home_and_the_far_end(float first, float second, float ex)
    {
        var slider = Slider(Right);

        _field.Drag(Vector3.Zero, new Vector3(first, 0, 0));
        // Reads the real resting place, as the first drag may have been cut short: -50 leaves the
        // slider at 0. The second drag must begin on the box to take hold, and its travel adds to
        // this place: 150 + 400 = 550 is held at 300.
        var at = slider.Transform.LocalPosition;
        _field.Drag(at, new Vector3(second, 0, 0));

        Near(new Vector3(ex, 0, 0), slider.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(-500f, -300f)]
    [InlineData(500f, 300f)]
    [InlineData(-120f, -120f)]
    public void A_mirrored_drag_reaches_the_length_on_both_sides(float dx, float ex)
    {
        var slider = _field.Box<ObjectDragAxis>(Vector3.Zero);
        slider.dragTo = Right;
        slider.mirror = true;
        _field.Host.Step();

        // The 40 upwards has no share in the result, since the only direction is horizontal.
        _field.Press(Vector3.Zero, new Vector3(dx, 40, 0));

        Near(new Vector3(ex, 0, 0), slider.Transform.LocalPosition);
    }

    [Fact]
    public void With_a_back_time_it_slides_home_evenly_and_frees_the_direction()
    {
        var slider = _field.Box<ObjectDragAxis>(Vector3.Zero);
        slider.dragToSet = [Up, Right];
        slider.backTime = 0.5f;
        int released = 0;
        slider.onReleaseAction = id => released = id;
        _field.Host.Step();

        // The drop at 200 is far outside the 40 that frees a direction by itself, so the cleared
        // axis at the end comes from the slide home.
        _field.Drag(Vector3.Zero, new Vector3(200, 0, 0));
        Assert.Equal(slider.SceneObject.InstanceId, released);
        Assert.True(slider.isBack);
        _field.Host.StepSeconds(0.25f - 2 * _field.Host.FrameTime); // the release frame already counted
        // Half of the 0.5 s has passed, so an even slide from 200 is near 100.
        Assert.InRange(slider.Transform.LocalPosition.X, 90f, 110f);

        _field.Press(slider.Transform.LocalPosition, new Vector3(0, 300, 0)); // no drag while sliding
        _field.Host.StepSeconds(0.3f);

        Assert.False(slider.isBack);
        Assert.Equal(Vector3.Zero, slider.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, slider.currAxis);
    }

    [Fact]
    public void Lengths_are_world_units_under_a_scaled_parent()
    {
        var parent = _field.Game.Make("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var slider = _field.Box<ObjectDragAxis>(Vector3.Zero, parent);
        slider.dragTo = Up;
        _field.Host.Step();

        // The parent doubles every length, so the 200 world units of Up are 100 in the slider's
        // local space, and the drag of 500 stops there.
        _field.Press(Vector3.Zero, new Vector3(0, 500, 0));

        Near(new Vector3(0, 100, 0), slider.Transform.LocalPosition);
        Near(new Vector3(0, 200, 0), slider.Transform.Position);
        // The freeing distance is kept in local units: 20 % of 100, not of 200.
        Assert.Equal(0.2f * 100, slider.minBaseDist, 3);
    }
}
