namespace Saucery.Engine;

/// <summary>
/// The player's own input with a scripted hand on top: mouse, keys and fingers of both reach the
/// game in one frame. The script's fingers get ids of their own so they never pair with a real one.
/// While <see cref="ScriptOnly"/> is set the real input is read (so nothing piles up) but not passed on.
/// </summary>
public sealed class MergedInput : IInputSource
{
    /// <summary>Added to the script's finger ids.</summary>
    public const int ScriptFingerOffset = 1000;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly IInputSource _real;
    private readonly IInputSource _script;
    private readonly InputState _realState = new();
    private readonly InputState _scriptState = new();

    public MergedInput(IInputSource real, IInputSource script)
    {
        _real = real;
        _script = script;
    }

    public bool ScriptOnly { get; set; }

    public void Poll(InputState state)
    {
        _real.Poll(_realState);
        _script.Poll(_scriptState);
        var real = ScriptOnly ? null : _realState;
        state.BeginFrame();
        state.MousePosition = real?.MousePosition ?? _scriptState.MousePosition;
        state.MouseHeld = (real?.MouseHeld ?? false) || _scriptState.MouseHeld;
        state.MouseDown = (real?.MouseDown ?? false) || _scriptState.MouseDown;
        state.MouseUp = (real?.MouseUp ?? false) || _scriptState.MouseUp;
        state.Acceleration = real?.Acceleration ?? _scriptState.Acceleration;
        foreach (var key in AllKeys)
        {
            bool down = (real?.GetKeyDown(key) ?? false) || _scriptState.GetKeyDown(key);
            bool held = (real?.GetKey(key) ?? false) || _scriptState.GetKey(key);
            if (down && !state.GetKey(key)) state.PressKey(key);
            if (!held) state.ReleaseKey(key);
        }
        state.ClearTouches();
        if (real is not null)
            foreach (var t in real.Touches) state.AddTouch(t);
        foreach (var t in _scriptState.Touches) state.AddTouch(t with { FingerId = t.FingerId + ScriptFingerOffset });
    }
}
