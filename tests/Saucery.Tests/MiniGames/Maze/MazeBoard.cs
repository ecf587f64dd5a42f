/*
 * Builds a small maze scene in memory and plays it for the tests through a headless host, and
 * supplies a random source with chosen results. The constructor registers templates and makes
 * markers and buttons; Items may then add things to pick up; Start adds the page last and runs its
 * first frame. After that Press, Tap and Walk feed input and step the host, while Wins and
 * Messages show what the page sent out. The constructor and Start write the static current level,
 * so tests that use a board must not run side by side.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Maze;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Maze;

/// <summary>
/// A maze built in code: markers named by number at the given points, walker templates that only
/// carry the clip player, four 100-unit buttons at the bottom right, an optional line template,
/// items and a progress bar.
/// </summary>
internal sealed class MazeBoard : IDisposable
{
    public static readonly Vector3 ButtonLeftAt = new(200, -330, -1);
    public static readonly Vector3 ButtonRightAt = new(420, -330, -1);
    public static readonly Vector3 ButtonUpAt = new(310, -250, -1);
    public static readonly Vector3 ButtonDownAt = new(310, -340, -5);

    /// <summary>
    /// Inside this class the plain name Game means this host, which is why the static game flow
    /// class is written out in full.
    /// </summary>
    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject Markers { get; }
    public Recorder Messages { get; }

    public MazeBoard(params Vector3[] points)
    {
        MenuTemplatesFor(Game);
        // Clears the static level that an earlier test may have left; Start sets it again only
        // when a level is given.
        Saucery.GameFlow.Game.currLevel = null;
        // Scale 2 on the walkers lets a test tell the template's own scale from the page's
        // scaling, as in 2 × 0.5 = 1.
        foreach (var skin in new[] { "WALKER-RIGHT", "WALKER-UP", "WALKER-DOWN" })
            Game.AddResource(skin + ".json", $$"""{ "objects": [ { "name": "{{skin}}", "scale": [2, 2, 1], "components": [ { "type": "ObjectAnimationPlayer" } ] } ] }""");
        Game.AddResource("CREATURE.json", """{ "objects": [ { "name": "CREATURE", "scale": [1, 1, 1] } ] }""");
        // The strip is scaled by 0.015625 = 1/64, so its 64 units of length become 1 and a line
        // object scaled by a segment's length spans that segment.
        Game.AddResource("LINE.json", """
            { "objects": [ { "name": "LINE", "children": [
                { "name": "strip", "position": [0, -20, 0.5], "rotation": [-90, -90, 0], "scale": [0.015625, 1, 1] } ] } ] }
            """);
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
        Markers = Game.Make("nodes", Root);
        for (int i = 0; i < points.Length; i++)
        {
            // Names count from 1, so points[0] is the marker "1" of a path entry.
            var marker = Game.Make((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Markers);
            marker.Transform.LocalPosition = points[i];
        }
        Button(GameLabirinth.ButtonLeft, ButtonLeftAt);
        Button(GameLabirinth.ButtonRight, ButtonRightAt);
        Button(GameLabirinth.ButtonUp, ButtonUpAt);
        Button(GameLabirinth.ButtonDown, ButtonDownAt);
    }

    private static void MenuTemplatesFor(GameHost game) => Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(game);

    private void Button(string name, Vector3 at)
    {
        var button = Game.Make(name, Root);
        button.Transform.Position = at;
        // The colliders do not overlap: Left covers x 150 to 250, Up and Down 260 to 360, Right
        // 370 to 470, and Up ends at y -290, above Down's top at -300.
        button.AddComponent<BoxCollider>().Size = new Vector3(100, 80, 1);
    }

    public HeadlessHost Host => Game.Host;

    public SceneObject Template(string name) => Game.Context.Resources.Load<SceneObject>(name)!;

    /// <summary>Items under "items", in the order given, and a progress bar to count them.</summary>
    public void Items(params Vector3[] at)
    {
        var container = Game.Make("items", Root);
        for (int i = 0; i < at.Length; i++)
        {
            var item = Game.Make("item-" + i, container);
            item.Transform.Position = at[i];
            // Each item has a material of its own, so fading one leaves the others as they are.
            item.AddComponent<MeshRenderer>().SharedMaterial = new Material("item-" + i);
        }
        Game.Make("PROGRESS", Root).AddComponent<ProgressBar>();
    }

    /// <summary>Adds the page last, set up as a scene file would set it, and lets it start.</summary>
    public T Start<T>(string[] lines, Action<T>? setUp = null, string? level = null) where T : GameLabirinth, new()
    {
        if (level is not null) Saucery.GameFlow.Game.currLevel = Saucery.Progress.LEVELS.GetLevel(level);
        // The page is added while its object is inactive, so that its fields are in place before
        // it starts. Activating the object and stepping once then starts it.
        Root.SetActive(false);
        var page = Root.AddComponent<T>();
        page.interfaceOn = false;
        page.linesNames = lines;
        page.skinGoRightProto = Template("WALKER-RIGHT");
        page.skinGoUpProto = Template("WALKER-UP");
        page.skinGoDownProto = Template("WALKER-DOWN");
        if (Root.Transform.Find("items") is not null) page.itemsContainer = "items";
        // Runs after the defaults above, so a test can override them, and before the page starts.
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        return page;
    }

    public GameLabirinth Start(params string[] lines) => Start<GameLabirinth>(lines);

    public void Press(Key key)
    {
        Host.Input.KeyPress(key);
        // Waits for the key to be worked off, not for the walk it may start.
        Host.StepUntil(() => Host.Input.IsIdle);
    }

    public void Tap(Vector3 world)
    {
        Host.Input.Tap(0, Host.ToScreen(world));
        Host.StepUntil(() => Host.Input.IsIdle);
        // One frame more, so that the page has handled the tap when the test looks.
        Host.Step();
    }

    /// <summary>Game seconds until the walker stands again.</summary>
    public float WalkToEnd(GameLabirinth page)
    {
        double from = Host.Time.Total;
        // The limit of 60 × 60 × 10 = 36000 frames keeps a walker that does not arrive from
        // hanging the run.
        Host.StepUntil(() => !page.isWalking, 60 * 60 * 10);
        return (float)(Host.Time.Total - from);
    }

    /// <summary>Presses the key and lets the walk end.</summary>
    public void Walk(GameLabirinth page, Key key)
    {
        Press(key);
        WalkToEnd(page);
        Host.Step();
    }

    /// <summary>
    /// A win is known by its analytics event, told apart by carrying a stars parameter.
    /// </summary>
    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public void Dispose() => Game.Dispose();
}

/// <summary>Deals the given numbers (kept in range) first, then the lowest of each range.</summary>
internal sealed class ScriptedRandom(params int[] dealt) : Random(3)
{
    private int _next;

    public List<(int Lo, int Hi)> Asked { get; } = new();

    /// <summary>
    /// Goes through the form with two bounds, so Asked records it with a low bound of 0.
    /// </summary>
    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        Asked.Add((minValue, maxValue));
        // Each call uses up one dealt number, even one out of range; once they run out the lower
        // bound is returned. For Next(0, 3) a dealt 7 becomes 2. The range must hold at least one
        // number for Clamp to accept the bounds.
        int v = _next < dealt.Length ? dealt[_next++] : minValue;
        return Math.Clamp(v, minValue, maxValue - 1);
    }
}
