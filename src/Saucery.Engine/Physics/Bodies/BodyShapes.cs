using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Saucery.Engine;

/// <summary>
/// The simulation's shapes of an object's colliders, in the body's frame: boxes stay boxes and spheres and
/// circles become circles, at the object's scale. They are rebuilt only when a shape, the scale or the
/// material changed, so a body that keeps its form costs nothing here.
/// </summary>
internal static class BodyShapes
{
    /// <summary>A body with no collider still needs a little mass to move: a disc this wide, which touches nothing.</summary>
    public const float BareRadius = 5f;

    private sealed class Fit
    {
        public int Key;
        public int Version = -1;
        public Collider[] All = [];
    }

    public static void Place(Body body, Transform transform)
    {
        var p = transform.Position;
        body.SetTransform(BodyWorld.ToPhysics(new Vector2(p.X, p.Y)), AngleOf(transform.Rotation));
    }

    /// <summary>The turn about the view axis, in radians.</summary>
    public static float AngleOf(Quaternion q)
    {
        var right = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(right.Y, right.X);
    }

    /// <summary>
    /// Makes the body's fixtures match the colliders (one given, or all enabled ones of the object).
    /// Density 0 makes fixtures without mass, for solid walls; otherwise the whole mass is spread over them.
    /// </summary>
    public static void Refit(Body body, SceneObject obj, Collider? only, float density, float mass = 0)
    {
        var scale = Vector3.Abs(obj.Transform.LossyScale);
        if (body.Tag is not Fit fit) body.Tag = fit = new Fit();
        if (only is not null) { if (fit.All.Length != 1 || fit.All[0] != only) fit.All = [only]; }
        else if (fit.Version != obj.ComponentsVersion)
        {
            fit.All = obj.GetComponents<Collider>();
            fit.Version = obj.ComponentsVersion;
        }
        int key = Key(fit.All, only is not null, scale, mass);
        if (fit.Key == key && body.FixtureList.Count > 0) return;
        fit.Key = key;
        bool asleep = !body.Awake; // a new fixture's sensor flag wakes the body; a new shape alone should not
        var colliders = only is not null ? fit.All : Enabled(fit.All);

        for (int i = body.FixtureList.Count - 1; i >= 0; i--) body.Remove(body.FixtureList[i]);
        var shapes = new List<(Shape Shape, Collider? Collider)>();
        foreach (var c in colliders)
            if (ShapeOf(c, scale) is { } shape) shapes.Add((shape, c));
        if (shapes.Count == 0) shapes.Add((new CircleShape(BareRadius / BodyWorld.UnitsPerMeter, 1), null));

        if (density > 0 || mass > 0)
        {
            float area = 0;
            foreach (var (shape, _) in shapes) area += Area(shape);
            float d = mass > 0 && area > 0 ? mass / area : 1;
            foreach (var (shape, _) in shapes) shape.Density = d;
        }
        else
        {
            foreach (var (shape, _) in shapes) shape.Density = 0;
        }

        foreach (var (shape, collider) in shapes)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = collider;
            // A body with no collider has no surface: its disc only carries the mass, and touches nothing.
            fixture.IsSensor = collider is null;
            if (collider is null) continue;
            fixture.IsSensor = collider.IsTrigger;
            var material = collider.Material;
            fixture.Friction = material?.DynamicFriction ?? PhysicsMaterialDefaults.Friction;
            fixture.Restitution = material?.Bounciness ?? 0;
        }
        if (body.BodyType == BodyType.Dynamic) body.ResetMassData();
        if (asleep && body.BodyType == BodyType.Dynamic) body.Awake = false;
    }

    private static Collider[] Enabled(Collider[] all)
    {
        int n = 0;
        foreach (var c in all) if (c.IsActiveAndEnabled) n++;
        if (n == all.Length) return all;
        var list = new Collider[n];
        n = 0;
        foreach (var c in all) if (c.IsActiveAndEnabled) list[n++] = c;
        return list;
    }

    private static int Key(Collider[] colliders, bool all, Vector3 scale, float mass)
    {
        var hash = new HashCode();
        hash.Add(MathF.Round(scale.X, 3));
        hash.Add(MathF.Round(scale.Y, 3));
        hash.Add(mass);
        foreach (var c in colliders)
        {
            if (!all && !c.IsActiveAndEnabled) continue;
            hash.Add(c.GetHashCode());
            hash.Add(c.IsTrigger);
            hash.Add(c.Material?.DynamicFriction ?? -1);
            hash.Add(c.Material?.Bounciness ?? -1);
            switch (c)
            {
                case BoxCollider b: hash.Add(b.Center); hash.Add(b.Size); break;
                case BoxCollider2D b: hash.Add(b.Offset); hash.Add(b.Size); break;
                case SphereCollider s: hash.Add(s.Center); hash.Add(s.Radius); break;
                case CircleCollider2D s: hash.Add(s.Offset); hash.Add(s.Radius); break;
            }
        }
        return hash.ToHashCode();
    }

    private static Shape? ShapeOf(Collider c, Vector3 scale)
    {
        const float u = BodyWorld.UnitsPerMeter;
        switch (c)
        {
            case BoxCollider b:
                return Box(new Vector2(b.Center.X, b.Center.Y) * new Vector2(scale.X, scale.Y), new Vector2(b.Size.X * scale.X, b.Size.Y * scale.Y));
            case BoxCollider2D b:
                return Box(b.Offset * new Vector2(scale.X, scale.Y), b.Size * new Vector2(scale.X, scale.Y));
            case SphereCollider s:
            {
                float r = s.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                return r <= 0 ? null : new CircleShape(r / u, 1) { Position = new AVector2(s.Center.X * scale.X / u, s.Center.Y * scale.Y / u) };
            }
            case CircleCollider2D s:
            {
                float r = s.Radius * MathF.Max(scale.X, scale.Y);
                return r <= 0 ? null : new CircleShape(r / u, 1) { Position = new AVector2(s.Offset.X * scale.X / u, s.Offset.Y * scale.Y / u) };
            }
            default:
                return null;
        }
    }

    private static PolygonShape? Box(Vector2 center, Vector2 size)
    {
        const float u = BodyWorld.UnitsPerMeter;
        float hx = MathF.Abs(size.X) / 2 / u, hy = MathF.Abs(size.Y) / 2 / u;
        if (hx < 1e-4f || hy < 1e-4f) return null;
        float cx = center.X / u, cy = center.Y / u;
        var v = new Vertices(4)
        {
            new AVector2(cx - hx, cy - hy), new AVector2(cx + hx, cy - hy),
            new AVector2(cx + hx, cy + hy), new AVector2(cx - hx, cy + hy),
        };
        return new PolygonShape(v, 1);
    }

    private static float Area(Shape shape) => shape switch
    {
        CircleShape c => MathF.PI * c.Radius * c.Radius,
        PolygonShape p => p.Vertices.GetArea(),
        _ => 0,
    };
}

internal static class PhysicsMaterialDefaults
{
    public const float Friction = 0.6f;
}
