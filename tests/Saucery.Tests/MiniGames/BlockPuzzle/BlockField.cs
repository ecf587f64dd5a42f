using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.BlockPuzzle;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.BlockPuzzle;

/// <summary>
/// A block puzzle built in code: pieces given as lists of (column, row) cells of 100 units, the first
/// cell being the piece's own place, under PUZZLE; the six buttons 80 units square on the right, a
/// finger, and the scene-10A row for the account.
/// </summary>
internal sealed class BlockField : IDisposable
{
    public const string Level = "scene-10A";
    public const float Cell = 100;
    public static readonly Vector3 Origin = new(-300, 150, 0);

    /// <summary>Four pieces of a 3 x 2 picture: a 2 x 2 square and two single blocks.</summary>
    public static readonly (int C, int R)[][] SquareAndTwo = [[(0, 0), (1, 0), (0, 1), (1, 1)], [(2, 0)], [(2, 1)]];

    public GameHost Game { get; }
    public SceneObject Root { get; }
    public SceneObject Finger { get; }
    /// <summary>The card shown behind every block of a loose piece.</summary>
    public SceneObject Back { get; }
    public List<SceneObject> Pieces { get; } = new();

    public BlockField((int C, int R)[][]? pieces = null)
    {
        Game = new GameHost(1024, 768);
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        var container = Game.Make("PUZZLE", Root);
        int n = 0;
        foreach (var cells in pieces ?? SquareAndTwo)
        {
            var piece = Game.Make("piece-" + n++, container);
            piece.Transform.Position = At(cells[0]);
            int b = 0;
            foreach (var cell in cells)
            {
                var block = Game.Make("block-" + b++, piece);
                block.Transform.Position = At(cell);
                block.AddComponent<MeshRenderer>().SharedMaterial = new Material("block");
            }
            Pieces.Add(piece);
        }
        float x = 300;
        foreach (var (name, y) in new[] { ("button-left", -100f), ("button-right", -200f), ("button-up", 0f), ("button-down", 100f), ("button-rotate", 200f), ("button-ok", 300f) })
        {
            var button = Game.Make(name, Root);
            button.Transform.Position = new Vector3(x, y, -2);
            button.AddComponent<MeshRenderer>().SharedMaterial = new Material(name);
            button.AddComponent<BoxCollider>().Size = new Vector3(80, 80, 1);
        }
        Back = Game.Make("block-back", Root);
        Back.AddComponent<MeshRenderer>().SharedMaterial = new Material("block-back");
        Back.SetActive(false);
        Finger = Game.Make("finger", Root);
        Finger.AddComponent<MeshRenderer>().SharedMaterial = new Material("finger");
    }

    public static Vector3 At((int C, int R) cell) => Origin + new Vector3(cell.C * Cell, -cell.R * Cell, 0);

    public HeadlessHost Host => Game.Host;

    public GamePuzzleTetris Page { get; private set; } = null!;

    /// <summary>Adds the page last, set up as a scene file would, and lets it start.</summary>
    public GamePuzzleTetris Start(Action<GamePuzzleTetris>? setUp = null, bool withHelp = false, bool withOk = true)
    {
        if (!withOk) Saucery.Engine.SceneObject.DestroyImmediate(Root.Transform.Find("button-ok")!.SceneObject);
        Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(Level);
        Root.SetActive(false);
        var page = Root.AddComponent<GamePuzzleTetris>();
        page.interfaceOn = false;
        page.itemBg = Back;
        page.moveAudio = new AudioClip("move", 0.2f);
        page.rotateAudio = new AudioClip("turn", 0.3f);
        page.placeAudio = new AudioClip("place", 0.4f);
        if (withHelp) page.helper = Finger.AddComponent<HelpFinger_Line>();
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Assert.True(Host.StepUntil(() => page.started, 600), "play did not start");
        Page = page;
        return page;
    }

    public GamePuzzleTetris_Item Loose => Page.currItem!;

    /// <summary>Steps until the loose piece has grown back to its size after coming up.</summary>
    public void Appeared() => Assert.True(Host.StepUntil(() => Tween.Count(Loose.SceneObject) == 0, 120));

    /// <summary>Steps until the pending placement check has run and any settling is over.</summary>
    public void Settle()
    {
        Assert.True(Host.StepUntil(() => Page.checkTime < 0, 600));
        Host.StepUntil(() => Page.currItem is not { enabled: false } || Page.complete, 600);
        Host.Step();
    }

    /// <summary>Presses the moves that bring the loose piece home, unturned, the way a test can: straight there.</summary>
    public void PlaceLoose()
    {
        var item = Loose;
        while (item.angle != 0) Page.onRotate();
        var d = item.homePosition - item.Transform.Position;
        int cx = (int)MathF.Round(d.X / Page.step.X), cy = (int)MathF.Round(d.Y / Page.step.Y);
        for (int i = 0; i < Math.Abs(cx); i++) Page.onTransform(new Vector2(Math.Sign(cx), 0), 0);
        for (int i = 0; i < Math.Abs(cy); i++) Page.onTransform(new Vector2(0, Math.Sign(cy)), 0);
        Settle();
    }

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public void Dispose() => Game.Dispose();
}
