using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Added by --probe, for checking the window by hand: logs every press of the mouse and every finger
/// that touches down, with the world point under it and the collider a ray from the main camera hits
/// there, and the keys pressed.
/// </summary>
/// <remarks>
/// The look is taken at the start of the frame, from the main-thread queue, which runs right after the
/// input is read and before any component steps: a page that reacts to the touch (a card that turns and
/// drops its collider) has not done so yet, so the line names what the touch reached when it began.
/// </remarks>
public sealed class InputProbe : Behaviour
{
    public const string Prefix = "click";
    public const string KeyPrefix = "key";
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private bool _queued;

    protected override void OnEnable() => QueueLook();

    private void QueueLook()
    {
        if (_queued) return;
        _queued = true;
        Context.MainThread.Post(Look);
    }

    private void Look()
    {
        _queued = false;
        if (!IsAlive(this) || !IsActiveAndEnabled) return;
        var input = Context.Input;
        if (input.MouseDown) Report("mouse", input.MousePosition);
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began) Report($"finger {touch.FingerId}", touch.Position);
        foreach (var key in Keys)
            if (key != Key.None && input.GetKeyDown(key)) Context.Log.Info($"{KeyPrefix} {key} down");
        QueueLook(); // work posted while the queue runs waits for the next frame
    }

    private void Report(string what, Vector2 screen)
    {
        var camera = Context.MainCamera;
        if (camera is null) return;
        var world = camera.ScreenToWorld2(screen);
        var hit = Context.Physics.Raycast(camera.ScreenPointToRay(screen), out var h) ? h.Collider.SceneObject.Name : "nothing";
        Context.Log.Info(FormattableString.Invariant($"{Prefix} {what} at screen ({screen.X:0},{screen.Y:0}) world ({world.X:0.#},{world.Y:0.#}) hits {hit}"));
    }
}
