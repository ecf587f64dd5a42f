using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>Keeps its object under the finger while one touches, and slides it home when it lifts.</summary>
public class ObjectFollowFinger : ObjBase
{
    public const float BackTime = 1f;

    public bool startOnAwake = true;
    public string messageToStart = "";

    [RuntimeOnly] public Vector3 startPos;
    [RuntimeOnly] public bool started;
    [RuntimeOnly] public bool isDrag;

    protected override void OnCreate() => TouchObject.EnsureController();

    protected override void OnStart()
    {
        startPos = Transform.LocalPosition;
        started = startOnAwake;
    }

    protected override void OnUpdate()
    {
        if (!started) return;
        var screen = TouchObject.getTouchPointScreen();
        if (screen != TouchObject.NULL_VECTOR2)
        {
            isDrag = true;
            Tween.Stop(SceneObject);
            var world = TouchObject.screenToWorld2(screen);
            // The contact is a world point: place the object there whatever its parent's offset.
            Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        }
        else if (isDrag)
        {
            isDrag = false;
            Tween.MoveTo(SceneObject, Hash("position", startPos, "islocal", true, "time", BackTime)!);
        }
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) started = true;
    }
}
