/*
 * Scales and moves a frame's decorative pieces once, when the object starts. Resize derives a
 * ratio that is 1 when the screen's height is 4/3 of its width, then hands it to fitSize and
 * shift. Both work from the current transform, so a repeated Resize compounds.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Adapts the decorative frame pieces below it to the screen's aspect ratio.</summary>
public sealed class Border : ObjBase
{
    public const float FourThirds = 1.3333334f;

    protected override void OnStart() => Resize();

    public void Resize()
    {
        float w = Context.Screen.Width, h = Context.Screen.Height;
        float r = h / w / FourThirds;
        foreach (var tracery in findWithNameDeepArray(SceneObject, "tracery-3")) fitSize(tracery, r);
        fitSize(findWithNameDeep("page-bg"), r);
        shift(findWithNameDeep("tracery-1"), r);
        shift(findWithNameDeep("tracery-2"), r);
    }

    public void fitSize(SceneObject? obj, float r)
    {
        if (obj is null) return;
        var s = obj.Transform.LocalScale;
        obj.Transform.LocalScale = s with { Y = s.Y * r };
    }

    /// <summary>
    /// Moves a piece along Y by the change in half-height, away from the centre when r exceeds 1:
    /// a=384 and r=1.2 give b=320, so Y 300 becomes 364 and -300 becomes -364.
    /// </summary>
    public void shift(SceneObject? obj, float r)
    {
        if (obj is null) return;
        float a = Context.Screen.Height * 0.5f * TouchObject.getRate();
        float b = a / r;
        Context.Log.Info(Camera2D.targetHeight + " real=" + Context.Screen.Height + " targetY=" + b + " realY=" + a);
        var p = obj.Transform.LocalPosition;
        float d = a - b;
        obj.Transform.LocalPosition = p.Y >= 0 ? p + new Vector3(0, d, 0) : p - new Vector3(0, d, 0);
    }
}
