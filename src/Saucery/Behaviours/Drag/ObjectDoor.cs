using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Drag;

/// <summary>Opens once, by scaling, when a swipe that began on it goes far enough in its direction.</summary>
public class ObjectDoor : TouchObject
{
    /// <summary>A swipe opens the door when it is closer than this to the door's direction, in degrees.</summary>
    public const float OpenAngle = 45f;

    /// <summary>A touch point this far from the origin means no finger is down.</summary>
    public const float NoContactDistance = 1e4f;

    public string? onSlideMessage;
    public float toActionLength = 100f;
    /// <summary>Degrees, counter-clockwise from +x.</summary>
    public float slideDirection;
    public Vector3 scaleTo = Vector3.One;
    public float openTime = 1f;
    public AudioClip? audioOpen;

    [RuntimeOnly] public Vector2 firstTouchPos;
    [RuntimeOnly] public bool isDrug;

    protected override void OnStart()
    {
        // A tap is silent: the sound belongs to the opening.
        if (audioAction is null) return;
        audioOpen = audioAction;
        audioAction = null;
    }

    public override void onTouchAction()
    {
        if (isDrug) return;
        firstTouchPos = getTouchPoint();
        isDrug = true;
    }

    public override void Update_This()
    {
        if (getTouchPoint().Length() > NoContactDistance) isDrug = false;
    }

    public override void onGlobalSlideAction(Vector2 delta)
    {
        var collider = SceneObject.GetComponent<Collider>();
        if (!isDrug || collider is not { Enabled: true }) return;
        var v = getTouchPoint() - firstTouchPos;
        if (v.Length() < toActionLength) return;
        float dir = SwipeAngle.Direction(v);
        float d = SwipeAngle.Between(dir, slideDirection);
        Context.Log.Info($"onSlideAction: dir={dir}, slideDir={slideDirection}, d={d}");
        if (d >= OpenAngle) return;
        SendMessage(onSlideMessage);
        Tween.ScaleTo(SceneObject, Hash("scale", scaleTo, "time", openTime)!);
        collider.Enabled = false;
        playAudioClip(audioOpen);
    }
}
