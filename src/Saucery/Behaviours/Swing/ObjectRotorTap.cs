/*
 * Keeps a turning tile's angle as a number beside the visible rotation. A tap adds angleStep to
 * thisRotation at once and starts a tween that turns the object by the same amount. Update_This
 * waits out the tap delay, then sends onZeroMessage if the number is back at startRotation.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Swing;

/// <summary>Turns a step per tap and reports when it stands upright again: the tile of a turning puzzle.</summary>
public class ObjectRotorTap : TouchObject
{
    /// <summary>Of the tap delay, the part the turn itself takes.</summary>
    public const float TurnShare = 0.9f;

    public string onZeroMessage = "";
    public float angleStep = 90f;
    public float delayTap = 1f;
    public bool linear;
    public bool randomStartRotation = true;
    public bool blockOnZero;

    [RuntimeOnly] public float startTime = -1f;
    [RuntimeOnly] public float startRotation;
    [RuntimeOnly] public float thisRotation;
    [RuntimeOnly] public float lastRotation;

    protected override void OnStart()
    {
        if (!randomStartRotation) return;
        // The upper bound is exclusive, so the tile starts 90 or 180 degrees off, never 270.
        int k = Context.Random.Next(1, 3);
        thisRotation = k * SwingCurves.QuarterTurn;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, thisRotation * MathF.PI / 180f);
    }

    public void activate()
    {
        if (startTime >= 0 && Time.Now <= startTime + delayTap) return;
        startTime = Time.Now;
        // A difference between lastRotation and thisRotation marks a turn not yet reported;
        // Update_This evens them so the message goes out once.
        lastRotation = thisRotation;
        thisRotation = SwingCurves.NextTapRotation(thisRotation, angleStep);
        // RotateBy counts in whole turns, so 90 degrees is passed as 0.25.
        Tween.RotateBy(SceneObject, Hash(
            "z", angleStep / SwingCurves.FullTurn,
            "time", delayTap * TurnShare,
            "islocal", true,
            "easetype", linear ? Ease.Linear : Ease.EaseInOutSine)!);
    }

    public override void onTapAction() => activate();

    public override void Update_This()
    {
        // The comparison is exact, so the steps must add up to whole turns: 270 + 90 wraps to 0
        // and matches.
        if (Time.Now <= startTime + delayTap || thisRotation != startRotation || lastRotation == thisRotation) return;
        lastRotation = thisRotation;
        SendMessage(onZeroMessage);
        if (blockOnZero && SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }
}
