using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Saucery.Engine;

/// <summary>
/// The rigid bodies of one loaded scene, simulated in the screen plane. It steps with the engine's clock in
/// fixed steps, stands still while <see cref="Scene.PhysicsPaused"/> is set, and goes with its scene.
/// Only bodies and solid colliders take part: the other colliders are touch areas, which nothing bumps into.
/// </summary>
public sealed class BodyWorld
{
    /// <summary>World units per metre of the simulation: the solver is tuned for things a few metres across.</summary>
    public const float UnitsPerMeter = 100f;

    /// <summary>The simulation's step; a frame runs as many as fit, up to <see cref="MaxStepsPerFrame"/>.</summary>
    public const float FixedStep = 1f / 60f;

    public const int MaxStepsPerFrame = 4;

    /// <summary>Earth's pull in world units per second squared: an apple falls 300 units in about a quarter second.</summary>
    public static readonly Vector2 DefaultGravity = new(0, -980f);

    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _solids = new();
    private readonly List<HingeJoint> _hinges = new();
    private readonly List<(Fixture A, Fixture B, Vector3 Normal, Vector3[] Points, bool Sensor)> _begun = new();
    private readonly Dictionary<Collider, Body> _solidBodies = new();
    private float _accumulated;

    internal BodyWorld(Scene scene)
    {
        Scene = scene;
        World = new World(ToPhysics(DefaultGravity));
        World.ContactManager.BeginContact = OnBeginContact;
    }

    public Scene Scene { get; }

    internal World World { get; }

    /// <summary>In world units per second squared.</summary>
    public Vector2 Gravity
    {
        get => FromPhysics(World.Gravity);
        set => World.Gravity = ToPhysics(value);
    }

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>Simulation steps run so far; a paused world runs none.</summary>
    public int Steps { get; private set; }

    internal static AVector2 ToPhysics(Vector2 v) => new(v.X / UnitsPerMeter, v.Y / UnitsPerMeter);

    internal static Vector2 FromPhysics(AVector2 v) => new(v.X * UnitsPerMeter, v.Y * UnitsPerMeter);

    internal void Add(Rigidbody body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    internal void Add(HingeJoint hinge)
    {
        if (!_hinges.Contains(hinge)) _hinges.Add(hinge);
    }

    internal void Remove(HingeJoint hinge) => _hinges.Remove(hinge);

    internal void AddSolid(Collider collider)
    {
        if (!_solids.Contains(collider)) _solids.Add(collider);
    }

    internal void RemoveSolid(Collider collider)
    {
        _solids.Remove(collider);
        if (_solidBodies.Remove(collider, out var body)) World.Remove(body);
    }

    /// <summary>One frame: the bodies take their objects' placement, the simulation runs, the objects take the bodies'.</summary>
    internal void Advance(float delta)
    {
        if (Scene.PhysicsPaused || !Scene.IsLoaded)
        {
            _accumulated = 0;
            return;
        }
        if (_bodies.Count == 0) return;
        _accumulated = Math.Min(_accumulated + Math.Max(delta, 0), FixedStep * MaxStepsPerFrame);
        if (_accumulated < FixedStep * 0.5f) return;
        SyncSolids();
        foreach (var body in _bodies) body.BeforeStep();
        foreach (var hinge in _hinges) hinge.Connect(World);
        int steps = Math.Max(1, (int)(_accumulated / FixedStep + 0.5f));
        _accumulated = Math.Max(0, _accumulated - steps * FixedStep);
        for (int i = 0; i < steps; i++)
        {
            foreach (var body in _bodies) body.ApplyStepForces();
            World.Step(FixedStep);
            Steps++;
        }
        KnockSleepersAwake();
        foreach (var body in _bodies) body.HoldAsleep();
        foreach (var body in _bodies) body.AfterStep(steps * FixedStep);
        World.ClearForces();
        foreach (var body in _bodies) body.ClearForces();
        Deliver();
    }

    private void SyncSolids()
    {
        foreach (var collider in _solids)
        {
            if (!_solidBodies.TryGetValue(collider, out var body))
            {
                // A solid on an object with a body of its own is part of that body.
                if (collider.SceneObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true }) continue;
                body = World.CreateBody(default, 0, BodyType.Static);
                _solidBodies[collider] = body;
            }
            // Moved only when its object was: placing a body makes the simulation look for new contacts.
            var t = collider.Transform;
            var p = t.Position;
            float angle = BodyShapes.AngleOf(t.Rotation);
            var at = FromPhysics(body.Position);
            if (MathF.Abs(at.X - p.X) > 1e-3f || MathF.Abs(at.Y - p.Y) > 1e-3f || MathF.Abs(body.Rotation - angle) > 1e-5f)
                BodyShapes.Place(body, t);
            BodyShapes.Refit(body, collider.SceneObject, collider, density: 0);
        }
    }

    private void KnockSleepersAwake()
    {
        foreach (var (a, b, _, _, sensor) in _begun)
        {
            if (sensor) continue;
            var ra = Owner(a);
            var rb = Owner(b);
            if (ra is { HeldAsleep: true } && Moving(rb)) ra.KnockAwake();
            if (rb is { HeldAsleep: true } && Moving(ra)) rb.KnockAwake();
        }
    }

    private static Rigidbody? Owner(Fixture f) =>
        f.Body.BodyType == BodyType.Static ? null : (f.Tag as Collider)?.SceneObject.GetComponent<Rigidbody>();

    private static bool Moving(Rigidbody? r) => r is { HeldAsleep: false, Body: { BodyType: not BodyType.Static, Awake: true } };

    private bool OnBeginContact(Contact contact)
    {
        contact.GetWorldManifold(out var normal, out var points);
        int count = Math.Max(0, Math.Min(contact.Manifold.PointCount, 2));
        var list = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var p = FromPhysics(points[i]);
            list[i] = new Vector3(p.X, p.Y, 0);
        }
        bool sensor = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        _begun.Add((contact.FixtureA, contact.FixtureB, new Vector3(normal.X, normal.Y, 0), list, sensor));
        return true;
    }

    // Told after the step, not inside it: a listener may remove its object, which the solver must not see.
    private void Deliver()
    {
        if (_begun.Count == 0) return;
        var begun = _begun.ToArray();
        _begun.Clear();
        foreach (var (a, b, normal, points, sensor) in begun)
        {
            if (a.Tag is not Collider ca || b.Tag is not Collider cb) continue;
            if (!Component.IsAlive(ca) || !Component.IsAlive(cb)) continue;
            if (sensor)
            {
                TellTrigger(ca.SceneObject, cb);
                TellTrigger(cb.SceneObject, ca);
                continue;
            }
            var va = Velocity(a.Body);
            var vb = Velocity(b.Body);
            // The normal runs from A to B: it pushes B away from A, and A away from B reversed.
            TellCollision(ca.SceneObject, new Collision(cb, Contacts(points, -normal), vb - va));
            TellCollision(cb.SceneObject, new Collision(ca, Contacts(points, normal), va - vb));
        }
    }

    private static Vector3 Velocity(Body body)
    {
        var v = FromPhysics(body.LinearVelocity);
        return new Vector3(v.X, v.Y, 0);
    }

    private static ContactPoint[] Contacts(Vector3[] points, Vector3 normal)
    {
        var list = new ContactPoint[points.Length];
        for (int i = 0; i < points.Length; i++) list[i] = new ContactPoint(points[i], normal);
        return list;
    }

    private static void TellCollision(SceneObject obj, Collision collision)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        foreach (var listener in obj.GetComponents<ICollisionListener>())
        {
            if (listener is Behaviour { IsActiveAndEnabled: false }) continue;
            listener.OnCollisionEnter(collision);
        }
    }

    private static void TellTrigger(SceneObject obj, Collider other)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        foreach (var listener in obj.GetComponents<ITriggerListener>())
        {
            if (listener is Behaviour { IsActiveAndEnabled: false }) continue;
            listener.OnTriggerEnter(other);
        }
    }
}
