using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Drag;

/// <summary>
/// Drags its object along one of a few fixed directions: the first clear movement picks the direction,
/// which holds for later drags until the object is dropped near home again.
/// </summary>
public class ObjectDragAxis : TouchObject
{
    /// <summary>The one direction, with its length in world units, when no set is given.</summary>
    public Vector3 dragTo = new(0, 1, 0);
    public Vector3[]? dragToSet;
    public bool mirror;
    /// <summary>Seconds to slide home after a drop; negative: stay where dropped.</summary>
    public float backTime = -1f;

    [RuntimeOnly] public Action<int>? onReleaseAction;
    [RuntimeOnly] public Vector3 basePos;
    [RuntimeOnly] public Vector3 lastPos;
    [RuntimeOnly] public Vector2 startTouchPos = NULL_VECTOR2;
    [RuntimeOnly] public bool isBack;
    [RuntimeOnly] public float camDist = -1f;
    [RuntimeOnly] public float minBaseDist;
    [RuntimeOnly] public Vector3 currAxis;

    private bool IsDragging => startTouchPos != NULL_VECTOR2;

    protected override void OnStart()
    {
        basePos = Transform.LocalPosition;
        if (dragToSet is null || dragToSet.Length == 0) dragToSet = [dragTo];
        minBaseDist = AxisDrag.ReleaseFraction * ToParentSpace(dragToSet[0]).Length();
    }

    public override void Update_This()
    {
        if (isBack) return;
        if (isGlobalTouch()) Drag();
        else Release();
    }

    private void Drag()
    {
        var camera = Context.MainCamera;
        var screen = getTouchPointScreen();
        if (camera is null || screen == NULL_VECTOR2) return;
        if (!IsDragging)
        {
            if (!isTouchID(SceneObject.InstanceId)) return;
            startTouchPos = screen;
            lastPos = Transform.LocalPosition;
            camDist = Vector3.Distance(camera.Transform.Position, Transform.Position);
        }
        var m = camera.ScreenToWorldPoint(new Vector3(screen, camDist)) - camera.ScreenToWorldPoint(new Vector3(startTouchPos, camDist));
        if (currAxis == Vector3.Zero) currAxis = AxisDrag.getNearAxis(m, dragToSet!);
        if (currAxis == Vector3.Zero) return;
        var dv = ToParentSpace(AxisDrag.Project(m, currAxis));
        Transform.LocalPosition = lastPos + AxisDrag.getDV(basePos, lastPos, dv, ToParentSpace(currAxis), mirror);
    }

    private void Release()
    {
        if (!IsDragging) return;
        onReleaseAction?.Invoke(SceneObject.InstanceId);
        startTouchPos = NULL_VECTOR2;
        camDist = -1f;
        if (backTime < 0)
        {
            if (Vector3.Distance(Transform.LocalPosition, basePos) <= minBaseDist) currAxis = Vector3.Zero;
            return;
        }
        isBack = true;
        Tween.MoveTo(SceneObject, Hash("position", basePos, "islocal", true, "time", backTime, "easetype", Ease.Linear, "oncomplete", (Action)onBackComplete)!);
    }

    /// <summary>A world direction as the parent's local units see it.</summary>
    private Vector3 ToParentSpace(Vector3 world)
    {
        var parent = Transform.Parent;
        return parent is null ? world : Vector3.TransformNormal(world, parent.WorldToLocalMatrix);
    }

    public Vector3 getBasePos() => basePos;

    /// <summary>Moves home without moving the object.</summary>
    public void setBasePos(Vector3 position) => basePos = position;

    public void onBackComplete()
    {
        Transform.LocalPosition = basePos;
        currAxis = Vector3.Zero;
        isBack = false;
    }
}
