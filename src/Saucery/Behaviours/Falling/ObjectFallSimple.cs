using System.Numerics;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Falling;

/// <summary>
/// Moves its object by simple physics of its own: gravity that grows from the start of the fall, a steering
/// force towards the finger while dragged (or along the device's tilt), set velocities and a spin. Everything
/// is measured in world units: the finger's point is turned into a world point before it meets the object's.
/// </summary>
public class ObjectFallSimple : TouchObject
{
    /// <summary>The downward speed grows by this many units per second every second.</summary>
    public const float Gravity = 300f;
    /// <summary>A finger point that jumps farther than this (in pixels) in one frame has been lifted.</summary>
    public const float DragJumpPixels = 40f;
    /// <summary>How far off the screen (in pixels) a killed-outside object may go before it is removed.</summary>
    public const float KillMarginPixels = 100f;
    /// <summary>The mouse pulls with this share of the finger's rate.</summary>
    public const float MouseDragShare = 1f / 8f;

    public bool sleepOnStart;
    public float dragRate = 40f;
    public float accelerationRate = 200f;
    public float lifeTime = -1f;
    public bool killOutside;
    public ObjectExplosion.SpinType spin = ObjectExplosion.SpinType.ROTATE;
    public float forceLimit = 50f;

    /// <summary>The pointer's world point last frame; <see cref="TouchObject.NULL_VECTOR2"/> when there was none.</summary>
    [RuntimeOnly] public Vector2 tapLast;
    [RuntimeOnly] public bool isDrag;
    [RuntimeOnly] public bool sleep;
    [RuntimeOnly] public float startTime = -1f;
    /// <summary>
    /// Seconds gravity has pulled: counted only while the object falls, so one that slept or waited out a
    /// frozen page goes on at the speed it had, not at one grown all the while.
    /// </summary>
    [RuntimeOnly] public float fallTime;
    [RuntimeOnly] public Vector3 thisForce;
    [RuntimeOnly] public Vector3 thisSpeed;
    [RuntimeOnly] public float thisSpin;
    /// <summary>The pool a piece goes back to instead of being deleted; null for an object of the scene.</summary>
    [RuntimeOnly] public ParticlePool? pool;

    protected override void OnStart()
    {
        if (startTime < 0) Restart();
    }

    /// <summary>Starts the fall now, as the first frame does; a piece taken from a pool is started again so.</summary>
    public void Restart()
    {
        startTime = Time.Now;
        fallTime = 0;
        var p = Transform.Position;
        tapLast = new Vector2(p.X, p.Y);
        sleep = sleepOnStart;
        isDrag = false;
    }

    public void addForce(Vector3 force) => thisForce = force;

    public void addVelocity(Vector3 speed) => thisSpeed = speed;

    public void addTorque(float spinSpeed) => thisSpin = spinSpeed;

    public override void onTouchAction()
    {
        isDrag = true;
        sleep = false;
    }

    public override void Update_This()
    {
        bool contact = PointerWorld(out var p);
        // Lifting the finger ends the pull, and so does a point that jumps: a second finger, a new press elsewhere.
        if (isDrag && (!contact || (tapLast != NULL_VECTOR2 && Vector2.Distance(p, tapLast) > screenToWorldX(DragJumpPixels))))
            isDrag = false;
        if (!sleep) Steer();
        tapLast = contact ? p : NULL_VECTOR2;
        // Asleep it waits where it is: a sleeping thing that falls is not asleep.
        if (sleep) return;
        Move(Time.Delta);
        if (killOutside && IsOutside(Transform.Position, 0f))
        {
            Remove();
            return;
        }
        if (lifeTime > 0 && Time.Now - startTime > lifeTime) Remove();
    }

    /// <summary>The first finger's world point, or the mouse's while its button is held.</summary>
    private bool PointerWorld(out Vector2 p)
    {
        var input = Context.Input;
        if (input.TouchCount > 0) p = screenToWorld2(input.GetTouch(0).Position);
        else if (input.MouseHeld) p = screenToWorld2(input.MousePosition);
        else
        {
            p = NULL_VECTOR2;
            return false;
        }
        return true;
    }

    private void Steer()
    {
        var force = isDrag ? DragForce() : FallForce();
        if (accelerationRate > 0 && force != Vector3.Zero) thisForce = Limit(force, forceLimit);
    }

    private Vector3 DragForce()
    {
        var input = Context.Input;
        Vector2 target;
        float rate;
        if (input.TouchCount > 0)
        {
            target = screenToWorld2(input.GetTouch(input.TouchCount - 1).Position);
            rate = dragRate;
        }
        else
        {
            target = screenToWorld2(input.MousePosition);
            rate = dragRate * MouseDragShare;
        }
        var pos = Transform.Position;
        // The pull lies in the screen plane: a depth in the force would only shorten it under the limit.
        return new Vector3(rate * (target.X - pos.X), rate * (target.Y - pos.Y), 0f);
    }

    private Vector3 FallForce()
    {
        var a = Context.Input.Acceleration;
        var tilt = new Vector2(a.X, a.Y);
        if (tilt.LengthSquared() == 0) return new Vector3(0f, -accelerationRate, 0f);
        var f = Vector2.Normalize(tilt) * accelerationRate;
        if (Context.Screen.Orientation == ScreenOrientation.LandscapeLeft) f = new Vector2(-f.Y, f.X);
        return new Vector3(f, 0f);
    }

    private static Vector3 Limit(Vector3 v, float limit)
    {
        float length = v.Length();
        return length > limit && length > 0 ? v * (limit / length) : v;
    }

    private void Move(float dt)
    {
        fallTime += dt;
        float fall = Gravity * fallTime;
        var delta = new Vector3((thisForce.X + thisSpeed.X) * dt, (thisForce.Y + thisSpeed.Y - fall) * dt, 0f);
        Transform.Position += delta;
        switch (spin)
        {
            case ObjectExplosion.SpinType.ROTATE when thisSpin != 0:
                Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, thisSpin * dt * MathF.PI / 180f);
                break;
            case ObjectExplosion.SpinType.FOLLOW when delta.X != 0 || delta.Y != 0:
                var e = Transform.LocalEulerAngles;
                Transform.LocalEulerAngles = e with { Z = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI };
                break;
        }
    }

    /// <summary>
    /// Whether a world point lies beyond the screen seen by the main camera, widened by the margin and by
    /// <paramref name="extraPixels"/> on every side; sizes in world units.
    /// </summary>
    public static bool IsOutside(Vector3 world, float extraPixels)
    {
        var context = EngineContext.RequireCurrent();
        var centre = context.MainCamera?.Transform.Position ?? Vector3.Zero;
        float margin = screenToWorldX(KillMarginPixels + extraPixels);
        float halfW = screenToWorldX(context.Screen.Width / 2) + margin;
        float halfH = screenToWorldY(context.Screen.Height / 2) + margin;
        return MathF.Abs(world.X - centre.X) > halfW || MathF.Abs(world.Y - centre.Y) > halfH;
    }

    private void Remove() => ParticlePool.Release(pool, SceneObject);
}
