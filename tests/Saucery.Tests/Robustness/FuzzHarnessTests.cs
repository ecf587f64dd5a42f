/*
 * Tests the fuzz campaign's own machinery, since a reader that accepts too much or a runner that
 * misses a fault would let the campaign pass for nothing. The theories hand small handmade files
 * to the IsSound method of each format and compare its verdict with the expected one. The two
 * facts check that mutations repeat from their seed, and that the runner tells a crash, a hang and
 * a normal end apart.
 */
using System.Text;
using Saucery.Engine;
using Saucery.Tests.Support;

namespace Saucery.Tests.Robustness;

/// <summary>The campaign's own parts: its readers refuse what the game must report, its cases repeat, its runner sees crashes and hangs.</summary>
public sealed class FuzzHarnessTests
{
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// RECT, FLAG and a.png are the places the rows replace. The raw string drops its indentation,
    /// so the XML declaration stands at the very start, where XML requires it, and without
    /// interpolation the braces of {0,0} stay plain text.
    /// </summary>
    private const string Frame = """
        <?xml version="1.0" encoding="UTF-8"?>
        <plist version="1.0"><dict><key>frames</key><dict><key>a.png</key><dict>
        <key>textureRect</key><string>RECT</string><key>spriteOffset</key><string>{0,0}</string><key>textureRotated</key>FLAG
        </dict></dict></dict></plist>
        """;

    /// <summary>
    /// The defaults make a sound frame, so a row that passes one argument is refused for that
    /// argument alone.
    /// </summary>
    private static byte[] Plist(string rect = "{{1,2},{3,4}}", string flag = "<false/>") => Bytes(Frame.Replace("RECT", rect).Replace("FLAG", flag));

    /// <summary>
    /// The number 1e39 is well-formed but exceeds the largest float, about 3.4e38. The surrogate
    /// row fills in the frame itself because Plist has no parameter for the key.
    /// </summary>
    public static TheoryData<string, byte[], bool> Readings => new()
    {
        { "a sound frame", Plist(), true },
        { "a rectangle cut short", Plist(rect: "{{1,2},{3}}"), false },
        { "a rectangle without braces", Plist(rect: "1,2,3,4"), false },
        { "a rectangle past float range", Plist(rect: "{{1,2},{1e39,4}}"), false },
        { "a negative size", Plist(rect: "{{1,2},{-3,4}}"), false },
        { "a flag that is a number", Plist(flag: "<integer>1</integer>"), false },
        { "a flag holding text", Plist(flag: "<true>yes</true>"), false },
        { "a key of a lone surrogate", Bytes(Frame.Replace("a.png", "&#xD800;").Replace("RECT", "{{1,2},{3,4}}").Replace("FLAG", "<true/>")), false },
    };

    /// <summary>
    /// Comparing inside Assert.True lets the row's description serve as the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Readings))]
    public void The_atlas_reader_refuses_what_the_game_must_report(string what, byte[] plist, bool sound) =>
        Assert.True(new PlistFormat().IsSound(plist) == sound, what);

    [Theory]
    [InlineData("""{ "webServer": "https://a.example/" }""", true)]
    [InlineData("""[]""", false)]
    [InlineData("""null""", false)]
    [InlineData("""{ "webServer": 7 }""", false)]
    [InlineData("""{ "webSrever": "https://a.example/" }""", false)]
    [InlineData("""{ "webServer": "\ud800" }""", false)]
    [InlineData("""{ "webServer": "https://a.example/" } // no comments here""", false)]
    public void The_settings_reader_takes_an_object_of_known_strings_only(string json, bool sound) =>
        Assert.Equal(sound, new SettingsFormat(new HashSet<string> { "webServer" }).IsSound(Bytes(json)));

    /// <summary>
    /// Half a surrogate pair is refused in a property name as well as in a value. Unlike in the
    /// settings, a trailing comment is accepted here.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "a" } ] } // a comment is fine""", true)]
    [InlineData("""{ "objects": [ { "name": "\ud800a" } ] }""", false)]
    [InlineData("""{ "objects": [ { "\udfffname": "a" } ] }""", false)]
    [InlineData("""{ "objects": { } }""", false)]
    [InlineData("""{ "objects": [ { "name": "a" } """, false)]
    public void The_scene_reader_wants_an_object_list_and_whole_text(string json, bool sound) =>
        Assert.Equal(sound, JsonContentFormat.Scene(template: false).IsSound(Bytes(json)));

    /// <summary>
    /// The star rows sit at the edges: 3 is accepted, 4 and -1 are not. The scene main exists among
    /// the inputs but is not a level, so it is refused even with a star count in range.
    /// </summary>
    [Theory]
    [InlineData("scene-1A", 3, true)]
    [InlineData("scene-1A", 4, false)]
    [InlineData("scene-1A", -1, false)]
    [InlineData("main", 2, false)]
    [InlineData("../../etc/passwd", 1, false)]
    public void The_save_reader_takes_levels_of_the_game_with_zero_to_three_stars(string scene, int stars, bool sound)
    {
        var xml = $"""<?xml version="1.0" encoding="utf-16"?><RecordAccount><results><RecordResult><scene_id>{scene}</scene_id><stars>{stars}</stars></RecordResult></results></RecordAccount>""";

        // The save is coded first because IsSound takes the coded bytes, and the fixed seed keeps
        // the filler the same on every run.
        Assert.Equal(sound, new SaveFormat().IsSound(SaveFormat.Code(xml, new Random(1))));
    }

    [Fact]
    public void A_case_is_the_same_on_every_run()
    {
        var targets = FuzzInputs.All(GameHost.RepoContent);
        // Building the inputs a second time also covers those the game writes itself, such as the
        // save, whose filler would otherwise differ.
        var again = FuzzInputs.All(GameHost.RepoContent);

        // Two rounds over the inputs: with 20 targets, n runs from 0 to 39 and target 0 is mutated
        // at n = 0 and n = 20.
        for (int n = 0; n < 2 * targets.Count; n++)
        {
            int seed = FuzzCampaign.CaseSeed(FuzzCampaignTests.DefaultSeed, n);
            // Each mutation gets a Random of its own, as a shared one would hand the second call
            // different numbers.
            var a = targets[n % targets.Count].Format.Mutate(targets[n % targets.Count].Original, new Random(seed));
            var b = again[n % again.Count].Format.Mutate(again[n % again.Count].Original, new Random(seed));
            Assert.Equal((a.Label, a.Detail), (b.Label, b.Detail));
            Assert.Equal(a.Bytes, b.Bytes);
            // A mutation that changed nothing would test the unchanged input again, and could be
            // blamed as silent if a report was due.
            Assert.NotEqual(targets[n % targets.Count].Original, a.Bytes);
        }
    }

    [Fact]
    public void The_runner_tells_a_crash_and_stops_a_hang()
    {
        var crashed = CaseRunner.Run(_ => throw new InvalidOperationException("broken"), TimeSpan.FromSeconds(30));
        var hung = CaseRunner.Run(stop =>
        {
            using var stopped = new ManualResetEventSlim();
            stop.OnStop(stopped.Set);
            // This wait has no limit of its own, so it outlasts the 100 ms budget until the action
            // given to OnStop sets the event.
            stopped.Wait();
            throw new ObjectDisposedException("the game");
        }, TimeSpan.FromMilliseconds(100));
        // Running this after the hang shows that a later case still ends normally and gets its log
        // lines back.
        var finished = CaseRunner.Run(_ => [new LogLine(LogLevel.Info, "fine")], TimeSpan.FromSeconds(30));

        Assert.Equal((false, "InvalidOperationException"), (crashed.Hung, crashed.Crash?.GetType().Name));
        Assert.Equal((true, "and stopped when its game was disposed"), (hung.Hung, hung.Afterwards));
        Assert.Equal((false, null, "fine"), (finished.Hung, finished.Crash, finished.Lines.Single().Message));
    }
}
