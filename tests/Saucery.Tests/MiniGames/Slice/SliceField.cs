using System.Numerics;
using Saucery.Behaviours.Particles;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.MiniGames.Slice;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Slice;

/// <summary>
/// A slicing field built in code: item templates 100 units round below the screen, each with its slices
/// and drops (or without them), the Cook with her blade child, a bar, a finger and a miss mark, and
/// the scene-6 row for the account.
/// </summary>
internal sealed class SliceField : IDisposable
{
    public const string Level = "scene-6";
    public const float Radius = 50, StartY = -450;
    /// <summary>The blade's place on the Cook, and where she stands.</summary>
    public static readonly Vector3 Blade = new(60, 40, 0), CookAt = new(-350, -200, 5);

    public GameHost Game { get; }
    public SceneObject Root { get; }
    public SceneObject Cook { get; }
    public SceneObject Finger { get; }

    /// <param name="templates">how many item templates go under ITEMS (0: none)</param>
    /// <param name="explosions">whether the templates carry their "slices" and "drops"</param>
    public SliceField(int templates = 1, bool explosions = true, int width = 1024, int height = 768)
    {
        Game = new GameHost(width, height);
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        var container = Game.Make("ITEMS", Root);
        for (int i = 0; i < templates; i++)
        {
            var item = Game.Make("veg-" + i, container);
            item.Transform.Position = new Vector3(0, StartY, 0);
            item.AddComponent<MeshRenderer>().SharedMaterial = new Material("veg-" + i);
            item.AddComponent<CircleCollider2D>().Radius = Radius;
            item.AddComponent<GameSliceItem>();
            if (!explosions) continue;
            foreach (var part in new[] { "slices", "drops" })
            {
                var burst = Game.Make(part, item);
                burst.AddComponent<MeshRenderer>().SharedMaterial = new Material(part);
                var explosion = burst.AddComponent<ObjectExplosionSprite>();
                explosion.pieceName = part;
                explosion.pieceNumber = 3;
            }
        }
        container.SetActive(false);
        Cook = Game.Make("PLAYER", Root);
        Cook.Transform.Position = CookAt;
        Game.Make("point", Cook).Transform.LocalPosition = Blade;
        Cook.AddComponent<GameSlicePlayer>();
        Game.Make("PROGRESS", Root).AddComponent<ProgressBar>();
        Finger = Game.Make("finger", Root);
        Finger.AddComponent<MeshRenderer>().SharedMaterial = new Material("finger");
        var mark = Game.Make("MISS-MARK", Root);
        mark.AddComponent<MeshRenderer>().SharedMaterial = new Material("mark");
    }

    public HeadlessHost Host => Game.Host;

    public GameSlice Page { get; private set; } = null!;

    /// <summary>Adds the page last, set up as a scene file would set it, and lets it start.</summary>
    public GameSlice Start(Action<GameSlice>? setUp = null, bool withHelp = false)
    {
        Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(Level);
        Root.SetActive(false);
        var page = Root.AddComponent<GameSlice>();
        page.interfaceOn = false;
        page.progressNames = ["PROGRESS"];
        page.missMarkName = "MISS-MARK";
        if (withHelp) page.helper = Finger.AddComponent<HelpFinger_Line>();
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Assert.True(Host.StepUntil(() => page.started, 600), "play did not start");
        Page = page;
        return page;
    }

    /// <summary>One item at a time, each up and down in a second, and the next a long while after.</summary>
    public static void OneAtATime(GameSlice page)
    {
        page.flyTimeMin = page.flyTimeMax = 1f;
        page.launchDelayMin = page.launchDelayMax = 100f;
    }

    /// <summary>Items up and down in a fifth of a second, one every tenth: a level in a few seconds.</summary>
    public static void Quick(GameSlice page)
    {
        page.flyTimeMin = page.flyTimeMax = 0.2f;
        page.launchDelayMin = page.launchDelayMax = 0.1f;
    }

    public SceneObject Flying(int i = 0) => Page.itemsFlying[i];

    /// <summary>Steps until the item has risen for the share of its flight given.</summary>
    public void Rise(SceneObject item, float share)
    {
        var jump = item.GetComponent<ObjectJump>()!;
        Host.StepUntil(() => Host.Time.Now - jump.startTime >= share * jump.jumpTime, 600);
    }

    /// <summary>Touches the world point, moves the finger by the way over a few frames and lets go.</summary>
    public void Swipe(Vector3 from, Vector3 way, int frames = 6)
    {
        var a = Host.ToScreen(from);
        var b = Host.ToScreen(from + way);
        Host.Input.TouchBegin(0, a);
        for (int f = 1; f <= frames; f++) Host.Input.TouchMove(0, Vector2.Lerp(a, b, f / (float)frames));
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
    }

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public int Fails => Host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_FAIL);

    public void Dispose() => Game.Dispose();
}
