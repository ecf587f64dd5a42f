/*
 * Turns raw finger or mouse input into per-frame lists that touchable components look themselves
 * up in by instance id. Sample empties the lists, picks one input source, then casts a ray for
 * each contact to find the object under it. Fingers take precedence, so the mouse is read only
 * when no finger is down. TouchObject reads the results in its own update and fires its touch, tap
 * and slide hooks from them.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>Samples touches and the mouse once per frame; touchable components read its lists.</summary>
public sealed class TouchObjectController : Behaviour
{
    public const string ObjectName = "TOUCH_OBJECT_CONROLLER";
    public const string TOUCH_FINGER = "TOUCH_FINGER";
    public const string TOUCH_MOUSE = "TOUCH_MOUSE";
    public const float SlideThreshold = 10f;

    public readonly List<SceneObject> touchObjs = new(TouchObject.FINGER_NUMBER);
    public readonly List<int> touchIDs = new(TouchObject.FINGER_NUMBER);
    public readonly List<int> tapIDs = new(TouchObject.FINGER_NUMBER);
    public readonly List<int> slideIDs = new(TouchObject.FINGER_NUMBER);
    public Vector2 slide;
    public Vector2[]? touchedPosList;
    /// <summary>
    /// Mouse point of the previous held frame; NULL_VECTOR2 means there is none to measure a slide
    /// from.
    /// </summary>
    public Vector2 lastMouseTouch = TouchObject.NULL_VECTOR2;
    public bool globalTouch;

    /// <summary>"TOUCH_FINGER" while a finger is down, "TOUCH_MOUSE" while only the left button is held, else null.</summary>
    public static string? getTouchState()
    {
        var input = EngineContext.RequireCurrent().Input;
        if (input.TouchCount > 0) return TOUCH_FINGER;
        return input.MouseHeld ? TOUCH_MOUSE : null;
    }

    protected override void OnUpdate() => Sample();

    internal void Sample()
    {
        // Lists and slide describe a single frame, so they are emptied first; a leftover id would
        // fire its hook again.
        slide = Vector2.Zero;
        touchObjs.Clear();
        touchIDs.Clear();
        tapIDs.Clear();
        slideIDs.Clear();
        var input = Context.Input;
        switch (getTouchState())
        {
            case TOUCH_FINGER:
                globalTouch = true;
                touchedPosList = new Vector2[input.TouchCount];
                for (int i = 0; i < input.TouchCount; i++)
                {
                    var touch = input.GetTouch(i);
                    int id = HitAndRecord(touch.Position);
                    touchedPosList[i] = ToWorld(touch.Position);
                    // The length must exceed the threshold: a move of (6, 8) is exactly 10 and is
                    // no slide, (9, 8) is. When several fingers slide, the last one's delta is
                    // kept.
                    if (touch.Phase == TouchPhase.Moved && touch.DeltaPosition.Length() > SlideThreshold)
                    {
                        Add(slideIDs, id);
                        slide = touch.DeltaPosition;
                    }
                    else if (touch.Phase == TouchPhase.Began)
                    {
                        // The id may be 0 for a contact that reached no object; it is still added,
                        // so TouchObject.isTapID() also reports taps on empty ground.
                        Add(tapIDs, id);
                    }
                }
                break;
            case TOUCH_MOUSE:
                var p = input.MousePosition;
                int mouseId = HitAndRecord(p);
                // The first held frame has no earlier point, and subtracting NULL_VECTOR2 would
                // give a huge false slide.
                if (lastMouseTouch != TouchObject.NULL_VECTOR2) slide = p - lastMouseTouch;
                lastMouseTouch = p;
                Add(slideIDs, mouseId);
                if (input.MouseDown) Add(tapIDs, mouseId);
                touchedPosList = [ToWorld(p)];
                globalTouch = true;
                break;
            default:
                globalTouch = false;
                lastMouseTouch = TouchObject.NULL_VECTOR2;
                break;
        }
    }

    /// <summary>Casts the ray through the point; records the object hit and its id. Returns the id, 0 for nothing.</summary>
    private int HitAndRecord(Vector2 screen)
    {
        var hit = TouchObject.hitObject(screen);
        // An open menu takes the touch: what lies beneath it is not touched at all.
        if (hit is null || !TouchLayers.Reaches(hit)) return 0;
        // Same limit as in Add, so touchObjs and touchIDs stay matched index by index.
        if (touchObjs.Count < TouchObject.FINGER_NUMBER) touchObjs.Add(hit);
        Add(touchIDs, hit.InstanceId);
        return hit.InstanceId;
    }

    private static void Add(List<int> list, int id)
    {
        // Ids past FINGER_NUMBER are dropped, but duplicates are kept: two fingers on one object
        // list it twice.
        if (list.Count < TouchObject.FINGER_NUMBER) list.Add(id);
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        return Context.MainCamera?.ScreenToWorld2(screen) ?? TouchObject.NULL_VECTOR2;
    }
}
