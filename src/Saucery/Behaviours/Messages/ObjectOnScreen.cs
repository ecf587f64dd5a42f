using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Keeps its object on screen: past a margin beyond one edge it comes back in at the opposite one.</summary>
public class ObjectOnScreen : ObjBase
{
    /// <summary>World units beyond the left and right edges.</summary>
    public float dx;
    /// <summary>World units beyond the top and bottom edges.</summary>
    public float dy;

    protected override void OnUpdate()
    {
        if (frozen) return;
        float rate = TouchObject.getRate();
        float halfW = Context.Screen.Width * rate / 2f, halfH = Context.Screen.Height * rate / 2f;
        var p = Transform.Position;
        float x = MessageRules.Wrap(p.X, halfW, dx), y = MessageRules.Wrap(p.Y, halfH, dy);
        // Only x and y wrap; the object keeps its depth among the others.
        if (x != p.X || y != p.Y) Transform.Position = new Vector3(x, y, p.Z);
    }
}
