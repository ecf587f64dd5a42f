/*
 * Holds a body asleep until a tap throws it, or throws it on the first update when sleepOnStart is
 * off. Both ways go through init, which records the depth and time that Update_This measures from.
 * After that each update pushes the body along z, resizes it by its distance from the start depth
 * and deletes it when a positive lifeTime runs out.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Falling;

/// <summary>Thrown into the depth of the scene: it flies away from the viewer and shrinks as it goes.</summary>
public class ObjectFallZ : TouchObject
{
    public float scaleVsDeep = 1f;
    public Vector3 startSpeed;
    public float startRotationMin;
    public float startRotationMax;
    public bool sleepOnStart = true;
    public float lifeTime = -1f;

    [RuntimeOnly] public bool started;
    [RuntimeOnly] public float startTime;
    [RuntimeOnly] public float startZ;

    private Rigidbody? _body;

    public Rigidbody Body => _body ??= SceneObject.GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();

    /// <summary>Throws it: a bouncy, gripping surface, its start speed and a random spin.</summary>
    public void init()
    {
        if (SceneObject.GetComponent<Collider>() is { } collider)
            collider.Material = new PhysicsMaterial { StaticFriction = 1, DynamicFriction = 1, Bounciness = 1 };
        startZ = Transform.Position.Z;
        var body = Body;
        body.WakeUp();
        body.Velocity = startSpeed;
        float lo = Math.Min(startRotationMin, startRotationMax), hi = Math.Max(startRotationMin, startRotationMax);
        body.AngularVelocity = new Vector3(0, 0, lo + (float)Context.Random.NextDouble() * (hi - lo));
        started = true;
        startTime = Time.Now;
    }

    public override void onTapAction()
    {
        if (!started) init();
    }

    public override void Update_This()
    {
        if (!started)
        {
            if (sleepOnStart)
            {
                // Repeated each frame until the throw, so a body woken in between is put back to
                // sleep.
                Body.Sleep();
                return;
            }
            init();
        }
        var body = Body;
        body.AddForce(new Vector3(0, 0, body.Mass * 10f));
        // Replaces the object's own scale: 1 at the start depth, and 1 / (3 + 1) = 0.25 three
        // units away when scaleVsDeep is 1.
        float s = 1f / (MathF.Abs(Transform.Position.Z - startZ) * scaleVsDeep + 1f);
        Transform.LocalScale = new Vector3(s, s, s);
        if (lifeTime > 0 && Time.Now - startTime > lifeTime) deleteObj(SceneObject);
    }
}
