using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Falling;

/// <summary>
/// Steers a character's body by the device's tilt, measured from the posture it was held in at the start;
/// with no tilt sensor (the desktop), a finger or the mouse held down works as a stick from where it went
/// down. The character faces where it goes, grows or shrinks with its height on the screen, and says once
/// when it has left the screen.
/// </summary>
public class ObjectAccelerated : TouchObject
{
    public AudioClip[]? audioMove;
    public bool loopAudioMove;
    public string messageToStart = "";
    public bool startOnAwake = true;
    public Vector2 maxVelocity;
    public string onOutOfScreenMessage = "";
    public float yFrom = -384f;
    public float yTo = 384f;
    public float scaleFrom = 1f;
    public float scaleTo = 0.5f;
    public bool syncAnimation;
    public bool flipToDirection;
    public Vector2 precision;

    [RuntimeOnly] public int currDir = 1;
    [RuntimeOnly] public float startDirX = 1f;
    [RuntimeOnly] public bool outOfScreen;
    [RuntimeOnly] public ObjectAnimator? anim;
    [RuntimeOnly] public float animSpeed;
    [RuntimeOnly] public Vector3 accelerationBase;
    [RuntimeOnly] public bool started;
    [RuntimeOnly] public Vector2 lastTouchPoint = NULL_VECTOR2;
    [RuntimeOnly] public Vector3 lastRigidSpeed;

    private Rigidbody? _body;
    private Randomizer? _deal;

    public Rigidbody Body => _body ??= SceneObject.GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();

    protected override void OnStart()
    {
        started = startOnAwake;
        if (Transform.LocalScale.X < 0) startDirX = -1f;
        if (syncAnimation)
        {
            anim = SceneObject.GetComponent<ObjectAnimator>() ?? SceneObject.AddComponent<ObjectAnimator>();
            animSpeed = anim.getSpeed() * anim.speedRate;
            anim.startPlay();
        }
        accelerationBase = Context.Input.Acceleration;
        Body.UseGravity = false;
        Accelerate(Vector3.Zero);
    }

    public override void CatchMessage(string message)
    {
        if (!started && !string.IsNullOrEmpty(messageToStart) && message == messageToStart) started = true;
    }

    public override void Update_This()
    {
        if (!started) return;
        var a = Context.Input.Acceleration;
        if (a == Vector3.Zero) a = Stick();
        Accelerate(a);
        MoveSound();
    }

    // The desktop's stand-in for tilting: a finger or the held mouse, measured from where it went down.
    private Vector3 Stick()
    {
        var s = isGlobalTouch() ? getTouchPointScreen() : NULL_VECTOR2;
        if (s == NULL_VECTOR2)
        {
            lastTouchPoint = NULL_VECTOR2;
            return Vector3.Zero;
        }
        if (lastTouchPoint == NULL_VECTOR2)
        {
            lastTouchPoint = s;
            return Vector3.Zero;
        }
        var d = s - lastTouchPoint;
        var screen = Context.Screen;
        return screenToWorld3(new Vector3(d.X / (screen.Width * 0.5f), d.Y / (screen.Height * 0.5f), 0));
    }

    /// <summary>The vertical tilt from the posture, from −1 to 1.</summary>
    public static float VerticalTilt(float ay, float baseY)
    {
        float range = Math.Min(MathF.Abs(1 - baseY), MathF.Abs(-1 - baseY));
        // Held flat against one end (base ±1) leaves no room that way; the whole range the other way is used.
        if (range < 1e-3f) range = Math.Max(MathF.Abs(1 - baseY), MathF.Abs(-1 - baseY));
        if (range < 1e-3f) return 0;
        return Math.Clamp((ay - baseY) / range, -1f, 1f);
    }

    public void Accelerate(Vector3 a)
    {
        float x = MathF.Abs(a.X) < precision.X ? 0 : a.X;
        float t = VerticalTilt(a.Y, accelerationBase.Y);
        if (MathF.Abs(t) < precision.Y) t = 0;
        var velocity = new Vector3(x * maxVelocity.X, t * maxVelocity.Y, 0);
        Body.Velocity = velocity;
        if (velocity.X != 0) currDir = Math.Sign(velocity.X);

        float s;
        if (yFrom != yTo) s = scaleFrom + (Transform.LocalPosition.Y - yFrom) / (yTo - yFrom) * (scaleTo - scaleFrom);
        else s = MathF.Abs(Transform.LocalScale.Y);
        float sx = s * startDirX * (flipToDirection ? currDir : 1);
        Transform.LocalScale = new Vector3(sx, s, s);

        if (syncAnimation && anim is not null && maxVelocity != Vector2.Zero)
            anim.setSpeed(animSpeed * new Vector2(velocity.X, velocity.Y).Length() / maxVelocity.Length());

        if (!outOfScreen && IsOutOfScreen())
        {
            outOfScreen = true;
            SendMessage(onOutOfScreenMessage);
        }
    }

    private bool IsOutOfScreen()
    {
        float rate = getRate();
        float w = Context.Screen.Width * rate, h = Context.Screen.Height * rate;
        var p = Transform.LocalPosition;
        return p.X < -w / 2 || p.X > w / 2 || p.Y < -h / 2 || p.Y > h / 2;
    }

    private void MoveSound()
    {
        var v = Body.Velocity;
        bool changed = Flipped(lastRigidSpeed.X, v.X) || Flipped(lastRigidSpeed.Y, v.Y);
        lastRigidSpeed = v;
        if (audioMove is not { Length: > 0 }) return;
        if (audioSource is { IsPlaying: true }) return;
        if (!loopAudioMove && !changed) return;
        _deal ??= new Randomizer(audioMove.Length);
        playAudioClip(audioMove[_deal.GetRandom()]);
    }

    private static bool Flipped(float before, float now) => (before <= 0 && now > 0) || (before >= 0 && now < 0);
}
