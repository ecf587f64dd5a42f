/*
 * Checks how MergedInput combines a real and a scripted input source into one InputState. Events
 * are queued on the two scripted sources, and each Poll carries them into the state for one frame.
 * The shared fields are fresh for each test, since xUnit makes a new instance per test.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class MergedInputTests
{
    private readonly ScriptedInput _real = new();
    private readonly ScriptedInput _script = new();
    private readonly InputState _state = new();

    [Fact]
    public void The_scripts_finger_joins_the_real_mouse_and_keys_under_an_id_of_its_own()
    {
        var merged = new MergedInput(_real, _script);
        _real.MouseDown(new Vector2(5, 6)).KeyDown(Key.Left).TouchBegin(0, new Vector2(1, 1));
        _script.TouchBegin(0, new Vector2(300, 200)).KeyPress(Key.Enter);

        merged.Poll(_state);

        Assert.True(_state.MouseDown && _state.MouseHeld);
        Assert.Equal(new Vector2(5, 6), _state.MousePosition);
        // Both sources use finger 0, so the script's finger is shifted by ScriptFingerOffset;
        // without that the two touches would be taken for one.
        Assert.Equal([0, MergedInput.ScriptFingerOffset], _state.Touches.Select(t => t.FingerId));
        Assert.Equal(new Vector2(300, 200), _state.Touches[1].Position);
        Assert.True(_state.GetKeyDown(Key.Left) && _state.GetKeyDown(Key.Enter));

        merged.Poll(_state);

        // Enter was let go by the script; the real Left is still held, but no longer new.
        Assert.False(_state.GetKey(Key.Enter));
        Assert.True(_state.GetKey(Key.Left));
        Assert.False(_state.GetKeyDown(Key.Left));
    }

    [Fact]
    public void While_the_script_plays_alone_the_real_input_is_read_but_not_passed_on()
    {
        var merged = new MergedInput(_real, _script) { ScriptOnly = true };
        _real.MouseDown(new Vector2(5, 6)).KeyDown(Key.Escape);
        _script.Tap(0, new Vector2(300, 200));

        merged.Poll(_state);

        // Real events are drained and dropped, not held back, so they cannot surface once the
        // script ends.
        Assert.False(_state.MouseDown || _state.MouseHeld || _state.GetKey(Key.Escape));
        Assert.Equal([MergedInput.ScriptFingerOffset], _state.Touches.Select(t => t.FingerId));
        Assert.True(_real.IsIdle); // nothing of the real input waits for later
    }
}
