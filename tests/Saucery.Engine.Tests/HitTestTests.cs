/*
 * Checks ray and sphere casts against box and round colliders, both solid and flat. Place puts a
 * named object with one collider into the host's tree, and the tests cast through the host's
 * physics and identify the hit by that name. Most casts use the shared Forward ray, so expected
 * distances follow directly from an object's Z.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class HitTestTests
{
    public enum Shape { Box, Sphere, Box2D, Circle2D }

    private static Collider Add(SceneObject obj, Shape shape) => shape switch
    {
        Shape.Box => obj.AddComponent<BoxCollider>(),
        Shape.Sphere => obj.AddComponent<SphereCollider>(),
        Shape.Box2D => obj.AddComponent<BoxCollider2D>(),
        _ => obj.AddComponent<CircleCollider2D>(),
    };

    private static SceneObject Place(HeadlessHost host, string name, Vector3 position, Shape shape)
    {
        var obj = new SceneObject(host.Context, name);
        obj.Transform.Position = position;
        Add(obj, shape);
        return obj;
    }

    /// <summary>
    /// Starting at Z -10 and heading along +Z, the ray reaches depth z after z + 10 units.
    /// </summary>
    private static readonly Ray Forward = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    /// <summary>
    /// The near object is centred at Z 2, so a flat shape is met at 12. A solid one has its front
    /// half a unit closer, at 11.5.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, Shape.Box, 11.5f)]
    [InlineData(Shape.Sphere, Shape.Sphere, 11.5f)]
    [InlineData(Shape.Box2D, Shape.Box2D, 12f)]
    [InlineData(Shape.Circle2D, Shape.Circle2D, 12f)]
    [InlineData(Shape.Circle2D, Shape.Box, 12f)]
    [InlineData(Shape.Sphere, Shape.Box2D, 11.5f)]
    public void The_nearest_collider_wins(Shape near, Shape far, float distance)
    {
        using var host = Hosts.Bare();
        Place(host, "far", new Vector3(0, 0, 5), far); // made first, so list order cannot decide
        Place(host, "near", new Vector3(0, 0, 2), near);
        // This one lies 10 units behind the ray's start, closer than the near one, so a cast that
        // ignored direction would pick it.
        Place(host, "behind", new Vector3(0, 0, -20), near);

        Assert.True(host.Context.Physics.Raycast(Forward, out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 4);
        // The hit point is the start plus the distance along Z: 11.5 gives Z 1.5.
        Assert.Equal(new Vector3(0, 0, distance - 10), hit.Point);
    }

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Box2D)]
    public void Boxes_turn_and_stretch_with_their_object(Shape shape)
    {
        using var host = Hosts.Bare();
        // A 4 x 0.2 bar stood on end by a quarter turn: tall and thin.
        var bar = Place(host, "bar", Vector3.Zero, shape);
        bar.Transform.LocalScale = new Vector3(4, 0.2f, 1);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var physics = host.Context.Physics;

        // After the turn the bar spans 2 units up and down but only 0.1 to each side, so Y 1.8
        // hits while X 1.8 and Y 2.2 miss.
        Assert.True(physics.Raycast(new Ray(new Vector3(0, 1.8f, -10), Vector3.UnitZ), out _));
        Assert.False(physics.Raycast(new Ray(new Vector3(1.8f, 0, -10), Vector3.UnitZ), out _));
        Assert.False(physics.Raycast(new Ray(new Vector3(0, 2.2f, -10), Vector3.UnitZ), out _));
    }

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Box2D)]
    [InlineData(Shape.Circle2D)]
    public void A_sphere_sweep_finds_what_a_ray_misses(Shape shape)
    {
        using var host = Hosts.Bare();
        // The shape's edge is 0.7 - 0.5 = 0.2 from the ray's line, so a radius of 0.1 falls short
        // and 0.3 touches.
        Place(host, "beside", new Vector3(0.7f, 0, 0), shape);
        var physics = host.Context.Physics;

        Assert.False(physics.Raycast(Forward, out _));
        Assert.False(physics.SphereCast(Forward, 0.1f, out _));
        Assert.True(physics.SphereCast(Forward, 0.3f, out var hit));
        Assert.Equal("beside", hit.SceneObject.Name);
    }

    [Fact]
    public void Disabled_colliders_and_masked_layers_are_not_hit()
    {
        using var host = Hosts.Bare();
        var near = Place(host, "near", new Vector3(0, 0, 2), Shape.Box);
        var far = Place(host, "far", new Vector3(0, 0, 5), Shape.Box);
        far.Layer = 3;
        var physics = host.Context.Physics;

        near.GetComponent<Collider>()!.Enabled = false;
        Assert.True(physics.Raycast(Forward, out var hit));
        Assert.Equal("far", hit.SceneObject.Name);
        // The mask has every bit set but bit 3, the far object's layer, and the near collider is
        // disabled, so nothing is left to hit.
        Assert.False(physics.Raycast(Forward, out _, layerMask: ~(1 << 3)));

        near.GetComponent<Collider>()!.Enabled = true;
        far.SetActive(false);
        Assert.True(physics.Raycast(Forward, out hit));
        Assert.Equal("near", hit.SceneObject.Name);
        // The near box's front is 11.5 units away, beyond the limit of 5.
        Assert.False(physics.Raycast(Forward, out _, maxDistance: 5f));
    }
}
