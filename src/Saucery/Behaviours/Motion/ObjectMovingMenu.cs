/*
 * Slides between two fixed places: basePos, read once in OnStart, and basePos plus moveTo.
 * moveFront and moveBack set dir, start the tween through Slide and play a sound; the end of the
 * tween calls onMoveTo or onMoveBack, which sends the matching message. Both targets are measured
 * from basePos, so a slide cut short causes no drift.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>A panel that slides out by an offset and home again, on taps or messages.</summary>
public class ObjectMovingMenu : TouchObject
{
    public AudioClip? audioFront;
    public AudioClip? audioBack;
    public Vector3 moveTo = new(0, -500, 0);
    public float moveTime = 1f;
    public string onMoveToMessage = "";
    public string onMoveBackMessage = "";
    public bool startOnAwake;
    public string messageToStart = "";
    public string messageToFront = "";
    public string messageToBack = "";

    [RuntimeOnly] public Vector3 basePos;
    /// <summary>
    /// 1 from the start of the way out and for as long as the panel stays out, -1 on the way home,
    /// 0 once home.
    /// </summary>
    [RuntimeOnly] public float dir;

    protected override void OnStart()
    {
        Init();
        basePos = Transform.LocalPosition;
        if (startOnAwake) moveFront();
    }

    protected virtual void Init() { }

    public void moveFront()
    {
        dir = 1;
        Slide(basePos + moveTo, onMoveTo);
        playAudio(audioFront);
    }

    public void moveBack()
    {
        dir = -1;
        Slide(basePos, onMoveBack);
        playAudio(audioBack);
    }

    public void onMoveTo() => SendMessage(onMoveToMessage);

    public void onMoveBack()
    {
        dir = 0;
        SendMessage(onMoveBackMessage);
    }

    // A new slide replaces the running one, so a tap mid-way turns the panel round.
    private void Slide(Vector3 target, Action then) =>
        Tween.MoveTo(SceneObject, Hash("position", target, "islocal", true, "time", moveTime, "oncomplete", then)!);

    public override void onTapAction()
    {
        if (dir > 0) moveBack();
        else moveFront();
    }

    public override void CatchMessage(string message)
    {
        // Unset trigger fields are empty, so an empty message would otherwise match them.
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToStart) activateOnTap();
        if (message == messageToFront) moveFront();
        if (message == messageToBack) moveBack();
    }
}
