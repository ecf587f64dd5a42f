/*
 * Tests the START component, which waits on the loading scene, loads main and shows the
 * percentage. Open writes two small scenes into a private content folder, loads the first and
 * hands back the host with its START; each test then steps frames and reads toLoad, async and
 * percentText. Time passes only through those steps, so the waits are exact to the frame. Passing
 * android swaps in the Phone platform, under which a portrait screen holds the load back.
 */
using Saucery.Engine;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Shell;

public sealed class StartTests
{
    /// <summary>
    /// The names matter: the tests find the LOADING root and its children by them.
    /// </summary>
    private const string LoadingScene = """
        { "objects": [
          { "name": "LOADING", "components": [ { "type": "START" } ], "children": [
            { "name": "star" }, { "name": "txt" }, { "name": "txt-percent" } ] } ] }
        """;

    /// <summary>
    /// RootBootstrap is there so that Root exists once main is in. The fillers bring the scene to
    /// four root objects, enough to spread a load of one object per frame over several frames.
    /// </summary>
    private const string MainScene = """
        { "objects": [ { "name": "START-PAGE", "components": [ { "type": "RootBootstrap" } ] },
                       { "name": "filler-1" }, { "name": "filler-2" }, { "name": "filler-3" } ] }
        """;

    private sealed class Phone(string dataFolder) : IPlatform
    {
        public string Name => "Android";
        public bool IsAndroid => true;
        public SystemLanguage SystemLanguage => SystemLanguage.Russian;
        public string DeviceId => new('0', 40);
        public string DataFolder => dataFolder;
    }

    /// <summary>
    /// Both scenes must be written before LoadScene. START is fetched before any frame has run, and
    /// the caller owns the returned host and disposes it.
    /// </summary>
    private static (GameHost Game, START Start) Open(int width = 1024, int height = 768, bool android = false)
    {
        var game = new GameHost(width, height, android ? folder => new Phone(folder) : null, withCamera: false);
        game.AddScene("start", LoadingScene);
        game.AddScene("main", MainScene);
        game.Host.LoadScene("start");
        var start = game.Context.Scenes.ActiveScene.FindRoot("LOADING")!.GetComponent<START>()!;
        return (game, start);
    }

    [Fact]
    public void On_the_desktop_main_loads_half_a_second_after_the_first_frame_whatever_the_shape()
    {
        // Taller than wide on purpose: this shape holds the phone back but must not delay the
        // desktop.
        var (game, start) = Open(600, 900);
        using var _ = game;
        game.Host.Step();
        Assert.True(start.toLoad);
        Assert.Null(ObjectNamed(game, "star"));
        Assert.True(ObjectNamed(game, "txt-percent")!.ActiveSelf);

        // The checks at 0.45 s and 0.55 s lie on either side of the half-second wait.
        game.Host.StepSeconds(0.45f);
        Assert.Null(start.async);
        game.Host.StepSeconds(0.1f);
        Assert.NotNull(start.async);
    }

    [Fact]
    public void Held_in_portrait_the_phone_waits_without_percentage_until_turned()
    {
        var (game, start) = Open(768, 1024, android: true);
        using var _ = game;
        // Four times the desktop's wait, so a load that still hasn't begun is held by the screen's
        // shape and not by the clock.
        game.Host.StepSeconds(2f);
        Assert.False(start.toLoad);
        Assert.False(ObjectNamed(game, "txt-percent")!.ActiveSelf);
        Assert.NotNull(ObjectNamed(game, "star"));

        game.Context.Screen.Width = 1024;
        game.Context.Screen.Height = 768;
        game.Host.Step();
        Assert.True(start.toLoad);
        game.Host.StepSeconds(0.55f);
        Assert.NotNull(start.async);
    }

    [Fact]
    public void The_percentage_rises_to_100_and_main_replaces_the_loading_scene_with_Root()
    {
        var (game, start) = Open();
        using var _ = game;
        game.Context.Scenes.ObjectsPerFrame = 1;
        Assert.True(game.Host.StepUntil(() => start.async is not null, 60));
        var seen = new List<string>();
        Assert.True(game.Host.StepUntil(() =>
        {
            // Looked at before percentText, because START goes away with its scene once main has
            // replaced it.
            if (start.IsDestroyed) return true;
            seen.Add(start.percentText);
            return false;
        }, 100));

        // Texts from before the first percentage are empty and are dropped; "25%" becomes 25.
        // Comparing the list with its sorted copy lets a number repeat but not fall.
        var numbers = seen.Where(s => s.Length > 0).Select(s => int.Parse(s.TrimEnd('%'))).ToList();
        Assert.True(numbers.Count >= 2, "the load should take several frames");
        Assert.Equal(numbers.Order(), numbers);
        Assert.True(numbers[0] < 100);
        Assert.NotNull(game.Context.Scenes.GetScene("main"));
        Assert.Null(game.Context.Scenes.GetScene("start"));
        Assert.NotNull(Saucery.Framework.ObjBase.Root);
    }

    /// <summary>
    /// The last two rows pin the halves: 12.5 gives 12 and 13.5 gives 14, each going to its even
    /// neighbour. Rounding halves up would turn the first into 13.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "46%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    public void SetProgress_shows_the_nearest_whole_percent(float progress, string text)
    {
        var (game, start) = Open();
        using var _ = game;
        start.setProgress(progress);
        Assert.Equal(text, start.percentText);
    }

    /// <summary>
    /// Gives null as well when the start scene or its LOADING root is gone.
    /// </summary>
    private static SceneObject? ObjectNamed(GameHost game, string name)
    {
        var root = game.Context.Scenes.GetScene("start")?.FindRoot("LOADING");
        return root is null ? null : Saucery.Framework.ObjBase.findWithNameDeep(root, name);
    }
}
