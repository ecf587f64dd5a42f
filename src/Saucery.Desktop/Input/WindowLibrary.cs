using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>
/// Functions of the windowing layer linked into raylib's library without exports, found through the
/// library file's symbol table and checked against exported functions whose places are known.
/// </summary>
public static class WindowLibrary
{
    // Exported functions whose places check that the symbol table is the loaded library's.
    private static readonly string[] Anchors = ["IsMouseButtonPressed", "GetMousePosition"];

    /// <summary>The addresses of the named functions; null and the reason where they cannot all be found.</summary>
    public static Dictionary<string, nint>? Find(IReadOnlyList<string> names, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) { problem = "the windowing functions are found only on Linux"; return null; }
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library))
        {
            problem = "the window library could not be found again";
            return null;
        }
        var anchors = new nint[Anchors.Length];
        for (int i = 0; i < Anchors.Length; i++)
            if (!NativeLibrary.TryGetExport(library, Anchors[i], out anchors[i])) { problem = "the window library lacks " + Anchors[i]; return null; }
        if (LoadedFile(anchors[0]) is not { } path) { problem = "the window library's file is not in the process map"; return null; }
        var wanted = new HashSet<string>(Anchors, StringComparer.Ordinal);
        wanted.UnionWith(names);
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), wanted);
        if (symbols.Count != wanted.Count) { problem = $"{path} does not list its windowing functions"; return null; }
        nint bias = anchors[0] - (nint)symbols[Anchors[0]];
        for (int i = 1; i < Anchors.Length; i++)
            if (bias + (nint)symbols[Anchors[i]] != anchors[i]) { problem = $"{path} is not the library that was loaded"; return null; }
        var found = new Dictionary<string, nint>(StringComparer.Ordinal);
        foreach (var name in names) found[name] = bias + (nint)symbols[name];
        return found;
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
}
