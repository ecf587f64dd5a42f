/*
 * Places the object from OnStart, putting its local position at plus or minus half the screen size
 * times getRate().
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>Holds its object to a side of the screen, whatever the screen's shape.</summary>
public class ObjectOnSide : TouchObject
{
    public enum AlignX { NONE = 0, LEFT = 1, RIGHT = 2 }

    public enum AlignY { NONE = 0, BOTTOM = 1, TOP = 2 }

    public AlignX alignX;
    public AlignY alignY;

    [RuntimeOnly] public float DX;
    [RuntimeOnly] public float DY;

    protected override void OnStart()
    {
        float rate = getRate();
        float w = Context.Screen.Width / 2f * rate, h = Context.Screen.Height / 2f * rate;
        if (w == DX && h == DY) return;
        (DX, DY) = (w, h);
        var p = Transform.LocalPosition;
        // At a width of 1920 and a rate of 0.5, DX is 480: LEFT gives -480, RIGHT 480, and NONE
        // keeps the x it had.
        p.X = alignX switch { AlignX.RIGHT => DX, AlignX.LEFT => -DX, _ => p.X };
        p.Y = alignY switch { AlignY.TOP => DY, AlignY.BOTTOM => -DY, _ => p.Y };
        Transform.LocalPosition = p;
    }
}
