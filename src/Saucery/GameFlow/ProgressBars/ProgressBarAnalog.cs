/*
 * Replaces the row of cells with one needle, looked up by name at redraw and turned by
 * ProgressBarMath.
 */
using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>A needle turned in proportion to the count.</summary>
public class ProgressBarAnalog : ProgressBar
{
    public float angleMin = -45f;
    public float angleMax = 45f;
    public string arrowName = "arrow";

    [RuntimeOnly] public SceneObject? arrow;

    public override void Redraw(float count, bool inverted)
    {
        arrow ??= findWithNameDeep(arrowName);
        if (arrow is null) return;
        // With maxCount 10 and the default angles, count 10 gives 45 and a turn of 315; count 0
        // gives -45 and a turn of 45.
        float a = ProgressBarMath.NeedleAngle(count, maxCount, angleMin, angleMax);
        var euler = Euler.ToEuler(arrow.Transform.LocalRotation);
        arrow.Transform.LocalRotation = Euler.FromEuler(euler.X, euler.Y, ProgressBarMath.NeedleRotation(a));
    }
}
