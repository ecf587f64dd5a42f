using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Saucery.Engine;

/// <summary>
/// Makes its object a body of its scene's <see cref="BodyWorld"/>: it falls, is pushed, bounces off solid
/// colliders and hangs from joints. Its shape is its object's colliders. It moves in the screen plane; depth
/// (z) moves only by its own velocity and force, as nothing collides in depth. Placing the object by code
/// moves the body there. Angles and turn speeds are in degrees.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private Body? _body;
    private BodyWorld? _world;
    private float _mass = 1;
    private bool _useGravity = true;
    private bool _kinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private float _spin;
    private bool _sleepWanted;
    private Vector3 _force;
    private float _torque;
    private Vector3 _written;
    private float _writtenAngle;
    private nkast.Aether.Physics2D.Common.Vector2 _heldAt;
    private float _heldAngle;
    private Body? _pin;
    private RevoluteJoint? _pinJoint;

    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 1e-6f ? value : 1e-6f;
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body is not null) _body.IgnoreGravity = !value;
        }
    }

    /// <summary>Moved only by code: it pushes other bodies and is not pushed.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set
        {
            _kinematic = value;
            if (_body is not null) ApplyType();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body is not null) ApplyType();
        }
    }

    /// <summary>Slows the body down, per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The fastest spin, in degrees per second: a hard push turns a thing quickly, never into a blur.</summary>
    public float MaxAngularVelocity { get; set; } = 7f * 180f / MathF.PI;

    /// <summary>In world units per second.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (_body is null) return _velocity;
            var v = BodyWorld.FromPhysics(_body.LinearVelocity);
            return new Vector3(v.X, v.Y, _velocity.Z);
        }
        set
        {
            _velocity = Finite(value);
            if (_body is null) return;
            _body.LinearVelocity = BodyWorld.ToPhysics(new Vector2(_velocity.X, _velocity.Y));
            if (_velocity != Vector3.Zero) _body.Awake = true;
        }
    }

    /// <summary>Degrees per second; only the turn about the view axis (z) is simulated.</summary>
    public Vector3 AngularVelocity
    {
        get => new(0, 0, _body is null ? _spin : _body.AngularVelocity * 180f / MathF.PI);
        set
        {
            _spin = float.IsFinite(value.Z) ? value.Z : 0;
            if (_body is null) return;
            _body.AngularVelocity = _spin * MathF.PI / 180f;
            if (_spin != 0) _body.Awake = true;
        }
    }

    public bool IsSleeping => _body is null ? _sleepWanted : !_body.Awake;

    /// <summary>The world the body is in while enabled.</summary>
    public BodyWorld? World => _world;

    /// <summary>A push for the next step, in mass × world units per second squared; it wakes the body.</summary>
    public void AddForce(Vector3 force)
    {
        _force += Finite(force);
        if (_body is not null && force != Vector3.Zero) _body.Awake = true;
    }

    /// <summary>
    /// A turning push about the view axis for the next step, in the simulation's own measure (mass × metres²
    /// per second², a metre being <see cref="BodyWorld.UnitsPerMeter"/> world units), as designers give it.
    /// </summary>
    public void AddTorque(Vector3 torque)
    {
        if (float.IsFinite(torque.Z)) _torque += torque.Z;
        if (_body is not null && torque.Z != 0) _body.Awake = true;
    }

    public void Sleep()
    {
        _sleepWanted = true;
        if (_body is not null) _body.Awake = false;
    }

    public void WakeUp()
    {
        _sleepWanted = false;
        if (_body is not null) _body.Awake = true;
    }

    internal Body? Body => _body;

    protected override void OnEnable()
    {
        var scene = SceneObject.Scene;
        if (scene is null) return;
        _world = scene.Bodies;
        _body = _world.World.CreateBody(default, 0, BodyType.Dynamic);
        _body.IgnoreGravity = !_useGravity;
        _body.SleepingAllowed = true;
        BodyShapes.Place(_body, Transform);
        _written = Transform.Position;
        _writtenAngle = _body.Rotation;
        Refit();
        ApplyType();
        _body.LinearVelocity = BodyWorld.ToPhysics(new Vector2(_velocity.X, _velocity.Y));
        _body.AngularVelocity = _spin * MathF.PI / 180f;
        if (_sleepWanted) _body.Awake = false;
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        if (_body is null || _world is null) return;
        _velocity = Velocity;
        _spin = AngularVelocity.Z;
        _sleepWanted = !_body.Awake;
        Unpin();
        _world.Remove(this);
        _world.World.Remove(_body);
        _body = null;
        _world = null;
    }

    private void Refit()
    {
        if (_body is null) return;
        BodyShapes.Refit(_body, SceneObject, null, density: 1, mass: _mass);
        if (_body.BodyType == BodyType.Dynamic && MathF.Abs(_body.Mass - _mass) > _mass * 1e-3f) _body.Mass = _mass;
    }

    private void ApplyType()
    {
        if (_body is null) return;
        bool asleep = !_body.Awake;
        bool still = (_constraints & RigidbodyConstraints.FreezeAll) == RigidbodyConstraints.FreezeAll;
        var type = _kinematic ? BodyType.Kinematic : still ? BodyType.Static : BodyType.Dynamic;
        if (_body.BodyType != type) _body.BodyType = type;
        _body.FixedRotation = (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0;
        bool pinned = type == BodyType.Dynamic
            && (_constraints & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY))
               == (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY);
        if (pinned) Pin(); else Unpin();
        if (type == BodyType.Dynamic) Refit();
        // The simulation wakes a body whose kind or turning changes; a sleeping one stays asleep here.
        if (asleep && type == BodyType.Dynamic) _body.Awake = false;
    }

    // A body held in place but free to turn hangs on a pin at its centre, so joints below it swing properly.
    private void Pin()
    {
        if (_body is null || _world is null) return;
        if (_pin is not null)
        {
            _pin.SetTransform(_body.Position, 0);
            return;
        }
        _pin = _world.World.CreateBody(_body.Position, 0, BodyType.Static);
        _pinJoint = new RevoluteJoint(_pin, _body, _body.Position, useWorldCoordinates: true);
        _world.World.Add(_pinJoint);
    }

    private void Unpin()
    {
        if (_world is null) return;
        if (_pinJoint is not null) _world.World.Remove(_pinJoint);
        if (_pin is not null) _world.World.Remove(_pin);
        _pin = null;
        _pinJoint = null;
    }

    /// <summary>Before a frame's steps: a shape or a placement changed by code since the last step is taken over.</summary>
    internal void BeforeStep()
    {
        if (_body is null) return;
        Refit();
        var p = Transform.Position;
        float angle = BodyShapes.AngleOf(Transform.Rotation);
        bool moved = Vector2.DistanceSquared(new Vector2(p.X, p.Y), new Vector2(_written.X, _written.Y)) > 1e-6f;
        bool turned = MathF.Abs(Remainder(angle - _writtenAngle)) > 1e-5f;
        if (moved || turned)
        {
            BodyShapes.Place(_body, Transform);
            // Put somewhere new, a body that dozed off where it lay falls again, unless it was told to sleep.
            if (!_sleepWanted && _body.BodyType == BodyType.Dynamic) _body.Awake = true;
            if (_pin is not null) _pin.SetTransform(_body.Position, 0);
        }
        _written.Z = p.Z;
        _heldAt = _body.Position;
        _heldAngle = _body.Rotation;
        _body.LinearDamping = Math.Max(0, Drag);
        _body.AngularDamping = Math.Max(0, AngularDrag);
    }

    /// <summary>Told to sleep and not hit since: it stays asleep where it was.</summary>
    internal bool HeldAsleep => _sleepWanted && _body is { BodyType: BodyType.Dynamic };

    // The simulation wakes a body when another's bounds merely come near it; a body told to sleep waits
    // for a real knock (or a touch, a force, a new place) instead.
    internal void HoldAsleep()
    {
        if (!HeldAsleep || _body!.Awake == false) return;
        _body.SetTransformIgnoreContacts(ref _heldAt, _heldAngle);
        _body.LinearVelocity = default;
        _body.AngularVelocity = 0;
        _body.Awake = false;
    }

    /// <summary>Knocked by a moving body: it wakes for good.</summary>
    internal void KnockAwake()
    {
        _sleepWanted = false;
        if (_body is not null) _body.Awake = true;
    }

    internal void ApplyStepForces()
    {
        if (_body is null || _body.BodyType != BodyType.Dynamic) return;
        if (_force.X != 0 || _force.Y != 0)
            _body.ApplyForce(BodyWorld.ToPhysics(new Vector2(_force.X, _force.Y)));
        if (_torque != 0)
            _body.ApplyTorque(_torque);
    }

    /// <summary>After a frame's steps: the object takes the body's place and turn; depth moves on its own.</summary>
    internal void AfterStep(float seconds)
    {
        if (_body is null) return;
        var (frozenX, frozenY) = ((_constraints & RigidbodyConstraints.FreezePositionX) != 0, (_constraints & RigidbodyConstraints.FreezePositionY) != 0);
        if (_pin is null && (frozenX || frozenY) && _body.BodyType == BodyType.Dynamic)
        {
            // One axis held: the body slides only along the other.
            var held = BodyWorld.ToPhysics(new Vector2(_written.X, _written.Y));
            var pos = _body.Position;
            var v = _body.LinearVelocity;
            if (frozenX) { pos.X = held.X; v.X = 0; }
            if (frozenY) { pos.Y = held.Y; v.Y = 0; }
            _body.SetTransform(pos, _body.Rotation);
            _body.LinearVelocity = v;
        }
        float maxSpin = Math.Max(0, MaxAngularVelocity) * MathF.PI / 180f;
        if (MathF.Abs(_body.AngularVelocity) > maxSpin) _body.AngularVelocity = MathF.CopySign(maxSpin, _body.AngularVelocity);
        var xy = BodyWorld.FromPhysics(_body.Position);
        float z = _written.Z;
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) == 0 && _body.BodyType == BodyType.Dynamic)
        {
            _velocity.Z += _force.Z / _mass * seconds;
            z += _velocity.Z * seconds;
        }
        else
        {
            _velocity.Z = 0;
        }
        var place = new Vector3(xy.X, xy.Y, z);
        if (Transform.Position != place) Transform.Position = place;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) == 0 && MathF.Abs(Remainder(_body.Rotation - _writtenAngle)) > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _body.Rotation);
        _written = Transform.Position;
        _writtenAngle = BodyShapes.AngleOf(Transform.Rotation);
    }

    internal void ClearForces()
    {
        _force = Vector3.Zero;
        _torque = 0;
    }

    private static float Remainder(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI) radians -= MathF.Tau;
        if (radians < -MathF.PI) radians += MathF.Tau;
        return radians;
    }

    private static Vector3 Finite(Vector3 v) =>
        new(float.IsFinite(v.X) ? v.X : 0, float.IsFinite(v.Y) ? v.Y : 0, float.IsFinite(v.Z) ? v.Z : 0);

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (Rigidbody)target;
        t._mass = _mass;
        t._useGravity = _useGravity;
        t._kinematic = _kinematic;
        t._constraints = _constraints;
        t.Drag = Drag;
        t.AngularDrag = AngularDrag;
        t.MaxAngularVelocity = MaxAngularVelocity;
        t._sleepWanted = _sleepWanted;
        t._velocity = Velocity;
        t._spin = AngularVelocity.Z;
    }
}
