using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.MiniGames.Peeling;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Peeling;

/// <summary>
/// A peeling board built in code: vegetables waiting to the right of the screen, each with pieces of
/// peel 100 × 40 under "ITEMS" stacked up its middle, a peeler animation per vegetable, the two bars,
/// a finger, an arrow and the scene-5 row for the account.
/// </summary>
internal sealed class PeelField : IDisposable
{
    public const string Level = "scene-5";
    public const float WaitX = 900, PieceW = 100, PieceH = 40;

    public GameHost Game { get; }
    public SceneObject Root { get; }
    public SceneObject[] Vegetables { get; }
    public SceneObject Finger { get; }

    public PeelField(int vegetables = 2, int pieces = 2)
    {
        Game = new GameHost();
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        Vegetables = new SceneObject[vegetables];
        for (int v = 0; v < vegetables; v++)
        {
            var veg = Vegetables[v] = Game.Make("veg-" + v, Root);
            veg.Transform.Position = new Vector3(WaitX, 0, 10);
            var list = Game.Make(GamePeeling.ItemsName, veg);
            for (int i = 0; i < pieces; i++)
            {
                var piece = Game.Make("peel-" + i, list);
                piece.Transform.LocalPosition = new Vector3(0, (i - (pieces - 1) / 2f) * (PieceH + 10), -1 - i);
                piece.AddComponent<MeshRenderer>().SharedMaterial = new Material("peel");
                piece.AddComponent<BoxCollider>().Size = new Vector3(PieceW, PieceH, 1);
            }
            var chank = Game.Make("chank-" + v, Root);
            chank.Transform.Position = new Vector3(0, 0, -5);
            chank.AddComponent<MeshRenderer>().SharedMaterial = new Material("peeler");
            chank.AddComponent<SpriteTextureMap2D>().pictureName = "peeler-1.png";
            var frames = chank.AddComponent<AnimatedSprite>();
            frames.cadersName = "peeler-";
            frames.firstCader = 1;
            frames.lastCader = 5;
        }
        foreach (var bar in new[] { GamePeeling.ProgressName, GamePeeling.SliderName }) Game.Make(bar, Root).AddComponent<ProgressBar>();
        Finger = Game.Make("finger", Root);
        Finger.AddComponent<MeshRenderer>().SharedMaterial = new Material("finger");
        var arrow = Game.Make("ARROW", Root);
        arrow.AddComponent<MeshRenderer>().SharedMaterial = new Material("arrow");
    }

    public HeadlessHost Host => Game.Host;

    public GamePeeling Page { get; private set; } = null!;

    /// <summary>Adds the page last, set up as a scene file would set it, and lets the play start (the first vegetable still on its way).</summary>
    public GamePeeling Start(Action<GamePeeling>? setUp = null, bool withHelp = false, bool arrive = true)
    {
        Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(Level);
        Root.SetActive(false);
        var page = Root.AddComponent<GamePeeling>();
        page.interfaceOn = false;
        page.containersNames = Vegetables.Select(v => v.Name).ToArray();
        page.chanksNames = Vegetables.Select((_, i) => "chank-" + i).ToArray();
        page.dragAngleMin = -45;
        page.dragAngleMax = 45;
        page.hintName = "ARROW";
        if (withHelp) page.helper = Finger.AddComponent<HelpFinger_Line>();
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Assert.True(Host.StepUntil(() => page.currContainerN == 0, 600), "play did not start");
        Page = page;
        if (arrive) Arrive();
        return page;
    }

    /// <summary>Steps until the current vegetable has slid into the middle.</summary>
    public void Arrive() => Assert.True(Host.StepUntil(() => Page.started, 200), "the vegetable did not arrive");

    public SceneObject[] Pieces(int vegetable) => Vegetables[vegetable].Transform.Find(GamePeeling.ItemsName)!.Children.Select(c => c.SceneObject).ToArray();

    public SceneObject Piece(int vegetable, int i) => Pieces(vegetable)[i];

    /// <summary>Puts a finger on the piece's middle and keeps it down.</summary>
    public Vector2 Touch(SceneObject piece)
    {
        var at = Host.ToScreen(piece.Transform.Position);
        Host.Input.TouchBegin(0, at);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
        return at;
    }

    /// <summary>With the finger down at the screen point, moves it by the world way over a few frames (it stays down).</summary>
    public Vector2 Move(Vector2 from, Vector2 way, int frames = 5)
    {
        var to = from + way / TouchObjectRate;
        for (int f = 1; f <= frames; f++) Host.Input.TouchMove(0, Vector2.Lerp(from, to, f / (float)frames));
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
        return to;
    }

    public void Lift()
    {
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
        Host.Step();
    }

    /// <summary>A whole stroke: down on the piece's middle, the way in world units, up.</summary>
    public void Stroke(SceneObject piece, Vector2 way)
    {
        var at = Touch(piece);
        Move(at, way);
        Lift();
    }

    /// <summary>World units per screen pixel of the field's camera: 1 on the 1024 × 768 design screen.</summary>
    public float TouchObjectRate => Game.Camera!.UnitsPerPixel;

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public int Fails => Host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_FAIL);

    public void Dispose() => Game.Dispose();
}
