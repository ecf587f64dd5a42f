using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Added by --probe, for checking the window by hand: logs every press of the mouse and every finger
/// that touches down, with the world point under it and the collider a ray from the main camera hits
/// there, and the keys pressed.
/// </summary>
public sealed class InputProbe : Behaviour
{
    public const string Prefix = "click";
    public const string KeyPrefix = "key";
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    protected override void OnUpdate()
    {
        var input = Context.Input;
        if (input.MouseDown) Report("mouse", input.MousePosition);
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began) Report($"finger {touch.FingerId}", touch.Position);
        foreach (var key in Keys)
            if (key != Key.None && input.GetKeyDown(key)) Context.Log.Info($"{KeyPrefix} {key} down");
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
