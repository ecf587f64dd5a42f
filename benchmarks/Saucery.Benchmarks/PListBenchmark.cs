/*
 * Times PListManager.ParsePListText on two texts that Setup builds once in memory, so neither file
 * access nor text building is measured. One text is wide, with thousands of small frame tables
 * side by side, and the other is deep, with a single value under thousands of nested arrays. Both
 * benchmarks return the parser's result, which keeps the call from being optimised away.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Benchmarks;

/// <summary>
/// Reading atlas descriptions: a large atlas of many frames, and a hostile file of nested arrays,
/// which the reader must turn down without walking it again and again.
/// </summary>
[MemoryDiagnoser]
public class PListBenchmark
{
    private const int FrameCount = 4000;
    private const int DeepLevels = 10_000;

    private string _largeAtlas = null!;
    private string _deepFile = null!;
    private readonly ILog _log = new SilentLog();

    [GlobalSetup]
    public void Setup()
    {
        var atlas = new StringBuilder("""<?xml version="1.0" encoding="UTF-8"?><plist version="1.0"><dict><key>frames</key><dict>""");
        for (int i = 0; i < FrameCount; i++)
            atlas.Append("<key>frame-").Append(i).Append(".png</key><dict>")
                .Append("<key>spriteOffset</key><string>{1,-2}</string>")
                .Append("<key>spriteSize</key><string>{64,60}</string>")
                .Append("<key>spriteSourceSize</key><string>{70,64}</string>")
                .Append("<key>spriteTrimmed</key><true/>")
                .Append("<key>textureRect</key><string>{{2,130},{64,60}}</string>")
                .Append("<key>textureRotated</key><false/></dict>");
        _largeAtlas = atlas.Append("</dict></dict></plist>\n").ToString();

        var deep = new StringBuilder("""<?xml version="1.0"?><plist version="1.0"><dict><key>a</key>""");
        // The second deep.Length is read after the Append has run, so the closing tags land behind
        // the string. With 10,000 levels this adds 70,000 characters of opening tags and 80,000 of
        // closing ones.
        deep.Insert(deep.Length, "<array>", DeepLevels).Append("<string>x</string>").Insert(deep.Length, "</array>", DeepLevels);
        _deepFile = deep.Append("</dict></plist>\n").ToString();
    }

    [Benchmark]
    public bool ReadLargeAtlas()
    {
        Dictionary<string, object>? table = null;
        return PListManager.ParsePListText(_largeAtlas, "large", _log, ref table);
    }

    [Benchmark]
    public bool ReadDeeplyNestedFile()
    {
        // The table starts as null on each call, so no run is handed the table of an earlier one.
        Dictionary<string, object>? table = null;
        return PListManager.ParsePListText(_deepFile, "deep", _log, ref table);
    }

    private sealed class SilentLog : ILog
    {
        public void Write(LogLevel level, string message) { }
    }
}
