using System.Numerics;

namespace Saucery.Engine;

/// <summary>What the player did this frame, filled by the input source before the frame step.</summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new(4);
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Mouse position in pixels from the bottom-left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>The left button is held this frame.</summary>
    public bool MouseHeld { get; set; }

    /// <summary>The left button went down this frame.</summary>
    public bool MouseDown { get; set; }

    /// <summary>The left button was released this frame.</summary>
    public bool MouseUp { get; set; }

    /// <summary>Device tilt in g; zero on the desktop.</summary>
    public Vector3 Acceleration { get; set; }

    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _down.Contains(key);

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    public void ClearTouches() => _touches.Clear();

    /// <summary>Nothing of this frame reaches the game: touches, the mouse button and the keys that went down.</summary>
    public void Swallow()
    {
        _touches.Clear();
        _down.Clear();
        MouseDown = false;
        MouseUp = false;
        MouseHeld = false;
    }

    /// <summary>A finger or the mouse button is on the screen.</summary>
    public bool AnyPointerHeld => MouseHeld || _touches.Exists(t => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));

    public void AddTouch(Touch touch) => _touches.Add(touch);

    /// <summary>Starts a frame: keys pressed last frame are no longer "down".</summary>
    public void BeginFrame()
    {
        _down.Clear();
        MouseDown = false;
        MouseUp = false;
    }

    public void PressKey(Key key)
    {
        if (_held.Add(key)) _down.Add(key);
    }

    public void ReleaseKey(Key key) => _held.Remove(key);
}
