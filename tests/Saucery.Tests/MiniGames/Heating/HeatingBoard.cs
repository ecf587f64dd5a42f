using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow.Buttons;
using Saucery.MiniGames.Harvest;
using Saucery.MiniGames.Heating;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Heating;

/// <summary>
/// Ovens built in code: heaters (glow first, then a flame), switches with their touch boxes, gauges
/// with a needle, the bar and a help finger; and a level row of its own whose gold time the test gives.
/// </summary>
internal sealed class HeatingBoard : IDisposable
{
    public const string LevelId = "heating-board";
    public const float ButtonSize = 120;

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject[] Heaters { get; }
    public SceneObject[] Switches { get; }
    public SceneObject[] Gauges { get; }
    public HelpFinger_Line Finger { get; }

    public HeatingBoard(int heaters = 2, int switches = -1, int gauges = -1)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        var heaterBox = Game.Make("HEATERS", Root);
        var switchBox = Game.Make("SWITCHERS", Root);
        var gaugeBox = Game.Make("DEVICES", Root);
        // Made in the wrong order on purpose: the page sorts them by the number in their names.
        Heaters = Enumerable.Range(0, heaters).Reverse().Select(i =>
        {
            var h = Game.Make("heater-" + i, heaterBox);
            Game.Make("glow", h);
            Game.Make(GameHeating.FlameName, h);
            return h;
        }).Reverse().ToArray();
        Switches = Enumerable.Range(0, switches < 0 ? heaters : switches).Reverse().Select(i =>
        {
            var s = Game.Make("switch-" + i, switchBox);
            s.Transform.Position = new Vector3(-300 + 200 * i, -250, 0);
            s.AddComponent<BoxCollider>().Size = new Vector3(ButtonSize, ButtonSize, 1);
            s.AddComponent<ObjectButtonSprite>();
            return s;
        }).Reverse().ToArray();
        Gauges = Enumerable.Range(0, gauges < 0 ? heaters : gauges).Reverse().Select(i =>
        {
            var g = Game.Make("gauge-" + i, gaugeBox);
            Game.Make(GameHeatingDevice.ArrowName, g);
            Game.Make(GameHeating.GaugeGlowName, g);
            return g;
        }).Reverse().ToArray();
        var bar = Game.Make("PROGRESS", Root);
        Game.Make("filler", bar);
        bar.AddComponent<Saucery.GameFlow.ProgressBarSliderLine>();
        Finger = Game.Make("finger", Root).AddComponent<HelpFinger_Line>();
    }

    public HeadlessHost Host => Game.Host;

    public GameHeating Page { get; private set; } = null!;

    public static RecordLevel Level(float gold = 60, float silver = 90, float cooper = 120) =>
        new() { id = LevelId, visual = LevelId, timeGold = gold, timeSilver = silver, timeCooper = cooper };

    /// <summary>Adds the page last, set up as a scene file would set it, and lets it start.</summary>
    public GameHeating Start(RecordLevel? level = null, Action<GameHeating>? setUp = null)
    {
        Saucery.GameFlow.Game.currLevel = level ?? Level();
        Root.SetActive(false);
        var page = Root.AddComponent<GameHeating>();
        page.interfaceOn = false;
        page.helper = Finger;
        page.soundLeaveZone = new AudioClip("soft-no", 0.4f);
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Assert.True(Host.StepUntil(() => page.started, 600), "play did not start");
        Page = page;
        return page;
    }

    /// <summary>A finger taps the switch off the middle of its box.</summary>
    public void Tap(int i)
    {
        var at = Host.ToScreen(Switches[i].Transform.Position + new Vector3(ButtonSize * 0.3f, -ButtonSize * 0.2f, 0));
        Host.Input.TouchBegin(0, at);
        Host.Step();
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
    }

    /// <summary>Holds the needles at the angles given frame by frame until the condition holds or the frames run out; the frames stepped.</summary>
    public int HoldUntil(Func<int, float> angleOf, Func<bool> until, int maxFrames)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (until()) return f;
            for (int i = 0; i < Page.Count; i++) Page.devices[i].angle = angleOf(i);
            Host.Step();
        }
        return maxFrames;
    }

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public static int Stars => ACCOUNT.GetStars(LevelId);

    public void Dispose() => Game.Dispose();
}
