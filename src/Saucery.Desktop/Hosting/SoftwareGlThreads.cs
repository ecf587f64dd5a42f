using System.Runtime.InteropServices;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Mesa's software driver draws with a thread for each core and wakes them all for every frame, which
/// costs more than this game's small redraws gain from them. Where software GL is in use and the user
/// has not chosen, the game asks for a few threads before its window opens.
/// </summary>
public static partial class SoftwareGlThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// Enough for a level in play to keep 60 frames a second, as with a thread for each core. Fewer cost
    /// less still on pages that change little, but fall behind there: one thread draws it at about 47
    /// frames a second, two at about 56.
    /// </summary>
    public const int Threads = 4;

    /// <summary>
    /// The count to set, or null: the user set the variable (even to nothing), or the GL in use is not
    /// the software one. Software GL is known from the variables that ask for it, or from a machine with
    /// no GPU device at all, where Mesa falls back to it.
    /// </summary>
    public static int? Choose(Func<string, string?> environment, bool gpuDevicePresent)
    {
        if (environment(Variable) is not null) return null;
        bool asked = IsTrue(environment("LIBGL_ALWAYS_SOFTWARE"))
            || environment("GALLIUM_DRIVER") is "llvmpipe" or "softpipe";
        return asked || !gpuDevicePresent ? Threads : null;
    }

    /// <summary>Sets the variable for the driver, before the window opens, and logs it; does nothing where it is not chosen.</summary>
    public static void Apply(ILog log)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Choose(Environment.GetEnvironmentVariable, GpuDevicePresent()) is not { } threads) return;
        // The driver reads the C library's environment, which .NET's own setter does not change.
        if (SetEnv(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0) return;
        log.Info($"software GL: {Variable}={threads} for the driver's drawing threads (set {Variable} to choose otherwise)");
    }

    private static bool GpuDevicePresent() =>
        (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri").Any())
        || File.Exists("/dev/nvidiactl");

    // As Mesa reads a yes-or-no variable.
    private static bool IsTrue(string? value) =>
        value is not null && (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase)
            || value.Equals("yes", StringComparison.OrdinalIgnoreCase) || value.Equals("y", StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
