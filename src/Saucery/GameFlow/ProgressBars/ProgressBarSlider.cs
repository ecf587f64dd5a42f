using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>The first child moved along x across <see cref="scaleWidth"/> units centred on the bar.</summary>
public class ProgressBarSlider : ProgressBar
{
    public float scaleWidth = 100f;

    [RuntimeOnly] public SceneObject? pointer;

    protected override void OnCreate()
    {
        base.OnCreate();
        pointer = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
    }

    public override void Redraw(float count, bool inverted)
    {
        if (pointer is null) return;
        var p = pointer.Transform.LocalPosition;
        pointer.Transform.LocalPosition = p with { X = ProgressBarMath.SliderX(count, maxCount, scaleWidth) };
    }
}
