using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Drag;

/// <summary>
/// Drags its object with the finger inside an area around home. On release it tells its owner first,
/// so the owner may move home to where the object was dropped, and then slides home.
/// </summary>
public class ObjectDrag : TouchObject
{
    public const float SlideTime = 0.3f;
    /// <summary>A new home closer than this is where the object already is.</summary>
    public const float SettleDistance = 2f;

    public Vector2 dragDXY = new(DragArea.Unlimited, DragArea.Unlimited);
    public Rect dragRect;
    public bool backForceOn = true;
    public bool randomStartPlace;
    public string? onBackMessage;

    [RuntimeOnly] public Action<int>? onReleaseAction;
    [RuntimeOnly] public bool isDrag;
    [RuntimeOnly] public bool isBack;
    [RuntimeOnly] public Vector3 basePosition;
    [RuntimeOnly] public Vector2 firstTouchPos = NULL_VECTOR2;
    [RuntimeOnly] public Vector3 lastPosition;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    private string SlideName => "drag-slide-" + SceneObject.InstanceId;

    protected override void OnStart()
    {
        var world = Transform.Position;
        dragRect = DragArea.Offsets(dragRect, dragDXY, new Vector2(world.X, world.Y));
        basePosition = Transform.LocalPosition;
        // Without a real rectangle a random place could be anywhere in the 1e10 default.
        if (randomStartPlace && DragArea.IsFinite(dragRect))
            Transform.LocalPosition = DragArea.RandomPlace(basePosition, dragRect, random.NextSingle(), random.NextSingle());
        else if (randomStartPlace)
            Context.Log.Warning($"ObjectDrag: {SceneObject.Name} has randomStartPlace but no rectangle to place it in; it starts at home");
    }

    public override void Update_This()
    {
        if (isGlobalTouch()) FollowFinger();
        else Release();
    }

    private void FollowFinger()
    {
        if (!isDrag)
        {
            if (!isTouchID(SceneObject.InstanceId)) return;
            isDrag = true;
            // A grab during any slide, home or to a home the owner moved, keeps the tile in the hand.
            StopSlide();
        }
        var screen = getTouchPointScreen();
        if (screen == NULL_VECTOR2) return;
        var p = getTouchPoint();
        if (firstTouchPos == NULL_VECTOR2)
        {
            firstTouchPos = p;
            lastPosition = Transform.LocalPosition;
            return;
        }
        Transform.LocalPosition = DragArea.Follow(lastPosition, p - firstTouchPos, basePosition, dragRect);
    }

    private void Release()
    {
        if (isDrag)
        {
            onReleaseAction?.Invoke(SceneObject.InstanceId);
            if (backForceOn)
            {
                SendMessage(onBackMessage);
                isBack = true;
                MoveTo(basePosition);
            }
        }
        isDrag = false;
        firstTouchPos = NULL_VECTOR2;
    }

    public bool IsDrag() => isDrag;

    public bool IsBack() => isBack;

    public Vector3 getBasePosition() => basePosition;

    /// <summary>Moves home; an object lying elsewhere and not in the hand slides there.</summary>
    public void setBasePosition(Vector3 position)
    {
        basePosition = position;
        if (!isDrag && Vector3.Distance(Transform.LocalPosition, position) > SettleDistance) MoveTo(position);
    }

    public void goToBasePosition(Vector3 position)
    {
        basePosition = position;
        goToBasePosition();
    }

    public void goToBasePosition() => MoveTo(basePosition);

    public void MoveTo(Vector3 position) =>
        Tween.MoveTo(SceneObject, Hash("position", position, "islocal", true, "time", SlideTime, "name", SlideName, "oncomplete", (Action)onCompleteMove)!);

    public void onCompleteMove()
    {
        Transform.LocalPosition = basePosition;
        isBack = false;
    }

    private void StopSlide()
    {
        Context.Tweens.StopByName(SlideName);
        isBack = false;
    }
}
