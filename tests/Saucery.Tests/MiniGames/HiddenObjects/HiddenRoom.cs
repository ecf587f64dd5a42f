using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.MiniGames.HiddenObjects;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.HiddenObjects;

/// <summary>
/// A room built in code: the hidden things "thing-0" … in a row across the middle (60 × 60 touch boxes
/// 100 apart), a touchable-looking vase with a box but no touch of its own below them, a progress bar,
/// and the help finger. The page plays without an interface, so play starts at its first frame.
/// </summary>
internal sealed class HiddenRoom : IDisposable
{
    public const string LevelId = "hidden-room";
    public const string Found = "found";
    public const float ClipLength = 1f;
    public static readonly Vector3 VaseAt = new(0, -250, 0);

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject[] Things { get; }
    public SceneObject Vase { get; }
    public HelpFinger_Line Finger { get; }

    public HiddenRoom(int things = 5)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Saucery.Tests.GameFlow.PageFixtures.AddShellResources(Game);
        Saucery.Framework.ObjBase.initROOT();
        Root = Game.Make("page");
        var container = Game.Make("ITEMS", Root);
        Things = Enumerable.Range(0, things).Select(i =>
        {
            var thing = Game.Make("thing-" + i, container);
            thing.Transform.Position = new Vector3(-200 + 100 * i, 0, 0);
            thing.AddComponent<BoxCollider>().Size = new Vector3(60, 60, 1);
            Saucery.Tests.GameFlow.PageFixtures.Picture("picture", thing);
            return thing;
        }).ToArray();
        Vase = Game.Make("vase", Root);
        Vase.Transform.Position = VaseAt;
        Vase.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        var bar = Game.Make(GameHiddenObject.ProgressName, Root);
        bar.Transform.Position = new Vector3(0, 300, 0);
        Game.Make("cell-off", bar);
        Game.Make("cell-on", bar).Transform.LocalPosition = new Vector3(40, 0, 0);
        bar.AddComponent<ProgressBar>();
        var finger = Game.Make("finger");
        Finger = finger.AddComponent<HelpFinger_Line>();
    }

    public HeadlessHost Host => Game.Host;

    public GameHiddenObject Page { get; private set; } = null!;

    /// <summary>A level with the given times (bronze is the time limit).</summary>
    public static RecordLevel Level(float gold = 15, float silver = 30, float cooper = 90) =>
        new() { id = LevelId, visual = LevelId, timeGold = gold, timeSilver = silver, timeCooper = cooper };

    /// <summary>The account has failed the room so many times in a row.</summary>
    public static void FailsInRow(int fails)
    {
        for (int i = 0; i < fails; i++) ACCOUNT.AddResults(LevelId, 0);
    }

    /// <summary>Adds the page last, set up as a scene file would set it; play starts at its first frame.</summary>
    public GameHiddenObject Start(RecordLevel? level, Action<GameHiddenObject>? setUp = null)
    {
        Saucery.GameFlow.Game.currLevel = level;
        Root.SetActive(false);
        var page = Root.AddComponent<GameHiddenObject>();
        page.interfaceOn = false;
        page.onFoundAudios = [new AudioClip("found", ClipLength)];
        page.onFoundMessage = Found;
        page.missAudio = new AudioClip("soft-no", 0.3f);
        page.helper = Finger;
        setUp?.Invoke(page);
        Root.SetActive(true);
        Page = page;
        Assert.True(Host.StepUntil(() => page.started, 600), "play did not start");
        return page;
    }

    public float PlayTime => Host.Time.Now - Page.startTime;

    /// <summary>Steps until the playing time has reached the given seconds.</summary>
    public void PlayUntil(float seconds) => Assert.True(Host.StepUntil(() => PlayTime >= seconds, 60 * 200), "the clock did not reach " + seconds);

    /// <summary>A finger tap at a world point, as a child taps the screen.</summary>
    public void TapAt(Vector3 world)
    {
        Host.Input.Tap(0, Host.ToScreen(world));
        Host.Step(3);
    }

    public void Find(int i) => TapAt(Things[i].Transform.Position + new Vector3(17, -11, 0));

    public Saucery.Behaviours.Effects.ObjectScale[] Pulses(int i) => Things[i].GetComponents<Saucery.Behaviours.Effects.ObjectScale>();

    public bool Pulsing(int i) => Pulses(i).Any(p => p.onScale);

    public void Dispose() => Game.Dispose();
}
