using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>The object breaks into its own parts: it and every descendant fly apart from where it stood.</summary>
public class ObjectExplosionChilds : ObjectExplosion
{
    [RuntimeOnly] public List<SceneObject> parts = new();

    protected override void explode(Vector3 point)
    {
        if (!TakeTurn()) return;
        LeaveCrash(point);
        parts.Clear();
        Collect(SceneObject, parts);
        var holder = PageRoot.HolderFor(SceneObject);
        foreach (var part in parts)
        {
            foreach (var touch in part.GetComponents<TouchObject>())
                if (touch != this) Component.DestroyImmediate(touch);
            if (part.Transform.Parent != holder?.Transform) part.Transform.SetParent(holder?.Transform, worldPositionStays: true);
            var from = part.Transform.Position - point;
            // The object itself, and a part right at its centre, fly off in a direction of chance.
            var direction = part == SceneObject
                ? ParticleCurves.RandomUnit(Context.Random)
                : ParticleCurves.DirectionOr(new Vector2(from.X, from.Y), Context.Random);
            Fly(part, direction * Uniform(pieceSpeed / 2, pieceSpeed), from: null);
        }
        if (explodeOnTap && SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }

    // Parents before their children.
    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, into);
    }
}
