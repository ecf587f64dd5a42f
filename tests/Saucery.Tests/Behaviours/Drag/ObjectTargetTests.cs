/*
 * Hits a target and checks that it swells to one and a half times its size at once, then shrinks
 * back over the following frames. Target() runs one frame before the first hit, so the start size
 * is known. A hit counts only while the target is at rest, and a finger's touch swells it one last
 * time.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Drag;

public sealed class ObjectTargetTests : IDisposable
{
    private readonly DragField _field = new();

    public void Dispose() => _field.Dispose();

    private ObjectTarget Target()
    {
        var target = _field.Box<ObjectTarget>(Vector3.Zero);
        _field.Host.Step();
        return target;
    }

    private float Width(ObjectTarget target) => target.Transform.LocalScale.X;

    [Fact]
    public void A_hit_swells_it_by_half_and_it_shrinks_back_in_half_a_second_ready_to_swell_again()
    {
        var target = Target();

        target.onHit();
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), target.Transform.LocalScale);
        // Half of the half second is over, so about 1.25 is left.
        _field.Host.StepSeconds(0.25f);
        Assert.InRange(Width(target), 1.2f, 1.3f);
        target.onHit(); // still swollen: no fresh swell
        // Makes 0.55 s since the first hit. Had the second hit swelled the target again, it would
        // still be above 1 here.
        _field.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        Assert.False(target.isScaled);

        target.onHit();
        Assert.Equal(1.5f, Width(target));
    }

    [Fact]
    public void Once_a_finger_has_touched_it_it_swells_no_more()
    {
        var target = Target();

        _field.Input.Tap(0, DragField.Screen(0, 0));
        _field.Host.Step();
        Assert.InRange(Width(target), 1.45f, 1.5f);
        _field.Host.StepSeconds(0.6f);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);

        // Neither a direct hit nor another tap works now, although the target is back at rest.
        target.onHit();
        _field.Input.Tap(0, DragField.Screen(0, 0));
        _field.Host.Step(3);

        Assert.True(target.isTouched);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
    }

    [Fact]
    public void It_shrinks_towards_its_own_start_size()
    {
        var target = _field.Box<ObjectTarget>(Vector3.Zero);
        // Set before the first frame, so this is the size the target returns to.
        target.Transform.LocalScale = new Vector3(2, 3, 4);
        _field.Host.Step();

        target.onHit();
        Assert.Equal(new Vector3(3, 4.5f, 6), target.Transform.LocalScale);
        _field.Host.Step();
        Assert.Equal(4f, target.Transform.LocalScale.Z); // depth goes straight back
        // Leaves time for the larger excess, 1.5 on Y against 1 on X.
        _field.Host.StepSeconds(1.6f);

        Assert.Equal(new Vector3(2, 3, 4), target.Transform.LocalScale);
    }
}
