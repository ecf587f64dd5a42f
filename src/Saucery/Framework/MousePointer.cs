/*
 * The inherited step calls onGlobalTouchAction while a contact is held and Update_This after it,
 * so a tap opens the busy period before the position is decided: the pointer holds its place for
 * busyDT seconds, then follows the mouse again.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>A decorative pointer that follows the mouse and plays its "tap" trigger at most once per press.</summary>
public class MousePointer : TouchObject
{
    public const string TapTrigger = "tap";

    public float dz = 1f;
    public float busyDT = 0.5f;

    [RuntimeOnly] public Animator? anime;
    [RuntimeOnly] public float busyTime = -1f;
    [RuntimeOnly] public bool isTouched;

    public override void onGlobalTouchAction()
    {
        if (Time.Now < busyTime || isTouched) return;
        Context.Log.Info(SceneObject.Name + " tap");
        anime ??= SceneObject.GetComponent<Animator>();
        if (anime is null) return;
        anime.SetTrigger(TapTrigger);
        isTouched = true;
        busyTime = Time.Now + busyDT;
    }

    public override void Update_This()
    {
        if (Time.Now >= busyTime)
        {
            var camera = Context.MainCamera;
            var mouse = Context.Input.MousePosition;
            if (camera is not null)
            {
                Transform.Position = new Vector3(camera.ScreenToWorld2(mouse), camera.Transform.Position.Z + dz);
            }
            if (!isGlobalTouch()) isTouched = false;
        }
        else
        {
            // A press begun while busy and still held when the period ends counts as used, so it
            // must be released before the trigger can fire again.
            isTouched = isGlobalTouch();
        }
    }
}
