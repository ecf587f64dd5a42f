/*
 * Runs the GooglePlayPreload component through its ways out of the first scene: straight on to
 * "gdrp" on the desktop, through an expansion file on a store device, or staying put with a
 * message when something is missing. StoreDevice plays both the platform and the expansion-file
 * service, and counts the downloads and opened addresses that the tests read afterwards.
 * PreloadScene builds the scene, and the tests then advance the host by frames or seconds to let
 * the component work.
 */
using Saucery.Engine;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.Services;

public sealed class GooglePlayPreloadTests
{
    /// <summary>A store device: the expansion file appears once the download is asked for and one more check has passed.</summary>
    private sealed class StoreDevice(string dataFolder, bool storage, bool present) : IPlatform, IExpansionFiles
    {
        public string Name => "Android";
        public bool IsAndroid => true;
        public SystemLanguage SystemLanguage => SystemLanguage.Russian;
        public string DeviceId => new('a', 40);
        public string DataFolder => dataFolder;

        /// <summary>
        /// Changed by a test while the game runs: StartDownload only counts, so the file "arrives"
        /// when this is set to true.
        /// </summary>
        public bool Present = present;
        public int Downloads;
        public readonly List<string> Opened = [];
        /// <summary>
        /// Null makes Open report success; other text is handed to the callback as the error.
        /// </summary>
        public string? OpenError;

        public string? ExpansionFolder => storage ? "/sdcard/obb/app" : null;
        public string? MainFilePath => Present ? "/sdcard/obb/app/main.obb" : null;
        public string? PatchFilePath => null;
        public void StartDownload() => Downloads++;

        /// <summary>
        /// Calls back before returning, so the result is known within the same frame.
        /// </summary>
        public void Open(string url, Action<string?> done)
        {
            Opened.Add(url);
            done(OpenError);
        }
    }

    private static SceneObject PreloadScene(GameHost game)
    {
        var scene = game.Make("PRELOAD");
        game.Make(GooglePlayPreload.ButtonName, scene);
        scene.AddComponent<GooglePlayPreload>();
        return scene;
    }

    [Fact]
    public void With_its_content_the_desktop_opens_the_privacy_notice_in_the_first_frame()
    {
        using var game = new GameHost();
        game.AddMarkerScene("gdrp");
        PreloadScene(game);

        game.Host.Step();

        Assert.True(game.IsLoaded("gdrp"));
        Assert.Null(game.Context.Notice);
    }

    [Theory]
    [InlineData(true, "the scene \"gdrp\" is not in")]   // the folder is there, the notice's scene is not
    [InlineData(false, "there is no folder")]             // no content folder at all
    public void Missing_content_is_said_on_screen_and_in_the_log_and_the_game_stays(bool folderThere, string said)
    {
        using var game = new GameHost();
        if (!folderThere) Directory.Delete(game.ContentRoot, recursive: true);
        // No marker scene was added, so even with the folder present "gdrp" cannot be found.
        var made = GooglePlayPreload.CreateWithoutContent(game.Context);

        game.Host.Step(30);

        Assert.Contains(said, game.Context.Notice);
        Assert.Contains(game.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(said));
        Assert.False(made.IsDestroyed);
        Assert.False(game.IsLoaded("gdrp"));
    }

    [Fact]
    public void A_store_device_with_its_expansion_file_goes_on_after_half_a_second_without_fetching()
    {
        // The host makes the device through the factory, so the lambda stores it here for the
        // asserts.
        StoreDevice? device = null;
        using var game = new GameHost(platform: folder => device = new StoreDevice(folder, storage: true, present: true));
        game.AddMarkerScene("gdrp");
        var button = PreloadScene(game).Transform.Find(GooglePlayPreload.ButtonName)!.SceneObject;

        // 0.4 seconds is short of the half-second wait, and 0.2 more brings the total to 0.6, just
        // past it.
        game.Host.StepSeconds(0.4f);
        Assert.False(game.IsLoaded("gdrp"));
        game.Host.StepSeconds(0.2f);

        Assert.True(game.IsLoaded("gdrp"));
        Assert.Equal(0, device!.Downloads);
        Assert.Equal(["file:///sdcard/obb/app/main.obb"], device.Opened);
        // The button may have been destroyed along with its scene by now, so that counts as well;
        // what is ruled out is a living button that was hidden.
        Assert.True(button.ActiveSelf || button.IsDestroyed);
    }

    [Fact]
    public void A_missing_expansion_file_is_fetched_with_the_button_hidden_until_it_is_opened()
    {
        StoreDevice? device = null;
        using var game = new GameHost(platform: folder => device = new StoreDevice(folder, storage: true, present: false));
        game.AddMarkerScene("gdrp");
        var preload = PreloadScene(game);
        var button = preload.Transform.Find(GooglePlayPreload.ButtonName)!.SceneObject;

        // Two seconds leave time for several checks, yet the download must be asked for once, not
        // again at each check.
        game.Host.StepSeconds(2f);
        Assert.Equal(1, device!.Downloads);
        Assert.False(button.ActiveSelf);
        Assert.Empty(device.Opened);

        device.Present = true;
        // A little more than one half-second wait, enough for the component to notice the file and
        // open it.
        game.Host.StepSeconds(0.6f);

        Assert.Single(device.Opened);
        Assert.True(game.IsLoaded("gdrp"));
    }

    [Theory]
    [InlineData(false, null, "External storage is not available!")]
    [InlineData(true, "disk read failed", "wwww error disk read failed")]
    public void Without_storage_or_after_a_failed_open_the_device_stays_on_the_first_scene(bool storage, string? openError, string warning)
    {
        // The file is present in both cases, so only the missing storage or the failed open can
        // hold the game back.
        using var game = new GameHost(platform: folder => new StoreDevice(folder, storage, present: true) { OpenError = openError });
        game.AddMarkerScene("gdrp");
        PreloadScene(game);

        game.Host.StepSeconds(3f);

        Assert.False(game.IsLoaded("gdrp"));
        Assert.Contains(game.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(warning));
    }
}
