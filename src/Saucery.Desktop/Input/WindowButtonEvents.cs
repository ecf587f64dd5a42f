using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// The left button's events as the window delivers them. raylib keeps only each button's state after
/// its event poll, so a press released within one poll is lost to it; its windowing layer's button
/// callback sees both, so ours is put in front of raylib's (which still runs, so raylib's own state
/// stays right). That layer is linked into the library without exports (<see cref="WindowLibrary"/>);
/// where its functions cannot be found (another system, a stripped build), nothing is installed and
/// the button's state once a frame is used instead.
/// </summary>
public static unsafe class WindowButtonEvents
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const int LeftButton = 0, Release = 0, Press = 1;

    // One window per process, and the callback has no other way back to us. Main thread only:
    // the callback runs inside raylib's event poll.
    private static readonly List<ButtonEvent> Pending = new(8);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Puts the callback in place once the window is open; false (logged) where it cannot be.</summary>
    public static bool TryInstall(ILog log)
    {
        if (Installed) return true;
        var problem = Install();
        if (problem is null) return Installed = true;
        log.Warning("window input: " + problem + "; a press released within one frame will not be seen");
        return false;
    }

    /// <summary>Moves the events heard since the last call into the list, oldest first.</summary>
    public static void Drain(List<ButtonEvent> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    private static string? Install()
    {
        if (WindowLibrary.Find([SetCallback, CurrentWindow], out var problem) is not { } functions) return problem;
        var current = (delegate* unmanaged[Cdecl]<nint>)functions[CurrentWindow];
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)functions[SetCallback];
        nint window = current();
        if (window == 0) return "no window is open";
        _raylibCallback = set(window, &OnButton);
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release && Pending.Count < MouseTracker.MaxWaiting)
            Pending.Add(new ButtonEvent(action == Press, Raylib.GetMousePosition()));
        if (_raylibCallback is not null) _raylibCallback(window, button, action, mods);
    }
}
