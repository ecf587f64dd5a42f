/*
 * Checks how transforms combine position, rotation and scale along a chain of parents, and how
 * Euler angles convert to rotations and back. The parenting tests start from one shared pair of
 * objects and differ in whether the world or the local placement survives. Expected numbers are
 * worked out by hand and compared with a small tolerance, since the rotations go through
 * floating-point trigonometry.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Builds two unparented objects, the parent moved, turned 90 degrees and doubled in size so
    /// that a mistake in any of the three shows. The caller owns the returned host and must dispose
    /// it.
    /// </summary>
    private static (HeadlessHost, SceneObject Parent, SceneObject Child) Pair()
    {
        var host = Hosts.Bare();
        var parent = new SceneObject(host.Context, "parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject(host.Context, "child");
        child.Transform.Position = new Vector3(1, 1, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        return (host, parent, child);
    }

    [Fact]
    public void SetParent_keeping_the_world_placement()
    {
        var (host, parent, child) = Pair();
        using var _ = host;

        // The offset from the parent is (-9, 1). Turning it back by 90 degrees gives (1, 9), and
        // halving for the scale gives the local (0.5, 4.5).
        child.Transform.SetParent(parent.Transform, worldPositionStays: true);

        Near(new Vector3(1, 1, 0), child.Transform.Position);
        Near(new Vector3(0.5f, 4.5f, 0), child.Transform.LocalPosition);
        Assert.Equal(30f, child.Transform.EulerAngles.Z, 2);
        // 30 - 90 = -60, which reads back as 300.
        Assert.Equal(300f, child.Transform.LocalEulerAngles.Z, 2);
        Near(Vector3.One, child.Transform.LossyScale);
        Assert.Same(parent, child.Parent);
        Assert.DoesNotContain(child, host.Context.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void SetParent_dropping_the_world_placement_keeps_the_local_one()
    {
        var (host, parent, child) = Pair();
        using var _ = host;

        // The local (1, 1) is doubled to (2, 2), turned 90 degrees to (-2, 2) and moved by 10,
        // which lands at (8, 2). The angles add up: 90 + 30 = 120.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);

        Near(new Vector3(1, 1, 0), child.Transform.LocalPosition);
        Near(new Vector3(8, 2, 0), child.Transform.Position);
        Assert.Equal(120f, child.Transform.EulerAngles.Z, 2);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Moving the parent carries the child.
        parent.Transform.Position = new Vector3(0, 0, 0);
        Near(new Vector3(-2, 2, 0), child.Transform.Position);

        // Detaching makes the object a root of the active scene again.
        child.Transform.SetParent(null, worldPositionStays: true);
        Near(new Vector3(-2, 2, 0), child.Transform.Position);
        Assert.Contains(child, host.Context.Scenes.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 270f)]
    [InlineData(-45f, 315f)]
    [InlineData(359f, 359f)]
    public void Euler_angles_of_z_rotations_round_trip(float z, float expected)
    {
        using var host = Hosts.Bare();
        var t = new SceneObject(host.Context, "t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, z);
        var back = t.LocalEulerAngles;
        Assert.Equal(0f, back.X, 3);
        Assert.Equal(0f, back.Y, 3);
        Assert.Equal(expected, back.Z, 2);
        // Right is the X axis after the turn, so this also pins the direction: a positive Z angle
        // swings it towards +Y.
        Near(new Vector3(MathF.Cos(z * MathF.PI / 180), MathF.Sin(z * MathF.PI / 180), 0), t.Right);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(45f, 0f, 0f)]
    [InlineData(0f, 60f, 0f)]
    [InlineData(80f, 200f, 10f)]
    public void Euler_angles_round_trip_on_every_axis(float x, float y, float z)
    {
        var back = Euler.ToEuler(Euler.FromEuler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void World_values_follow_the_chain_of_parents()
    {
        using var host = Hosts.Bare();
        var a = new SceneObject(host.Context, "a");
        var b = new SceneObject(host.Context, "b");
        var c = new SceneObject(host.Context, "c");
        // Parents are set while the objects are still unplaced, so the local values assigned below
        // are exactly what the chain works with.
        b.Transform.SetParent(a.Transform);
        c.Transform.SetParent(b.Transform);
        a.Transform.LocalScale = new Vector3(2, 3, 1);
        b.Transform.LocalScale = new Vector3(0.5f, 2, 1);
        b.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.LocalPosition = new Vector3(0, 1, 0);

        Near(new Vector3(1, 6, 1), c.Transform.LossyScale);
        // From the inside out: (0, 1) scaled by b is (0, 2), moved by b is (1, 2), and scaled by a
        // is (2, 6). Turning a by 90 degrees then gives (-6, 2).
        Near(new Vector3(2, 6, 0), c.Transform.Position);

        a.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(new Vector3(-6, 2, 0), c.Transform.Position);
        c.Transform.Rotation = Euler.FromEuler(0, 0, 45);
        Assert.Equal(45f, c.Transform.EulerAngles.Z, 2);
        // The world angle was set, so the local one makes up the difference: 45 - 90 = -45, read
        // as 315.
        Assert.Equal(315f, c.Transform.LocalEulerAngles.Z, 2);
        Near(c.Transform.Position, c.Transform.TransformPoint(Vector3.Zero));
        Near(new Vector3(0, 1, 0), b.Transform.InverseTransformPoint(c.Transform.Position));
    }

    [Fact]
    public void An_object_cannot_go_under_its_own_descendant()
    {
        using var host = Hosts.Bare();
        var a = new SceneObject(host.Context, "a");
        var b = new SceneObject(host.Context, "b");
        b.Transform.SetParent(a.Transform);
        // Accepting this would close the parent chain into a loop with no root to end at.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
