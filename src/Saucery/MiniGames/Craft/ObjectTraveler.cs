using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Craft;

/// <summary>
/// A wanderer: it rests, then walks to a random point of a rectangle around its start, facing its
/// heading, and again; a tap sends it off at once.
/// </summary>
public sealed class ObjectTraveler : TouchObject
{
    public Vector2 travelSize;
    public float travelSpeed = 100;
    /// <summary>Seconds of rest between walks; negative: walks only when tapped.</summary>
    public float travelPause = 1;
    public float pauseAnimationRate = 1;
    public float goAnimationRate = 1;
    public bool startOnAwake;
    public bool rotateToGo = true;

    [RuntimeOnly] public Vector3 startPos;
    [RuntimeOnly] public float startA;
    [RuntimeOnly] public bool isTraveling;
    [RuntimeOnly] public float stopTime = -1;
    [RuntimeOnly] public float animSpeed = 1;

    private Animation? Player => SceneObject.GetComponent<Animation>();

    protected override void OnStart()
    {
        startA = getAngle();
        startPos = Transform.LocalPosition;
        animSpeed = getSpeed();
        if (travelSize.Length() == 0)
        {
            var screen = Vector3.Abs(screenToWorld3(new Vector3(Context.Screen.Width, Context.Screen.Height, 0)));
            travelSize = new Vector2(screen.X, screen.Y);
        }
        var p = getRandomPos();
        if (startOnAwake) goTo(p);
        else setPosition(p);
    }

    public Vector3 getRandomPos() => RandomPoint(startPos, travelSize, Context.Random.NextSingle(), Context.Random.NextSingle());

    /// <summary>The point of the rectangle centred on start for uniform draws u, v in [0, 1].</summary>
    public static Vector3 RandomPoint(Vector3 start, Vector2 size, float u, float v) =>
        start + new Vector3((u - 0.5f) * size.X, (v - 0.5f) * size.Y, 0);

    public void goTo(Vector3 p)
    {
        var v = p - Transform.LocalPosition;
        followTo(v);
        float time = travelSpeed > 0 ? v.Length() / travelSpeed : 0f;
        Tween.MoveTo(SceneObject, Hash("position", p, "islocal", true, "time", time, "easetype", Ease.Linear, "oncomplete", (Action)onGoComplete)!);
        setAnimationRate(goAnimationRate);
        isTraveling = true;
    }

    public void setPosition(Vector3 p)
    {
        followTo(p - Transform.LocalPosition);
        Transform.LocalPosition = p;
    }

    /// <summary>Turns the object so its angle is the start angle plus the heading of v.</summary>
    public void followTo(Vector3 v)
    {
        if (!rotateToGo || (v.X == 0 && v.Y == 0)) return;
        float heading = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        float turn = startA + heading - getAngle();
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f) * Transform.LocalRotation;
    }

    /// <summary>The rotation about z in degrees, negated when the axis points towards negative z.</summary>
    public float getAngle()
    {
        var q = Transform.LocalRotation;
        float w = Math.Clamp(q.W, -1f, 1f);
        float angle = 2f * MathF.Acos(w) * 180f / MathF.PI;
        if (angle == 0) return 0;
        return q.Z < 0 ? -angle : angle;
    }

    public float getSpeed() => Player is { Clip: { } clip } player && player[clip.Name] is { } s ? s.Speed : 0f;

    public void setSpeed(float speed) => SetAnimationSpeed(Player, speed);

    public void setAnimationRate(float rate)
    {
        setSpeed(animSpeed * rate);
        Player?.Play();
    }

    public void onGoComplete()
    {
        setAnimationRate(pauseAnimationRate);
        isTraveling = false;
        stopTime = Time.Now;
    }

    public override void Update_This()
    {
        float now = Time.Now;
        if (travelPause >= 0 && !isTraveling)
        {
            if (stopTime < 0) stopTime = now;
            if (now - stopTime >= travelPause) goTo(getRandomPos());
        }
        if (Player is { IsPlaying: false } player) player.Play();
    }

    public override void onTapAction()
    {
        if (!frozen && !isTraveling) goTo(getRandomPos());
    }
}
