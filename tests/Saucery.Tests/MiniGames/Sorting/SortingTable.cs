using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Sorting;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Sorting;

/// <summary>
/// A sorting table built in code: a stack of pieces "piece-0" … at the left (the last is the top), the
/// jumper beside it, three receivers along the right with a bubble each, and a progress bar with an off
/// and an on cell. Receiver i is called by "ask-i", its call ends with "done-i", and "catch-i" picks it.
/// Nothing in the scene tosses the next piece: the tests send the start message themselves.
/// </summary>
internal sealed class SortingTable : IDisposable
{
    public const string Toss = "toss";
    public const string Finished = "finished";
    public const string Failed = "failed";
    public const int Receivers = 3;
    public static readonly Vector3 JumperAt = new(-300, -200, 0);

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public Recorder Messages { get; }
    public SceneObject[] Pieces { get; }
    public SceneObject[] Friends { get; }
    public SceneObject[] Bubbles { get; }
    public SceneObject Jumper { get; }

    public SortingTable(int pieces = 10)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
        var stack = Game.Make("STACK", Root);
        // Made in shuffled order: the page sorts them by the numbers in their names.
        Pieces = new SceneObject[pieces];
        foreach (int i in Enumerable.Range(0, pieces).OrderBy(i => (i * 7) % pieces))
        {
            Pieces[i] = Game.Make("piece-" + i, stack);
            Pieces[i].Transform.Position = new Vector3(JumperAt.X, JumperAt.Y + 10 * i, 0);
        }
        Jumper = Game.Make("JUMPER", Root);
        Jumper.Transform.Position = JumperAt;
        Friends = Enumerable.Range(0, Receivers).Select(i =>
        {
            var friend = Game.Make("friend-" + i, Root);
            friend.Transform.Position = new Vector3(100 + 150 * i, 0, 0);
            return friend;
        }).ToArray();
        Bubbles = Enumerable.Range(0, Receivers).Select(i =>
        {
            var bubble = Game.Make("bubble-" + i, Root);
            bubble.Transform.Position = new Vector3(100 + 150 * i, 200, 0);
            return bubble;
        }).ToArray();
        var bar = Game.Make(GameSorting.ProgressName, Root);
        bar.Transform.Position = new Vector3(0, 300, 0);
        Cell(bar, "cell-off", 0);
        Cell(bar, "cell-on", 40);
        bar.AddComponent<ProgressBar>().align = ProgressBar.Align.LEFT;
    }

    private void Cell(SceneObject bar, string name, float x) => Game.Make(name, bar).Transform.LocalPosition = new Vector3(x, 0, 0);

    public HeadlessHost Host => Game.Host;

    public GameSorting Page { get; private set; } = null!;

    public ProgressBar Bar => Page.progressBar!;

    /// <summary>Adds the page last, set up as a scene file would set it, and lets it make its first toss.</summary>
    public GameSorting Start(RecordLevel? level = null, Action<GameSorting>? setUp = null)
    {
        Saucery.GameFlow.Game.currLevel = level;
        Root.SetActive(false);
        var page = Root.AddComponent<GameSorting>();
        page.interfaceOn = false;
        page.jumperName = "JUMPER";
        page.setName = "STACK";
        page.onMessages = Names("ask");
        page.offMessages = Names("done");
        page.catchMessages = Names("catch");
        page.targetNames = Names("friend");
        page.bubbleNames = Names("bubble");
        page.onOkMessages = Names("yum");
        page.messageToStart = Toss;
        page.onFinishMessage = Finished;
        page.onFailMessage = Failed;
        page.wrongAudio = new AudioClip("soft-no", 0.4f);
        page.random = new Random(5);
        setUp?.Invoke(page);
        Root.SetActive(true);
        Page = page;
        Assert.True(Host.StepUntil(() => page.InAir, 600), "the first piece was not tossed");
        return page;
    }

    private static string[] Names(string stem) => Enumerable.Range(0, Receivers).Select(i => stem + "-" + i).ToArray();

    /// <summary>Sends a message down the tree, as the dispatcher broadcasts a tap's message or a scene's.</summary>
    public void Say(string message)
    {
        Saucery.Framework.ObjBase.SendMessageDown(message);
        Host.Step();
    }

    /// <summary>Picks the receiver called for and steps until the piece has reached it.</summary>
    public void CatchCurrent()
    {
        int called = Page.currentN;
        Assert.True(called >= 0, "no piece in the air");
        int ok = Page.okCount;
        Say("catch-" + called);
        Assert.True(Host.StepUntil(() => Page.okCount > ok, 120), "the piece did not reach its receiver");
    }

    /// <summary>Steps until the piece in the air has fallen off the screen.</summary>
    public void LetFall()
    {
        int lost = Page.failCount;
        bool failed = Messages.Caught.Contains(Failed);
        Assert.True(Host.StepUntil(() => Page.failCount > lost || (!failed && Messages.Caught.Contains(Failed)), 60 * 20), "the piece did not fall off");
    }

    public int Count(string message) => Messages.Caught.Count(m => m == message);

    public int Events(string name) => Host.Analytics.Events.Count(e => e.Name == name);

    public int ActivePieces => Pieces.Count(p => p.ActiveSelf);

    public static RecordLevel Level => LEVELS.GetLevel("scene-8")!;

    public static string LevelStart => FLURRY.EVENT_SCENE_START;

    public void Dispose() => Game.Dispose();
}
