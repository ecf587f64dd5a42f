/*
 * Carries the children round an ellipse fitted to the world positions they hold at the start.
 * OnStart stores the ellipse and each child's angle and rate. OnUpdate computes every place afresh
 * from these and the elapsed time, so errors do not pile up. _children, angle and rate share their
 * indexes.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>Leads its children round the ellipse through their extremes, each keeping its own distance out.</summary>
public class ObjectHorovod : TouchObject
{
    public float rotationTime = 1f;
    public int dir = 1;

    [RuntimeOnly] public float a = 1f;
    [RuntimeOnly] public float b = 1f;
    [RuntimeOnly] public float x0;
    [RuntimeOnly] public float y0;
    [RuntimeOnly] public float[] angle = [];
    [RuntimeOnly] public float[] rate = [];
    [RuntimeOnly] public float startTime;

    private Transform[] _children = [];

    protected override void OnStart()
    {
        // Turn multiplies the angle by dir, so it must be exactly 1 or -1; a 3 would treble the
        // speed. Zero counts as -1.
        dir = dir <= 0 ? -1 : 1;
        _children = Transform.Children.ToArray();
        var points = _children.Select(c => new Vector2(c.Position.X, c.Position.Y)).ToList();
        // With no children angle stays empty, which makes OnUpdate return at once.
        if (Ellipse.Through(points) is not { } e) return;
        (x0, y0, a, b) = (e.Centre.X, e.Centre.Y, e.A, e.B);
        if (_children.Length < 2 || a <= MotionMath.Epsilon && b <= MotionMath.Epsilon)
            Context.Log.Warning($"ObjectHorovod: {SceneObject.Name} needs two children apart; they stand still");
        if (rotationTime <= 0)
            Context.Log.Warning($"ObjectHorovod: {SceneObject.Name} has rotationTime {rotationTime}; the ring stands still");
        angle = points.Select(e.AngleOf).ToArray();
        rate = points.Select(e.RateOf).ToArray();
        startTime = Now;
    }

    // Its own step takes the touch base's place: the ring does not react to touches.
    protected override void OnUpdate()
    {
        if (angle.Length == 0) return;
        float t = Now - startTime;
        // After a full turn every child is back at its starting angle, so the clock can restart
        // there. A zero or negative rotationTime lands here each frame.
        if (t >= rotationTime)
        {
            startTime = Now;
            t = 0;
        }
        var e = new Ellipse(new Vector2(x0, y0), a, b);
        for (int i = 0; i < _children.Length && i < angle.Length; i++)
        {
            var child = _children[i];
            if (child.SceneObject.IsDestroyed) continue;
            // With rotationTime 4 and dir 1, a child is a quarter turn past its starting angle
            // after 1 second.
            var p = e.PointAt(rate[i], Ellipse.Turn(angle[i], t, dir, rotationTime));
            child.Position = new Vector3(p.X, p.Y, child.Position.Z);
        }
    }
}
