using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Jigsaw;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Jigsaw;

/// <summary>
/// A 2 × 2 jigsaw built in code: tiles 100 units square on a grid round the origin, an optional
/// demonstration template and finish button, and the first row's star times when asked for.
/// </summary>
internal sealed class JigsawBoard : IDisposable
{
    public const float Tile = 100;
    public static readonly Vector3[] Homes = [new(-50, 50, 20), new(50, 50, 20), new(-50, -50, 20), new(50, -50, 20)];

    public GameHost Game { get; } = new();
    public SceneObject Root { get; private set; } = null!;
    public SceneObject Container { get; private set; } = null!;
    public SceneObject Picture { get; private set; } = null!;

    public JigsawBoard(bool helper = false)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Saucery.GameFlow.Game.currLevel = null;
        if (helper)
            Game.AddResource(GamePuzzle.HelperTemplate + ".json", """
                { "objects": [ { "name": "HELP-PUZZLE", "position": [0, 0, -5], "components": [
                    { "type": "GamePuzzle_Helper" }, { "type": "BoxCollider", "Size": [2000, 2000, 1] } ],
                  "children": [ { "name": "finger-pic" } ] } ] }
                """);
        Build();
    }

    private void Build()
    {
        Root = Game.Make("page");
        Container = Game.Make("PUZZLE", Root);
        for (int i = 0; i < Homes.Length; i++)
        {
            var tile = Game.Make("tile-" + i, Container);
            tile.Transform.LocalPosition = Homes[i];
            tile.AddComponent<BoxCollider>().Size = new Vector3(Tile, Tile, 1);
            tile.AddComponent<MeshRenderer>().SharedMaterial = new Material("tile-" + i);
        }
        Picture = Game.Make("picture", Root);
        Picture.AddComponent<MeshRenderer>().SharedMaterial = new Material("picture");
    }

    public HeadlessHost Host => Game.Host;

    public GamePuzzle Page { get; private set; } = null!;

    /// <summary>Adds the page last so it finds its tiles; <paramref name="level"/> gives it a row's star times.</summary>
    public GamePuzzle Start(Action<GamePuzzle>? setUp = null, string? level = null, bool finishButton = false)
    {
        if (level is not null) Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(level);
        if (finishButton)
        {
            var button = Game.Make("button-finish", Root);
            button.Transform.Position = new Vector3(300, -300, -1);
            button.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
            // The scenes' finish button pulses from the moment it shows.
            var pulse = button.AddComponent<Saucery.Behaviours.Effects.ObjectScale>();
            pulse.startOnAwake = true;
            pulse.loop = true;
        }
        // Set up before it wakes, as a scene file would: the page shuffles at creation.
        Root.SetActive(false);
        var page = Root.AddComponent<GamePuzzle>();
        page.interfaceOn = false;
        page.resultPictureName = "picture";
        if (finishButton) page.buttonFinishName = "button-finish";
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Page = page;
        return page;
    }

    /// <summary>The page is left and opened again in the same game: a new page over new tiles, the same account.</summary>
    public GamePuzzle Reopen(Action<GamePuzzle>? setUp = null)
    {
        SceneObject.DestroyImmediate(Root);
        Build();
        return Start(setUp);
    }

    /// <summary>Where each tile's home says it lies, as home numbers.</summary>
    public int[] Layout => Page.getSordIndexes();

    public Vector3 WorldOf(int tile) => Page.items[tile].Transform.Position;

    /// <summary>Presses the tile, moves the finger by <paramref name="by"/> over a few frames and lets go.</summary>
    public void Drag(int tile, Vector2 by, int frames = 6)
    {
        var from = Host.ToScreen(WorldOf(tile));
        var to = Host.ToScreen(WorldOf(tile) + new Vector3(by, 0));
        Host.Input.TouchBegin(0, from);
        for (int f = 1; f <= frames; f++) Host.Input.TouchMove(0, Vector2.Lerp(from, to, f / (float)frames));
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
    }

    /// <summary>Lets every slide land.</summary>
    public void Settle() => Host.StepSeconds(0.5f);

    public void Dispose() => Game.Dispose();
}

/// <summary>A random source that deals the given numbers first, then falls back to a seeded one.</summary>
internal sealed class DealtRandom(params int[] dealt) : Random(7)
{
    private int _next;

    public override int Next(int maxValue) => _next < dealt.Length ? dealt[_next++] % maxValue : base.Next(maxValue);
}
