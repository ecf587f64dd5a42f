/*
 * Tests ElfSymbols.Find, which takes a file's bytes and a set of names and returns the address of
 * each one it finds. Most cases use a tiny ELF file that SmallElf assembles in memory with the
 * help of Section, whole or cut short. One reads the real window library and runs its checks only
 * on Linux.
 */
using System.Buffers.Binary;
using System.Text;

namespace Saucery.Desktop.Tests;

/// <summary>Named symbols are read from an ELF file's tables, the library's private ones included.</summary>
public sealed class ElfSymbolsTests
{
    /// <summary>
    /// Against SmallElf, alpha and beta are found, "missing" is not in the file, and "undefined" is
    /// there with the value 0, which must leave it out. The file's "other" has an address but is
    /// not asked for.
    /// </summary>
    private static readonly HashSet<string> Wanted = ["alpha", "beta", "missing", "undefined"];

    [Fact]
    public void Finds_the_named_symbols_defined_in_a_symbol_table()
    {
        var found = ElfSymbols.Find(SmallElf(), Wanted);
        Assert.Equal(new Dictionary<string, ulong> { ["alpha"] = 0x1234, ["beta"] = 0xabcdef }, found);
    }

    /// <summary>
    /// The whole file is 404 bytes: headers up to 256, strings up to 284, then the symbols. Keeping
    /// 200 cuts into the third section header, and 300 into the first symbol. The script is padded
    /// to 80 bytes, longer than the 64-byte ELF header, so it must be turned down for its content
    /// and not its length.
    /// </summary>
    [Theory]
    [InlineData("cut short in its section headers", 200)]
    [InlineData("cut short in its symbols", 300)]
    [InlineData("not an ELF file", 0)]
    public void A_broken_file_yields_nothing_rather_than_failing(string what, int keep)
    {
        var file = SmallElf();
        byte[] broken = keep > 0 ? file[..keep] : Encoding.ASCII.GetBytes("#!/bin/sh\necho this is a script, not a library\n".PadRight(80));
        Assert.True(ElfSymbols.Find(broken, Wanted).Count == 0, what);
    }

    [Fact]
    public void The_shipped_window_library_lists_the_windowing_functions_the_button_events_need()
    {
        if (!OperatingSystem.IsLinux()) return; // the events are read from the window library only there
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), "the window library is copied beside the tests");
        HashSet<string> names = ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "IsMouseButtonPressed", "GetMousePosition"];
        var found = ElfSymbols.Find(File.ReadAllBytes(library), names);
        Assert.Equal(names.Order(), found.Keys.Order());
        // Distinct addresses show that each name was paired with its own symbol.
        Assert.Equal(names.Count, found.Values.Distinct().Count());
    }

    // ELF header, three section headers (none, symbols, strings), the strings, the symbols.
    private static byte[] SmallElf()
    {
        var strings = Encoding.ASCII.GetBytes("\0alpha\0beta\0undefined\0other\0");
        (int Name, ulong Value)[] symbols = [(0, 0), (1, 0x1234), (7, 0xabcdef), (12, 0), (22, 0x99)];
        int sectionsAt = 64, stringsAt = sectionsAt + 3 * 64, symbolsAt = stringsAt + strings.Length;
        var file = new byte[symbolsAt + symbols.Length * 24];
        "\u007fELF"u8.CopyTo(file);
        // Marks the file as 64-bit, little-endian, version 1, which fixes the field offsets and
        // byte order used below.
        file[4] = 2;
        file[5] = 1;
        file[6] = 1;
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(0x28), (ulong)sectionsAt);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3A), 64);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3C), 3);
        strings.CopyTo(file, stringsAt);
        for (int i = 0; i < symbols.Length; i++)
        {
            var s = file.AsSpan(symbolsAt + i * 24);
            BinaryPrimitives.WriteUInt32LittleEndian(s, (uint)symbols[i].Name);
            BinaryPrimitives.WriteUInt64LittleEndian(s[8..], symbols[i].Value);
        }
        // Link 2 is the index of the string section written next; symbol names are looked up
        // there.
        Section(file, sectionsAt + 64, type: 2, symbolsAt, symbols.Length * 24, link: 2);
        Section(file, sectionsAt + 128, type: 3, stringsAt, strings.Length, link: 0);
        return file;
    }

    private static void Section(byte[] file, int at, uint type, int offset, int size, uint link)
    {
        var h = file.AsSpan(at);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], type);
        BinaryPrimitives.WriteUInt64LittleEndian(h[24..], (ulong)offset);
        BinaryPrimitives.WriteUInt64LittleEndian(h[32..], (ulong)size);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], link);
    }
}
