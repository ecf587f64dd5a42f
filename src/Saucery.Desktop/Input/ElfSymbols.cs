using System.Buffers.Binary;

namespace Saucery.Desktop;

/// <summary>
/// Reads the values (offsets in the loaded image) of named symbols from a 64-bit little-endian ELF
/// file's symbol tables, the full one included: the window library keeps its windowing layer's
/// functions to itself, but an unstripped build still lists where they are.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2, DynamicSymbols = 11;
    private const int SectionHeaderSize = 64, SymbolSize = 24;

    /// <summary>The named symbols found, by name; nothing for a file that is not such an ELF file or is cut short.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 /* 64-bit */ || file[5] != 1 /* little-endian */)
            return found;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            if (!TrySlice(file, sectionsAt + (ulong)(i * SectionHeaderSize), SectionHeaderSize, out var header)) return found;
            uint type = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (type is not (SymbolTable or DynamicSymbols)) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            if (!TrySection(file, header, out var symbols)
                || !TrySlice(file, sectionsAt + (ulong)(link * SectionHeaderSize), SectionHeaderSize, out var stringsHeader)
                || !TrySection(file, stringsHeader, out var strings))
                continue;
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0) continue; // undefined here
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(rest[..end]);
                if (names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    private static bool TrySection(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header, out ReadOnlySpan<byte> body) =>
        TrySlice(file, BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), BinaryPrimitives.ReadUInt64LittleEndian(header[32..]), out body);

    private static bool TrySlice(ReadOnlySpan<byte> file, ulong at, ulong length, out ReadOnlySpan<byte> slice)
    {
        slice = default;
        if (at > (ulong)file.Length || length > (ulong)file.Length - at) return false;
        slice = file.Slice((int)at, (int)length);
        return true;
    }
}
