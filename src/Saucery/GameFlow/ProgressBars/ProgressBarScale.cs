/*
 * Keeps the first child's starting scale from OnCreate and sizes that child from it on each
 * Redraw; without a child, Redraw only records the count.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>The first child scaled in proportion to the count, tweened when <see cref="scaleTime"/> is set.</summary>
public class ProgressBarScale : ProgressBar
{
    public float scaleTime;

    [RuntimeOnly] public SceneObject? filler;
    [RuntimeOnly] public Vector3 scaleBase;

    protected override void OnCreate()
    {
        base.OnCreate();
        filler = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        if (filler is not null) scaleBase = filler.Transform.LocalScale;
        if (currCount < 0) currCount = 0;
    }

    public override void Redraw(float count, bool inverted)
    {
        currCount = count;
        if (filler is null) return;
        // Taken from the starting scale, not the current one, so redraws don't compound: base 2 at
        // fraction 0.5 gives 1 each time.
        var target = scaleBase * ProgressBarMath.Fraction(count, maxCount, inverted);
        // A tween left from an earlier redraw would keep pulling the scale towards its old target.
        Tween.Stop(filler);
        if (scaleTime > 0) Tween.ScaleTo(filler, Hash("scale", target, "time", scaleTime, "easetype", "linear")!);
        else filler.Transform.LocalScale = target;
    }
}
