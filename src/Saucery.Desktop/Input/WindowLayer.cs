using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>
/// The windowing layer inside raylib's library. It is linked in without exports, so its functions
/// are found through the library file's symbol table, checked against the places of two functions
/// the library does export (another file of the same name must not hand out wrong addresses).
/// </summary>
public static class WindowLayer
{
    // Exported functions whose places check that the symbol table is the loaded library's.
    private static readonly string[] Anchors = ["IsMouseButtonPressed", "GetMousePosition"];

    /// <summary>The addresses of the named functions, in order; null when found, else what went wrong.</summary>
    public static string? TryFind(IReadOnlyList<string> names, out nint[] addresses)
    {
        addresses = [];
        if (!OperatingSystem.IsLinux()) return "the windowing layer is looked up only on Linux";
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library))
            return "the window library could not be found again";
        var anchors = new nint[Anchors.Length];
        for (int i = 0; i < Anchors.Length; i++)
            if (!NativeLibrary.TryGetExport(library, Anchors[i], out anchors[i])) return "the window library lacks " + Anchors[i];
        if (LoadedFile(anchors[0]) is not { } path) return "the window library's file is not in the process map";
        var wanted = new HashSet<string>(Anchors, StringComparer.Ordinal);
        wanted.UnionWith(names);
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), wanted);
        if (symbols.Count != wanted.Count) return $"{path} does not list its windowing functions";
        nint bias = anchors[0] - (nint)symbols[Anchors[0]];
        for (int i = 1; i < Anchors.Length; i++)
            if (bias + (nint)symbols[Anchors[i]] != anchors[i]) return $"{path} is not the library that was loaded";
        addresses = names.Select(n => bias + (nint)symbols[n]).ToArray();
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
}
