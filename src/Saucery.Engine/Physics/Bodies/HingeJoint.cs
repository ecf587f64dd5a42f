using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Saucery.Engine;

/// <summary>
/// Hangs its object's body and another on one pin, about which both turn freely in the screen plane: the
/// links of a chain, a sign on its hook. The pin is at <see cref="Anchor"/> in the object's own space; with
/// no connected body, the object hangs from that point of the world.
/// </summary>
public sealed class HingeJoint : Behaviour
{
    private RevoluteJoint? _joint;
    private object? _joinedA, _joinedB;
    private nkast.Aether.Physics2D.Dynamics.Body? _worldPin;

    public Rigidbody? ConnectedBody { get; set; }

    public Vector3 Anchor { get; set; }

    /// <summary>Only turns about the view axis are simulated; the axis is kept for content.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    /// <summary>True while the pin holds in the simulation.</summary>
    public bool IsConnected => _joint is not null;

    protected override void OnEnable()
    {
        if (SceneObject.Scene is { } scene) scene.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        Disconnect();
        SceneObject.Scene?.Bodies.Remove(this);
    }

    /// <summary>Makes, keeps or drops the simulation's joint to match the two bodies as they are now.</summary>
    internal void Connect(nkast.Aether.Physics2D.Dynamics.World world)
    {
        var own = SceneObject.GetComponent<Rigidbody>();
        var a = own is { IsActiveAndEnabled: true } ? own.Body : null;
        var other = ConnectedBody;
        var b = Component.IsAlive(other) && other!.IsActiveAndEnabled ? other.Body : null;
        if (a is null || (other is not null && b is null))
        {
            Disconnect();
            return;
        }
        if (_joint is not null && ReferenceEquals(_joinedA, a) && ReferenceEquals(_joinedB, (object?)b ?? _worldPin) && _joint.World is not null) return;
        Disconnect();
        var p = Transform.TransformPoint(Anchor);
        var pin = BodyWorld.ToPhysics(new Vector2(p.X, p.Y));
        if (b is null)
        {
            _worldPin = world.CreateBody(pin, 0, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            b = _worldPin;
        }
        _joint = new RevoluteJoint(a, b, pin, useWorldCoordinates: true);
        world.Add(_joint);
        _joinedA = a;
        _joinedB = b;
    }

    internal void Disconnect()
    {
        if (_joint?.World is { } w) w.Remove(_joint);
        if (_worldPin?.World is { } pw) pw.Remove(_worldPin);
        _joint = null;
        _worldPin = null;
        _joinedA = _joinedB = null;
    }

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (HingeJoint)target;
        t.Anchor = Anchor;
        t.Axis = Axis;
        t.ConnectedBody = ConnectedBody is null ? null : map.Remap(ConnectedBody);
    }
}
