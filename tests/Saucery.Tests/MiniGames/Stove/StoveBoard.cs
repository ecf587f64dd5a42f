using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Stove;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Stove;

/// <summary>
/// A stove built in code: two flames, the knob (with its stops, or a plain dial without them), the
/// indicator with its needle, the progress bar, the stage text, the Cook's moods and the
/// arrows; and a level row of its own whose times the test gives.
/// </summary>
internal sealed class StoveBoard : IDisposable
{
    public const string LevelId = "stove-board";
    public static readonly Vector3 KnobAt = new(200, -150, 0);
    public const float KnobSize = 160, GripRadius = 60;

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject Knob { get; }
    public SceneObject[] Flames { get; }
    public SceneObject Cook { get; }
    public SceneObject Hint { get; }
    public Recorder Messages { get; }

    public StoveBoard(bool stops = true)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
        var flames = Game.Make("FLAMES", Root);
        Flames = [Game.Make("flame-0", flames), Game.Make("flame-1", flames)];
        Knob = Game.Make("ROTOR", Root);
        Knob.Transform.Position = KnobAt;
        Knob.AddComponent<BoxCollider>().Size = new Vector3(KnobSize, KnobSize, 1);
        if (stops) Knob.AddComponent<StoveKnob>();
        else Knob.AddComponent<ObjectRotor>();
        var indicator = Game.Make("INDICATOR", Root);
        indicator.AddComponent<ProgressBarAnalog>();
        Game.Make("arrow", indicator);
        var slider = Game.Make("SLIDER", Root);
        Game.Make("filler", slider);
        slider.AddComponent<ProgressBarSliderLine>();
        Game.Make(GameStove.StateTextName, Root).AddComponent<ObjectText>();
        Cook = Game.Make("COOK", Root);
        foreach (var mood in new[] { GameStove.MoodRight, GameStove.MoodCold, GameStove.MoodHot }) Game.Make(mood, Cook);
        Hint = Game.Make("HINT", Root);
        foreach (var arrow in new[] { GameStove.HintMore, GameStove.HintLess }) Game.Make(arrow, Hint);
    }

    public HeadlessHost Host => Game.Host;

    public GameStove Page { get; private set; } = null!;

    /// <summary>The stage text as the page set itself up, before play.</summary>
    public string? TextAtSetUp { get; private set; }

    public static RecordLevel Level(float gold, float silver, float cooper) =>
        new() { id = LevelId, visual = LevelId, timeGold = gold, timeSilver = silver, timeCooper = cooper };

    /// <summary>Adds the page last, set up as a scene file would set it, and lets it start.</summary>
    public GameStove Start(RecordLevel level, Action<GameStove>? setUp = null)
    {
        Saucery.GameFlow.Game.currLevel = level;
        Root.SetActive(false);
        var page = Root.AddComponent<GameStove>();
        page.interfaceOn = false;
        page.onStartOverheatMessage = "hot";
        page.onStopOverheatMessage = "cool";
        setUp?.Invoke(page);
        Root.SetActive(true);
        TextAtSetUp = page.txtState?.text;
        Host.Step();
        Assert.True(Host.StepUntil(() => page.started, 600), "play did not start");
        Page = page;
        return page;
    }

    /// <summary>Sets the knob's angle by hand, as the scene file or a test may; the child turns it with a finger.</summary>
    public void SetHeat(float units) =>
        Knob.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, units * StoveRules.HeatUnitAngle * MathF.PI / 180f);

    /// <summary>The best heat the page will ask for in the next frame.</summary>
    public float NextBest() => Page.getOptimalHeat(StoveRules.StageTime(Page.cookTime + Host.FrameTime, Page.cookTimeMax));

    /// <summary>Holds the knob at the heat given for each frame until the condition holds or the frames run out.</summary>
    public bool HoldUntil(Func<float> heat, Func<bool> until, int maxFrames = 20000)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (until()) return true;
            SetHeat(heat());
            Host.Step();
        }
        return until();
    }

    public void HoldFor(float units, float seconds) => HoldUntil(() => units, () => false, (int)MathF.Round(seconds / Host.FrameTime));

    /// <summary>A finger on the knob's rim at the angle given goes round it by the degrees given and lifts.</summary>
    public void Turn(float fromDegrees, float degrees, int frames = 20)
    {
        Vector2 At(float deg) => Host.ToScreen(KnobAt + GripRadius * new Vector3(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f), 0));
        Host.Input.TouchBegin(0, At(fromDegrees));
        for (int i = 1; i <= frames; i++) Host.Input.TouchMove(0, At(fromDegrees + degrees * i / frames));
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
        Host.Step();
    }

    /// <summary>The knob's angle as it stands, degrees in [0, 360).</summary>
    public float KnobDegrees => SwingCurves.Wrap360(Knob.Transform.EulerAngles.Z);

    public List<string> Overheats => Messages.Caught.Where(m => m is "hot" or "cool").ToList();

    public string? ShownChild(SceneObject parent) => parent.Transform.Children.Select(c => c.SceneObject).FirstOrDefault(c => c.ActiveSelf)?.Name;

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public int Fails => Host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_FAIL);

    public static int Stars => ACCOUNT.GetStars(LevelId);

    public void Dispose() => Game.Dispose();
}
