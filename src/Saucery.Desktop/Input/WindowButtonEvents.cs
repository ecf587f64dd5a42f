using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// The left button's events as the window delivers them. raylib keeps only each button's state after
/// its event poll, so a press released within one poll is lost to it; its windowing layer's button
/// callback sees both, so ours is put in front of raylib's (which still runs, so raylib's own state
/// stays right). That layer is linked into the library without exports: its functions are found
/// through the library file's symbol table, and where they cannot be (another system, a stripped
/// build), nothing is installed and the button's state once a frame is used instead.
/// </summary>
public static unsafe class WindowButtonEvents
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    // Exported functions whose places check that the symbol table is the loaded library's.
    private static readonly string[] Anchors = ["IsMouseButtonPressed", "GetMousePosition"];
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
        if (!OperatingSystem.IsLinux()) return "the button events are read only on Linux";
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library))
            return "the window library could not be found again";
        var anchors = new nint[Anchors.Length];
        for (int i = 0; i < Anchors.Length; i++)
            if (!NativeLibrary.TryGetExport(library, Anchors[i], out anchors[i])) return "the window library lacks " + Anchors[i];
        if (LoadedFile(anchors[0]) is not { } path) return "the window library's file is not in the process map";
        var wanted = new HashSet<string>(Anchors, StringComparer.Ordinal) { SetCallback, CurrentWindow };
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), wanted);
        if (symbols.Count != wanted.Count) return $"{path} does not list its windowing functions";
        nint bias = anchors[0] - (nint)symbols[Anchors[0]];
        for (int i = 1; i < Anchors.Length; i++)
            if (bias + (nint)symbols[Anchors[i]] != anchors[i]) return $"{path} is not the library that was loaded";
        var current = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)symbols[CurrentWindow]);
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(bias + (nint)symbols[SetCallback]);
        nint window = current();
        if (window == 0) return "no window is open";
        _raylibCallback = set(window, &OnButton);
        return null;
    }

    /// <summary>The file mapped at the address, from the process's own memory map.</summary>
    private static string? LoadedFile(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                && at >= start && at < end)
                return fields[5].Trim();
        }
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
