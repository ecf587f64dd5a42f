using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>
/// Whether what the hit test found under a finger is the thing the player meant, as the thing's own
/// touch handling sees it: a thing with a touch shape answers only when that shape is hit first; a
/// thing without one answers through its parts, or through the nearest holder above that has one.
/// </summary>
public static class TouchReach
{
    public static bool Reaches(SceneObject thing, SceneObject? hit)
    {
        if (hit is null) return false;
        if (thing.GetComponent<Collider>() is not null) return hit == thing;
        return hit.Transform.IsChildOf(thing.Transform) || hit == ShapeHolder(thing);
    }

    private static SceneObject? ShapeHolder(SceneObject thing)
    {
        for (var obj = thing.Parent; obj is not null; obj = obj.Parent)
            if (obj.GetComponent<Collider>() is not null) return obj;
        return null;
    }
}
