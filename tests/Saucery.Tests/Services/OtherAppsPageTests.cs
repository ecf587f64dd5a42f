/*
 * Drives the GameOtherApps page from list download to tapped link, with a real HTTP client talking
 * to a local server. A test sets the server's answers with Serve or Set, then OpenLoaded builds
 * the page and steps frames until it reports loaded. Touch clicks slots and arrows, and
 * ShownNames, IconOf and Arrows read what the player would see. One game host is shared within a
 * test and is started on first use, so a test that needs a different timeout must call Start
 * before anything else touches Game.
 */
using System.Diagnostics;
using System.Numerics;
using System.Security;
using System.Text;
using System.Text.RegularExpressions;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Services;
using Saucery.Tests.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.Services;

/// <summary>
/// The other-apps page built in the test against a local web server on 127.0.0.1: the game's real web
/// client fetches the list and the icons; slots and arrows are touched through the input, off their centres.
/// </summary>
public sealed partial class OtherAppsPageTests : IDisposable
{
    private const string ListPath = "/other-apps/other-apps.xml";
    /// <summary>
    /// Start passes this as the game's own AppId, so a listed app with the same id is the game
    /// itself.
    /// </summary>
    private const string OwnId = "vude.quillbury.saucery";
    private static readonly TimeSpan NormalTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// For tests where the server may never answer: each request gives up after 300 ms instead of
    /// ten seconds.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);
    // Only how long the test waits for the game before giving up; nothing is asserted about speed.
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Must stay inside the smallest box touched: the buttons are 100 by 100, so 37 and 23 are
    /// within the half-size of 50.
    /// </summary>
    private static readonly Vector3 OffCentre = new(37, -23, 0);

    /// <summary>
    /// Two different pictures, so an icon shown in the wrong slot would be noticed.
    /// </summary>
    private static readonly byte[] IconA = File.ReadAllBytes(Path.Combine(GameHost.RepoContent, "resources", "icon.png"));
    private static readonly byte[] IconB = File.ReadAllBytes(Path.Combine(GameHost.RepoContent, "resources", "interface.png"));

    private readonly LocalWebServer _server = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "saucery-otherapps-" + Guid.NewGuid().ToString("N"));
    private GameHost? _gameHost;

    /// <summary>
    /// Starts the host with the normal timeout on first use and returns the same one afterwards.
    /// </summary>
    private GameHost Game => _gameHost ?? Start();

    private string DataFolder => Path.Combine(_root, "data");

    public void Dispose()
    {
        // The game goes first, so that its web client is not left calling a closed server and its
        // files can be deleted. A folder that was never made raises DirectoryNotFoundException,
        // which is an IOException and is swallowed too.
        _gameHost?.Dispose();
        _server.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>The game, its data folder one level inside a folder of the test's own, so a file written beside it shows.</summary>
    private GameHost Start(TimeSpan? timeout = null)
    {
        Directory.CreateDirectory(DataFolder);
        var settings = new BuildSettings { WebServer = _server.Root, AppId = OwnId };
        var t = timeout ?? NormalTimeout;
        _gameHost = new GameHost(settings: settings, platform: _ => new DesktopPlatform(DataFolder), web: (queue, log) => new HttpWebRequests(queue, log, t));
        PageFixtures.AddShellResources(_gameHost);
        MenuTemplates.AddGate(_gameHost);
        // The page falls back to this texture for icons it cannot get, so it has to be in the
        // test's content folder.
        File.Copy(Path.Combine(GameHost.RepoContent, "resources", GameOtherApps.PlaceholderTexture + ".png"),
            Path.Combine(_gameHost.ContentRoot, "resources", GameOtherApps.PlaceholderTexture + ".png"));
        // The scene that the page's close button leads to.
        _gameHost.AddMarkerScene("index");
        ObjBase.initROOT();
        return _gameHost;
    }

    /// <summary>
    /// A null GooglePlay leaves the element out of the list, while an empty string writes an empty
    /// element; both forms are tested. A null Name shows the id instead.
    /// </summary>
    private sealed record App(string Id, string? GooglePlay, string Icon = "", string? Name = null);

    private static App Good(int n, string icon = "") => new("maker.app" + n, "https://play.test/app" + n, icon, "App " + n);

    /// <summary>The list as the server holds it: root RecordApps, the apps under "apps", six elements each.</summary>
    private static string ListXml(params App[] apps)
    {
        // A raw string drops the line break before its closing quotes, so the blank last line is
        // what puts the first app on a line of its own.
        var xml = new StringBuilder("""
            <?xml version="1.0" encoding="utf-8"?>
            <RecordApps xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <apps>

            """);
        foreach (var a in apps)
        {
            xml.Append("    <RecordAppsData>\n");
            xml.Append($"      <app_id>{SecurityElement.Escape(a.Id)}</app_id>\n");
            xml.Append($"      <app_name>{SecurityElement.Escape(a.Name ?? a.Id)}</app_name>\n");
            xml.Append($"      <icon_url>{SecurityElement.Escape(a.Icon)}</icon_url>\n");
            xml.Append($"      <about>All about {SecurityElement.Escape(a.Id)}, a game for small children.</about>\n");
            xml.Append("      <appstore>https://apps.test/x</appstore>\n");
            if (a.GooglePlay is not null) xml.Append($"      <googleplay>{SecurityElement.Escape(a.GooglePlay)}</googleplay>\n");
            xml.Append("    </RecordAppsData>\n");
        }
        return xml.Append("  </apps>\n</RecordApps>\n").ToString();
    }

    /// <summary>
    /// Call before the page is opened, since the list is requested while it loads.
    /// </summary>
    private void Serve(params App[] apps) => _server.Set(ListPath, LocalWebServer.Answer.Text(ListXml(apps)));

    /// <summary>A page with the given number of slots 260 units apart, the arrows and the close button below.</summary>
    private GameOtherApps Open(int slots)
    {
        var game = Game;
        var page = game.Make("other-apps");
        // Kept inactive until the children exist and interfaceOn is set, so the component does not
        // start on a half-built page.
        page.SetActive(false);
        Box(game.Make(GameOtherApps.ButtonLeftName, page), -150, -300, 100, 100);
        Box(game.Make(GameOtherApps.ButtonCloseName, page), 0, -300, 100, 100);
        Box(game.Make(GameOtherApps.ButtonRightName, page), 150, -300, 100, 100);
        game.Make(GameOtherApps.LoadingName, page).AddComponent<ObjectText>();
        // Slot names count from 1, while page.apps is indexed from 0.
        for (int i = 1; i <= slots; i++)
        {
            var slot = game.Make(GameOtherApps.SlotPrefix + i, page);
            // Centres the row on zero: two slots sit at -130 and 130, three at -260, 0 and 260. At
            // 240 wide they leave a gap of 20, so a touch cannot hit two.
            Box(slot, -260 * (slots - 1) / 2f + 260 * (i - 1), 60, 240, 260);
            game.Make(GameOtherApps.NameChild, slot).AddComponent<ObjectText>();
            game.Make(GameOtherApps.AboutChild, slot).AddComponent<ObjectText>();
            var icon = game.Make(GameOtherApps.IconChild, slot);
            icon.AddComponent<MeshFilter>();
            icon.AddComponent<MeshRenderer>().SharedMaterial = new Material("icon");
            icon.AddComponent<Sprite2D>().size = new Vector2(128, 128);
        }
        var component = page.AddComponent<GameOtherApps>();
        component.interfaceOn = false;
        page.SetActive(true);
        game.Host.StepSeconds(1.2f); // brightened and revealed
        return component;
    }

    private static void Box(SceneObject obj, float x, float y, float w, float h)
    {
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        obj.AddComponent<BoxCollider>().Size = new Vector3(w, h, 1);
    }

    /// <summary>Steps frames until the condition holds, letting the web client's threads answer between them.</summary>
    private bool Wait(Func<bool> condition)
    {
        // Real time is needed here because the answers come from other threads, so no fixed number
        // of frames would be enough. The condition is tested first, so one that already holds
        // costs no frame.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > GiveUpAfter) return false;
            Game.Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// Fails here with a clear message if loading never ends, so later asserts do not run on a
    /// half-loaded page.
    /// </summary>
    private GameOtherApps OpenLoaded(int slots)
    {
        var page = Open(slots);
        Assert.True(Wait(() => page.loaded), "the page never finished loading");
        return page;
    }

    /// <summary>
    /// Goes through the host's input, so the object needs a collider under the point and has to be
    /// reachable, as for a real touch.
    /// </summary>
    private void Touch(SceneObject obj) => Game.Host.ClickWorld(obj.Transform.Position + OffCentre);

    private void Touch(GameOtherApps page, string name) => Touch(ObjBase.findWithNameDeep(page.SceneObject, name)!);

    /// <summary>
    /// Tests read ActiveSelf of hidden children through this, so the search has to find inactive
    /// objects as well.
    /// </summary>
    private static SceneObject Child(GameOtherApps page, string name) => ObjBase.findWithNameDeep(page.SceneObject, name)!;

    /// <summary>
    /// Slots without an app are inactive and skipped, so a partly filled last page gives fewer
    /// names than slots.
    /// </summary>
    private static string[] ShownNames(GameOtherApps page) =>
        page.apps.Where(s => s.ActiveSelf).Select(s => ObjBase.findWithNameDeep(s, GameOtherApps.NameChild)!.GetComponent<ObjectText>()!.text).ToArray();

    private static Texture? IconOf(SceneObject slot) =>
        ObjBase.findWithNameDeep(slot, GameOtherApps.IconChild)!.GetComponent<MeshRenderer>()!.Material!.MainTexture;

    private static (bool Left, bool Right) Arrows(GameOtherApps page) =>
        (Child(page, GameOtherApps.ButtonLeftName).ActiveSelf, Child(page, GameOtherApps.ButtonRightName).ActiveSelf);

    /// <summary>
    /// Needs an open gate, as menuEnter is read without a check. It types the expected answer digit
    /// by digit on the keys named after the digits, then presses OK; the waits let the panel finish
    /// moving before and after.
    /// </summary>
    private void AnswerGate()
    {
        var gate = MenuEnterCode.menuEnter!;
        Game.Host.StepSeconds(1f); // slid in
        foreach (var d in gate.strAnswer) Game.Host.ClickWorld(ObjBase.findWithNameDeep(gate.SceneObject, d.ToString())!.Transform.Position);
        Game.Host.ClickWorld(ObjBase.findWithNameDeep(gate.SceneObject, "OK")!.Transform.Position);
        Game.Host.StepSeconds(1f); // slid out
    }

    [Fact]
    public void Two_slots_and_five_apps_page_0_2_4_and_back_with_the_arrows_hiding_at_the_ends()
    {
        _server.Set("/other-apps/icons/a.png", new LocalWebServer.Answer(200, IconA));
        // Only the first app has an icon, which is enough to prove that a downloaded picture
        // reaches its slot unchanged.
        Serve(Good(1, "icons/a.png"), Good(2), Good(3), Good(4), Good(5));
        var page = OpenLoaded(2);

        Assert.False(Child(page, GameOtherApps.LoadingName).ActiveSelf);
        Assert.Equal(["App 1", "App 2"], ShownNames(page));
        Assert.Equal(IconA, IconOf(page.apps[0])!.EncodedData);
        Assert.Equal((false, true), Arrows(page));

        // Each entry holds the index of the first app shown, the names and the arrows right after
        // a touch. The index moves by the slot count, 0, 2, 4, 2, 0, and five apps leave a single
        // one on the last page.
        var seen = new List<(int, string, (bool, bool))>();
        foreach (var arrow in new[] { GameOtherApps.ButtonRightName, GameOtherApps.ButtonRightName, GameOtherApps.ButtonLeftName, GameOtherApps.ButtonLeftName })
        {
            Touch(page, arrow);
            seen.Add((page.currIndex, string.Join(", ", ShownNames(page)), Arrows(page)));
        }

        Assert.Equal(
        [
            (2, "App 3, App 4", (true, true)),
            (4, "App 5", (true, false)),
            (2, "App 3, App 4", (true, true)),
            (0, "App 1, App 2", (false, true)),
        ], seen);
    }

    [Fact]
    public void Three_apps_in_three_slots_show_no_arrows_and_fill_every_slot()
    {
        // As many apps as slots is the limit case: one full page, so the right arrow must not
        // offer an empty second one.
        Serve(Good(1), Good(2), Good(3));
        var page = OpenLoaded(3);

        Assert.Equal((false, false), Arrows(page));
        Assert.Equal(["App 1", "App 2", "App 3"], ShownNames(page));
    }

    [Fact]
    public void Within_an_hour_a_second_opening_asks_the_server_nothing_and_shows_the_same_icons_after_an_hour_it_asks_again()
    {
        _server.Set("/other-apps/icons/a.png", new LocalWebServer.Answer(200, IconA));
        _server.Set("/other-apps/icons/b.png", new LocalWebServer.Answer(200, IconB));
        Serve(Good(1, "icons/a.png"), Good(2, "icons/b.png"));
        var first = OpenLoaded(2);
        // One request for the list and one for each of the two icons.
        Assert.Equal(3, _server.Requests.Count);
        Touch(first, GameOtherApps.ButtonCloseName);
        Assert.True(Wait(() => first.SceneObject.IsDestroyed && Game.IsLoaded("index")));

        var second = OpenLoaded(2);

        // The count has not moved, so both the list and the icons came from what the first opening
        // kept.
        Assert.Equal(3, _server.Requests.Count);
        Assert.Equal(["App 1", "App 2"], ShownNames(second));
        Assert.Equal(IconA, IconOf(second.apps[0])!.EncodedData);
        Assert.Equal(IconB, IconOf(second.apps[1])!.EncodedData);

        Touch(second, GameOtherApps.ButtonCloseName);
        Assert.True(Wait(() => second.SceneObject.IsDestroyed));
        // Sixty-one frames of 60 seconds make 61 minutes of game time, just over the hour. The
        // normal frame time is put back before the page is opened again, because its opening is
        // timed in frames.
        Game.Host.FrameTime = 60f;
        Game.Host.Step(61);
        Game.Host.FrameTime = HeadlessHost.DefaultFrameTime;
        OpenLoaded(2);
        // Once for the first opening and once after the hour; the second opening added none.
        Assert.Equal(2, _server.CountOf(ListPath));
    }

    /// <summary>
    /// 64 lowercase hex digits and ".png": no part of the address may show in the file name.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{64}\\.png$")]
    private static partial Regex IconFileName();

    [Fact]
    public void Icon_addresses_that_climb_out_or_are_absolute_are_kept_only_inside_the_icon_folder()
    {
        // Answers paths that were not set with a valid picture, so wherever an address leads,
        // there is something to store.
        _server.Otherwise = new LocalWebServer.Answer(200, IconA);
        // Covers climbing with both kinds of slash, a rooted path, full addresses, a colon and a
        // drive-like prefix, with one plain address for comparison.
        string[] icons =
        [
            "../../escaped", "../../../../tmp/escaped-too", "..\\..\\escaped-back", "/tmp/rooted", "sub/../../up",
            _server.Root + "other-apps/icons/absolute.png", _server.Root + "../../x:y", "C:evil", "icons/plain",
        ];
        Serve(icons.Select((icon, i) => Good(i + 1, icon)).ToArray());

        var page = OpenLoaded(2);

        // Searches from the folder above the data folder and makes paths relative to the data
        // folder, so a file written beside it would start with "..".
        var files = Directory.GetFiles(_root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(DataFolder, f)).ToArray();
        var iconFiles = files.Where(f => f.StartsWith(OtherApps.IconFolder, StringComparison.Ordinal)).ToArray();
        Assert.DoesNotContain(files, f => f.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(f)); // nothing beside the data folder
        Assert.DoesNotContain(files.Except(iconFiles), f => f.EndsWith(".png", StringComparison.Ordinal));
        Assert.All(iconFiles, f => Assert.Matches(IconFileName(), Path.GetFileName(f)));
        // Nine addresses must give nine files: each icon is kept, even for apps beyond the two
        // slots, and no two share a name.
        Assert.Equal(icons.Length, iconFiles.Length);
        Assert.Equal(IconA, IconOf(page.apps[0])!.EncodedData);
    }

    /// <summary>
    /// Each kind of failure is run without and with a list kept from an earlier time.
    /// </summary>
    public static TheoryData<string, bool> DeadServers() => new()
    {
        { "silent", false }, { "silent", true },
        { "500", false }, { "500", true },
        { "broken xml", false }, { "broken xml", true },
        { "not a list", false }, { "not a list", true },
    };

    [Theory]
    [MemberData(nameof(DeadServers))]
    public void A_dead_or_broken_server_leaves_the_page_usable_with_the_kept_list_or_the_built_in_one_and_stand_in_icons(string server, bool kept)
    {
        // Has to come first: it creates the data folder used below, and a first use of Game would
        // start the host with the long timeout.
        Start(ShortTimeout);
        _server.Otherwise = server switch
        {
            "silent" => LocalWebServer.Answer.Silent,
            "500" => LocalWebServer.Answer.Text("oops", 500),
            _ => LocalWebServer.Answer.Text("bad"),
        };
        // The first 200 characters end inside the first app, so the XML breaks off with its
        // elements still open.
        if (server == "broken xml") _server.Set(ListPath, LocalWebServer.Answer.Text(ListXml(Good(1), Good(2))[..200]));
        if (server == "not a list") _server.Set(ListPath, LocalWebServer.Answer.Text("<html><body>Moved</body></html>"));
        if (kept) File.WriteAllText(Path.Combine(DataFolder, OtherApps.fileNameLocal), ListXml(Good(7, "icons/a.png"), Good(8, "icons/b.png"), Good(9)));

        var page = OpenLoaded(2);

        Assert.False(Child(page, GameOtherApps.LoadingName).ActiveSelf);
        Assert.Equal(kept ? ["App 7", "App 8"] : ["Garden Puzzles", "Sleepy Songs"], ShownNames(page));
        Assert.All(page.apps, s => Assert.Equal(GameOtherApps.PlaceholderTexture, IconOf(s)?.Name));
        // The right arrow shows only with the kept list; the built-in one fits on a single page.
        Assert.Equal((false, kept), Arrows(page));
        Touch(page, GameOtherApps.ButtonCloseName);
        Assert.True(Wait(() => Game.IsLoaded("index")));
    }

    [Fact]
    public void An_empty_list_completes_at_once_with_no_loading_text_and_nothing_to_page()
    {
        // A valid list with no apps is not a failure, so the built-in list must not take its
        // place.
        _server.Set(ListPath, LocalWebServer.Answer.Text(ListXml()));

        var page = OpenLoaded(2);

        Assert.False(Child(page, GameOtherApps.LoadingName).ActiveSelf);
        Assert.Empty(ShownNames(page));
        Assert.Equal((false, false), Arrows(page));
    }

    [Fact]
    public void Only_web_links_are_listed_and_a_tap_opens_one_only_after_the_parental_gate()
    {
        // The three entries with other schemes come first, so the one web link has to move up into
        // the first slot.
        Serve(new App("maker.js", "javascript:alert(1)", Name: "Script"), new App("maker.file", "file:///etc/passwd", Name: "File"),
            new App("maker.data", "data:text/html,hi", Name: "Data"), Good(4));
        var page = OpenLoaded(2);
        Assert.Equal(["App 4"], ShownNames(page));

        // The tap may only open the gate; the link is asked for after the right answer.
        Touch(page.apps[0]);
        Assert.NotNull(MenuEnterCode.menuEnter);
        Assert.Empty(Game.Host.LinkOpener.Asked); // nothing before the gate
        AnswerGate();

        Assert.Equal(["https://play.test/app4"], Game.Host.LinkOpener.Asked);
    }

    [Fact]
    public void This_app_and_apps_without_a_store_link_are_never_listed()
    {
        // Five entries shrink to two, and the arrows must follow the filtered count: two apps in
        // two slots leave nothing to page.
        Serve(Good(1), new App(OwnId, "https://play.test/self", Name: "Ourselves"), new App("maker.none", null, Name: "No link"),
            new App("maker.empty", "", Name: "Empty link"), Good(5));

        var page = OpenLoaded(2);

        Assert.Equal(["App 1", "App 5"], ShownNames(page));
        Assert.Equal((false, false), Arrows(page));
    }
}
