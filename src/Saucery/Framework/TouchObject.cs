using System.Numerics;
using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>
/// Base of every touchable component: each frame it asks the controller whether its own object is
/// under a contact and calls its hooks; it also offers the static touch queries and conversions.
/// </summary>
public class TouchObject : ObjBase
{
    public const int FINGER_NUMBER = 2;

    /// <summary>Stands for "no point".</summary>
    public static readonly Vector2 NULL_VECTOR2 = new(100000000f, 100000000f);

    /// <summary>Sent upwards when the object is tapped.</summary>
    public string onTapMessage = "";
    public bool onTapMessageOn = true;
    public AudioClip? audioAction;

    [RuntimeOnly] public Action? onTapActionExtern;
    [RuntimeOnly] public Action<int>? onTapActionExternId;
    [RuntimeOnly] public Action? onTouchActionExtern;
    [RuntimeOnly] public Action<int>? onTouchActionExternId;

    /// <summary>The live controller, or null when none exists (or its scene is gone).</summary>
    public static TouchObjectController? touchObjectController
    {
        get
        {
            var state = FrameworkState.Current;
            if (state.Controller is not null && !Component.IsAlive(state.Controller)) state.Controller = null;
            return state.Controller;
        }
    }

    protected override void OnCreate() => EnsureController();

    /// <summary>The controller that samples touches, made on first need.</summary>
    public static TouchObjectController EnsureController()
    {
        var controller = touchObjectController;
        if (controller is not null) return controller;
        var obj = new SceneObject(TouchObjectController.ObjectName);
        controller = obj.AddComponent<TouchObjectController>();
        FrameworkState.Current.Controller = controller;
        return controller;
    }

    /// <summary>The per-frame step of touchable components; a subclass with its own step replaces it.</summary>
    protected override void OnUpdate()
    {
        if (frozen) return;
        var controller = EnsureController();
        if (controller.globalTouch) onGlobalTouchAction();
        int id = SceneObject.InstanceId;
        if (controller.touchIDs.Contains(id)) activateOnTouch();
        if (controller.tapIDs.Contains(id)) activateOnTap();
        if (controller.slide.LengthSquared() != 0)
        {
            if (controller.slideIDs.Contains(id)) onSlideAction(controller.slide);
            onGlobalSlideAction(controller.slide);
        }
        Update_This();
    }

    public virtual void onTouchAction() { }
    public virtual void onTapAction() { }
    public virtual void onSlideAction(Vector2 delta) { }
    public virtual void onGlobalSlideAction(Vector2 delta) { }
    public virtual void onGlobalTouchAction() { }
    public virtual void Update_This() { }

    public void activateOnTouch()
    {
        onTouchAction();
        onTouchActionExtern?.Invoke();
        onTouchActionExternId?.Invoke(SceneObject.InstanceId);
    }

    public void activateOnTap()
    {
        onTapAction();
        if (audioAction is not null) playAudioClip(audioAction);
        if (onTapMessageOn && !string.IsNullOrEmpty(onTapMessage)) SendMessage(onTapMessage);
        onTapActionExtern?.Invoke();
        onTapActionExternId?.Invoke(SceneObject.InstanceId);
    }

    public void playAudioClip(AudioClip? clip)
    {
        if (mute || clip is null) return;
        GetAudioSource().Clip = clip;
        playAudio();
    }

    /// <summary>The clip on the object's source, but only when the object carries more than one framework component.</summary>
    public AudioClip? getDefaultClip()
    {
        var source = SceneObject.GetComponent<AudioSource>();
        if (source?.Clip is null) return null;
        return SceneObject.GetComponents<ObjBase>().Length > 1 ? source.Clip : null;
    }

    /// <summary>
    /// The object's own plain touchable component, added when it has none. Pages hang their tap actions here,
    /// not on another touchable of the object: a pulse that starts on its first frame taps itself as it starts.
    /// </summary>
    public static TouchObject PlainTouch(SceneObject obj) =>
        obj.GetComponents<TouchObject>().FirstOrDefault(t => t.GetType() == typeof(TouchObject)) ?? obj.AddComponent<TouchObject>();

    // ---- static queries; all answer "no contact" without a controller ----

    public static bool isGlobalTouch() => touchObjectController?.globalTouch ?? false;

    public static bool isTouchID(int id) => touchObjectController?.touchIDs.Contains(id) ?? false;

    public static bool isTapID(int id) => touchObjectController?.tapIDs.Contains(id) ?? false;

    /// <summary>Some contact began this frame, on an object or not.</summary>
    public static bool isTapID() => touchObjectController?.tapIDs.Count > 0;

    public static bool isSlideID(int id) => touchObjectController?.slideIDs.Contains(id) ?? false;

    /// <summary>The first contact's screen point, read from the input now; <see cref="NULL_VECTOR2"/> without contact.</summary>
    public static Vector2 getTouchPointScreen()
    {
        if (touchObjectController is null) return NULL_VECTOR2;
        var input = EngineContext.RequireCurrent().Input;
        return TouchObjectController.getTouchState() switch
        {
            TouchObjectController.TOUCH_FINGER => input.GetTouch(0).Position,
            TouchObjectController.TOUCH_MOUSE => input.MousePosition,
            _ => NULL_VECTOR2,
        };
    }

    /// <summary>The first contact as a world point (far outside the view without contact).</summary>
    public static Vector2 getTouchPoint()
    {
        if (touchObjectController is null) return NULL_VECTOR2;
        var camera = EngineContext.RequireCurrent().MainCamera;
        if (camera is null) return NULL_VECTOR2;
        return camera.ScreenToWorld2(getTouchPointScreen());
    }

    public static Vector2[]? getTouchPointList() => touchObjectController?.touchedPosList;

    public static int[]? getTouchedIds()
    {
        var ids = touchObjectController?.touchIDs;
        return ids is { Count: > 0 } ? ids.ToArray() : null;
    }

    public static SceneObject[]? getTouchedObjects()
    {
        var objs = touchObjectController?.touchObjs;
        return objs is { Count: > 0 } ? objs.ToArray() : null;
    }

    /// <summary>The id of the object under the screen point; 0 for nothing or no main camera.</summary>
    public static int hitID(Vector2 screen) => hitObject(screen)?.InstanceId ?? 0;

    public static SceneObject? hitObject(Vector2 screen) => hitObject(screen, 0f);

    /// <summary>The object hit first by the ray through the point, or by a sphere of the radius swept along it.</summary>
    public static SceneObject? hitObject(Vector2 screen, float radius)
    {
        var context = EngineContext.RequireCurrent();
        var camera = context.MainCamera;
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(screen);
        bool hit = radius > 0
            ? context.Physics.SphereCast(ray, radius, out var h)
            : context.Physics.Raycast(ray, out h);
        return hit ? h.SceneObject : null;
    }

    // ---- conversions between screen pixels and world units ----

    /// <summary>World units per screen pixel.</summary>
    public static float getRate()
    {
        return EngineContext.RequireCurrent().MainCamera?.UnitsPerPixel ?? 1f;
    }

    /// <summary>A screen point to a world point; the screen centre uses integer halves, as on odd-sized screens.</summary>
    public static Vector2 screenToWorld2(Vector2 p)
    {
        var context = EngineContext.RequireCurrent();
        var camera = context.MainCamera;
        var c = camera?.Transform.Position ?? Vector3.Zero;
        float rate = getRate();
        int halfW = context.Screen.Width / 2, halfH = context.Screen.Height / 2;
        return new Vector2(c.X + rate * (p.X - halfW), c.Y + rate * (p.Y - halfH));
    }

    /// <summary>A length in pixels to world units; no offset.</summary>
    public static Vector3 screenToWorld3(Vector3 v)
    {
        float rate = getRate();
        return new Vector3(v.X * rate, v.Y * rate, v.Z);
    }

    public static float screenToWorldX(float x) => x * getRate();

    public static float screenToWorldY(float y) => y * getRate();
}
