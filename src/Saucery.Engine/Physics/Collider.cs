using System.Numerics;

namespace Saucery.Engine;

/// <summary>A shape that rays and sphere sweeps can hit. Registered with the physics world while enabled.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers are hit by rays too; the flag is for contact behaviours.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Bodies bump into it (a floor, a wall), or, as a trigger, are reported entering it. Colliders are touch
    /// areas only unless they are solid or belong to an object with a <see cref="Rigidbody"/>.
    /// </summary>
    public bool Solid
    {
        get => _solid;
        set
        {
            if (_solid == value) return;
            _solid = value;
            if (!IsAttached || !IsActiveAndEnabled) return;
            if (value) SceneObject.Scene?.Bodies.AddSolid(this);
            else if (SceneObject.Scene is { HasBodies: true } scene) scene.Bodies.RemoveSolid(this);
        }
    }

    private bool _solid;

    /// <summary>How bodies grip and bounce on it; null is a little friction and no bounce.</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>The material's bounce, as scenes set it.</summary>
    public float Bounciness
    {
        get => Material?.Bounciness ?? 0;
        set => (Material ??= new PhysicsMaterial()).Bounciness = value;
    }

    /// <summary>The material's grip, still and sliding alike, as scenes set it.</summary>
    public float Friction
    {
        get => Material?.DynamicFriction ?? new PhysicsMaterial().DynamicFriction;
        set
        {
            Material ??= new PhysicsMaterial();
            Material.StaticFriction = Material.DynamicFriction = value;
        }
    }

    /// <summary>Distance along the ray at which a sphere of the radius first touches the shape, or null.</summary>
    public abstract float? Cast(Ray ray, float radius);

    protected override void OnEnable()
    {
        Context.Physics.Add(this);
        if (_solid) SceneObject.Scene?.Bodies.AddSolid(this);
    }

    protected override void OnDisable()
    {
        Context.Physics.Remove(this);
        if (_solid && SceneObject.Scene is { HasBodies: true } scene) scene.Bodies.RemoveSolid(this);
    }

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (Collider)target;
        t.IsTrigger = IsTrigger;
        t._solid = _solid;
        t.Material = Material?.Clone();
        CopyShape((Collider)target);
    }

    protected abstract void CopyShape(Collider target);

    /// <summary>Ray against an axis-aligned box in local space (slab test); t is in the units of the given direction.</summary>
    protected static float? SlabTest(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max)
    {
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        if (tMax < 0) return null;
        return MathF.Max(tMin, 0);
    }

    /// <summary>Ray against a sphere; null when missed or behind.</summary>
    protected static float? SphereTest(Ray ray, Vector3 center, float radius)
    {
        var m = ray.Origin - center;
        float b = Vector3.Dot(m, ray.Direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c > 0 && b > 0) return null;
        float disc = b * b - c;
        if (disc < 0) return null;
        return MathF.Max(0, -b - MathF.Sqrt(disc));
    }
}
