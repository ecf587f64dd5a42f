using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>
/// Runs an object along a line, timed or driven by the device's tilt, scaling it on the way.
/// It keeps running while frozen: it has no touch reaction to pause.
/// </summary>
public abstract class LineMover : ObjBase
{
    public string startMessage = "";
    public bool startFromAwake = true;
    public bool loop = true;
    public Vector2 moveFrom = new(-1, 0);
    public Vector2 moveTo = new(1, 0);
    public float scaleFrom = 1f;
    public float scaleTo = 1f;
    public float moveTime = 1f;
    public float accelerationRate;
    public float startPhase = -1f;

    [RuntimeOnly] public bool onMove;
    [RuntimeOnly] public float startTime;
    [RuntimeOnly] public Vector3 scl = Vector3.One;

    private bool _warned;

    public virtual void moveStart()
    {
        WarnOnce();
        startTime = Now - MotionMath.StartOffset(startPhase, moveTime, Context.Random.NextSingle());
        onMove = true;
    }

    protected override void OnUpdate()
    {
        bool wasMoving = onMove;
        if (accelerationRate != 0)
        {
            var g = Context.Input.Acceleration;
            var v = MotionMath.TiltVelocity(accelerationRate, moveFrom, moveTo, moveTime, new Vector2(g.X, g.Y));
            var here = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
            MoveTo(here + v * Time.Delta, MotionMath.Direction(v));
        }
        else if (onMove)
        {
            MoveTo(MotionMath.LinePoint(moveFrom, moveTo, Now - startTime, moveTime), MotionMath.Direction(moveTo - moveFrom));
        }
        AfterStep(wasMoving);
    }

    /// <summary>Places the object at p, sizes it and handles an end of the line run past.</summary>
    protected void MoveTo(Vector2 p, Vector2 d)
    {
        Transform.LocalPosition = new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
        Transform.LocalScale = scl * MotionMath.ScaleAlong(p, moveFrom, moveTo, scaleFrom, scaleTo);
        var end = MotionMath.EndOf(p, d, moveFrom, moveTo);
        if (end == LineEnd.None) return;
        startTime = Now;
        OnEnd(end);
    }

    /// <summary>Where the object goes at an end, and whether it stops there.</summary>
    protected abstract void OnEnd(LineEnd end);

    /// <summary>Runs after every frame's step; wasMoving tells whether the movement ran before it.</summary>
    protected virtual void AfterStep(bool wasMoving) { }

    protected void Place(Vector2 p, float z) => Transform.LocalPosition = new Vector3(p.X, p.Y, z);

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(startMessage) && message == startMessage && !onMove) moveStart();
    }

    private void WarnOnce()
    {
        if (_warned) return;
        _warned = true;
        if (moveTime <= 0)
            Context.Log.Warning($"{GetType().Name}: {SceneObject.Name} has moveTime {moveTime}; it runs as fast as a frame allows");
        if ((moveTo - moveFrom).Length() <= MotionMath.Epsilon)
            Context.Log.Warning($"{GetType().Name}: {SceneObject.Name} has a line of no length; it stays at its start");
    }
}
