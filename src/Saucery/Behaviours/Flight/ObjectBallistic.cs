using System.Numerics;
using Saucery.Behaviours.Motion;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Flight;

/// <summary>
/// Flies its object along a parabola from where it stands, and says whether it reached the target
/// (named, found among the active objects of every scene and under "Root") or fell to the floor.
/// Flight time runs <see cref="timeRate"/> times faster than play, so the scene's units per second
/// stay small numbers.
/// </summary>
public class ObjectBallistic : ObjBase
{
    public Vector3 velocity;
    public float timeRate = 10f;
    public float g = BallisticPath.DefaultGravity;
    public float floorY;
    public string? targetName;
    public float targetRadius = 100f;
    public bool startOnAwake = true;
    public string? onFloorMessage;
    public string? onTargetMessage;
    [RuntimeOnly] public Action? onFloorAction;
    [RuntimeOnly] public Action? onTargetAction;

    [RuntimeOnly] public SceneObject? target;
    [RuntimeOnly] public Vector3 startPos;
    [RuntimeOnly] public float startTime;
    [RuntimeOnly] public bool flying;
    [RuntimeOnly] private bool _awake;
    [RuntimeOnly] private float _lastNow;

    protected override void OnUpdate()
    {
        if (!_awake)
        {
            _awake = true;
            if (startOnAwake) Throw();
        }
        if (!flying) return;
        // A frozen flight hangs where it is: the time it stands still is not flight time.
        float now = Now;
        if (frozen) startTime += now - _lastNow;
        _lastNow = now;
        if (frozen) return;
        // A flight never waits for its target, or a level whose target is missing could never end: it
        // flies on and falls. A target that turns up on the way (a scene still loading) can still be hit.
        if (target is not { IsDestroyed: false }) target = FindTarget();
        float t = (Now - startTime) * timeRate;
        Transform.LocalPosition = BallisticPath.Position(startPos, velocity, t, g);
        var at = Transform.Position;
        if (at.Y <= floorY) End(onFloorMessage, onFloorAction);
        else if (target is not null && Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(target.Transform.Position.X, target.Transform.Position.Y)) < targetRadius)
            End(onTargetMessage, onTargetAction);
    }

    public void Throw()
    {
        target = FindTarget();
        if (target is null && targetName is { Length: > 0 })
            Context.Log.Warning($"ObjectBallistic: {SceneObject.Name} is thrown at \"{targetName}\", which no scene holds; it can only fall");
        startPos = Transform.LocalPosition;
        startTime = _lastNow = Now;
        flying = true;
    }

    private SceneObject? FindTarget() =>
        targetName is { Length: > 0 } ? MotionSearch.FindActive(Context, targetName) : null;

    private void End(string? message, Action? action)
    {
        flying = false;
        SendMessage(message);
        action?.Invoke();
    }

    public static float calcY(Vector3 startPos, float x, Vector3 v, float g) => BallisticPath.HeightAt(startPos, x, v, g);

    public static Vector3 calcPos(Vector3 startPos, Vector3 v, float t, float g) => BallisticPath.Position(startPos, v, t, g);

    /// <summary>NaN when the path never comes down to that height (see <see cref="BallisticPath.Reach"/>).</summary>
    public static float calcMaxDist(Vector3 v, float yTo, float g) => BallisticPath.Reach(v, yTo, g) ?? float.NaN;
}
