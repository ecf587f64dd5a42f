using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Falling;

/// <summary>
/// A rigid body the player can fling with a finger or roll by tilting the device; it knocks once per landing
/// and may go when it leaves the screen or after a while.
/// </summary>
public class ObjectFall : TouchObject, ICollisionListener
{
    /// <summary>How far past the screen's edge, in world units, an object may fall before it goes.</summary>
    public const float OutsideMargin = 100f;

    /// <summary>The hand-speed limit: a fling faster than this many times the world length of 200 pixels is a glitch.</summary>
    public const float FlingLimit = 60f;

    /// <summary>Constraints 56: in the screen plane, turning only about the view axis.</summary>
    public const RigidbodyConstraints PlaneOnly =
        RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;

    public AudioClip? collisionAudio;
    public bool sleepOnStart;
    public float accelerationRate = 200f;
    public bool useAccelerometer = true;
    public float lifeTime = -1f;
    public bool killOutside;

    /// <summary>A broadcast that wakes a sleeping body as a touch does: the apples let go when their tree is shaken.</summary>
    public string messageToWake = "";

    [RuntimeOnly] public bool useGravity;
    [RuntimeOnly] public float startTime = -1f;
    [RuntimeOnly] public Vector2 lastTouchPos = NULL_VECTOR2;
    [RuntimeOnly] public Vector3 lastCollisionPoint = new(NULL_VECTOR2, 0);
    [RuntimeOnly] public Vector3[]? collisionNormals;

    private Rigidbody? _body;
    private bool _touched;

    private static readonly Vector3 NoPoint = new(NULL_VECTOR2, 0);

    public Rigidbody Body => _body ??= SceneObject.GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();

    protected override void OnStart()
    {
        if (sleepOnStart) Body.Sleep();
        Body.Constraints = PlaneOnly;
        useGravity = Body.UseGravity;
    }

    public override void onTouchAction() => _touched = true;

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToWake) && message == messageToWake) Wake();
    }

    private void Wake()
    {
        if (!sleepOnStart || !Body.IsSleeping) return;
        Body.WakeUp();
        startTime = Time.Now;
    }

    public override void Update_This()
    {
        bool touched = _touched;
        _touched = false;
        ForgetFarCollision();
        if (touched) Fling();
        else
        {
            if (useAccelerometer) Tilt();
            lastTouchPos = NULL_VECTOR2;
        }
        if (killOutside)
        {
            if (IsOutside()) deleteObj(SceneObject);
        }
        else if (lifeTime > 0 && startTime > 0 && Time.Now - startTime >= lifeTime)
        {
            deleteObj(SceneObject);
        }
    }

    private void ForgetFarCollision()
    {
        if (lastCollisionPoint == NoPoint || collisionNormals is null) return;
        var moved = Transform.LocalPosition - lastCollisionPoint;
        foreach (var n in collisionNormals)
        {
            if (MathF.Abs(Vector3.Dot(moved, n)) <= 20f) continue;
            lastCollisionPoint = NoPoint;
            return;
        }
    }

    private void Fling()
    {
        Wake();
        var body = Body;
        var s = getTouchPointScreen();
        if (lastTouchPos != NULL_VECTOR2 && s != NULL_VECTOR2 && Time.Delta > 0)
        {
            var v = (s - lastTouchPos) * getRate() / Time.Delta;
            if (v.Length() < FlingLimit * screenToWorldX(200)) body.Velocity = new Vector3(v, 0);
        }
        lastTouchPos = s;
    }

    private void Tilt()
    {
        var a = Context.Input.Acceleration;
        var body = Body;
        bool tilted = a.X != 0 || a.Y != 0 || a.Z != 0;
        body.UseGravity = tilted ? false : useGravity;
        if (tilted) body.AddForce(new Vector3(a.X, a.Y, 0) * accelerationRate * 50f);
    }

    // The screen in world units, centred on the camera, and a margin around it: beyond that the object is gone
    // for good on either axis. (Asking both axes to be beyond at once kept a thing that fell straight down.)
    private bool IsOutside()
    {
        var camera = Context.MainCamera;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        float rate = getRate();
        float halfW = Context.Screen.Width * rate / 2 + OutsideMargin, halfH = Context.Screen.Height * rate / 2 + OutsideMargin;
        var p = Transform.Position;
        return MathF.Abs(p.X - centre.X) > halfW || MathF.Abs(p.Y - centre.Y) > halfH;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collisionAudio is not null && IsNew(collision)) playAudioClip(collisionAudio);
        var normals = new Vector3[collision.Contacts.Count];
        for (int i = 0; i < normals.Length; i++) normals[i] = collision.Contacts[i].Normal;
        collisionNormals = normals;
        lastCollisionPoint = Transform.LocalPosition;
    }

    /// <summary>A knock against something else, or the same thing after the object moved well away from it.</summary>
    public bool IsNew(Collision collision)
    {
        if (collisionNormals is null || collisionNormals.Length == 0) return true;
        if (collisionNormals.Length != collision.Contacts.Count) return true;
        float limit = MathF.Cos(5f * MathF.PI / 180f);
        foreach (var stored in collisionNormals)
        {
            bool matched = false;
            foreach (var contact in collision.Contacts)
                if (Vector3.Dot(Vector3.Normalize(stored), Vector3.Normalize(contact.Normal)) >= limit) { matched = true; break; }
            if (!matched) return true;
        }
        return lastCollisionPoint == NoPoint;
    }
}
