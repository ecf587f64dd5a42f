using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Presentation;

namespace Saucery.MiniGames.Stove;

/// <summary>
/// The stove: the child cooks a dish by turning the knob. The dish goes through heating, boiling,
/// cooking and steaming, each with its own best heat; cooking runs at its own pace at the best heat,
/// up to twice as fast when hotter and slower down to a standstill when colder, and three seconds of
/// playing time far too hot burn it. The dish is done when the level's cooking time is reached.
/// </summary>
public partial class GameStove : Game
{
    public const string StateTextName = "txt-state";

    public string controlName = "ROTOR";
    public string flameContainerName = "FLAMES";
    public string indicatorName = "INDICATOR";
    public string progressName = "SLIDER";
    /// <summary>The cooking time at the best heat, seconds; held to the level's time limit at set-up.</summary>
    public float cookTimeMax = StoveRules.DefaultCookTime;
    public float maxOverheatTime = 3f;
    public string onStartOverheatMessage = "";
    public string onStopOverheatMessage = "";

    [RuntimeOnly] public Cooking[] cooking = CookingTable();
    [RuntimeOnly] public ObjectRotor? controlRotor;
    [RuntimeOnly] public SceneObject[] flames = [];
    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public ObjectText? txtState;
    [RuntimeOnly] public ProgressBarAnalog? progressAnalog;
    [RuntimeOnly] public float cookTime;
    [RuntimeOnly] public float startOverheatTime = -1;
    /// <summary>How far from the best heat the knob stood in the last frame: −1 far too cold, 0 right, 1 far too hot.</summary>
    [RuntimeOnly] public float rate;
    [RuntimeOnly] public int stateIndex = -1;
    private int _shownCount = -1;

    public override void Init()
    {
        var level = currLevel;
        var (cook, fault) = StoveRules.CookTimeFor(cookTimeMax, level?.timeCooper ?? 0f);
        if (fault is not null && level is not null) Context.Log.Error($"GameStove: {level.id}: {fault}");
        cookTimeMax = cook;
        flames = GetChilds(SceneObject, flameContainerName) ?? [];
        SetFlames(0f);
        controlRotor = findWithNameDeep(controlName)?.GetComponent<ObjectRotor>();
        if (controlRotor is null) Context.Log.Error("GameStove: no knob " + controlName + " with its rotor; the heat stays off");
        else if (controlRotor is not StoveKnob) Context.Log.Warning("GameStove: the knob " + controlName + " has no stops; it wraps round from full flame to off");
        progressBar = findWithNameDeep(progressName)?.GetComponent<ProgressBar>();
        progressBar?.Init((int)MathF.Round(cookTimeMax), 0);
        progressAnalog = findWithNameDeep(indicatorName)?.GetComponent<ProgressBarAnalog>();
        progressAnalog?.Init(StoveRules.IndicatorMax, 0);
        progressAnalog?.SetCount(StoveRules.IndicatorCount(0f));
        txtState = findWithNameDeep(StateTextName)?.GetComponent<ObjectText>();
        ShowStage(0f);
        InitHelp();
    }

    public override void StartGame()
    {
        base.StartGame();
        StartHelp();
    }

    /// <summary>The knob's angle in degrees, 0 to 360, as it stands; its stops have kept it between off and full flame.</summary>
    public float KnobAngle() => controlRotor is null ? 0f : SwingCurves.Wrap360(controlRotor.Transform.EulerAngles.Z);

    public override void Update_This()
    {
        if (!started || startTime < 0) return;
        float dt = Time.Delta;
        float a = KnobAngle();
        SetFlames(a);
        float s = StoveRules.StageTime(cookTime + dt, cookTimeMax);
        rate = StoveRules.Rate(StoveRules.Heat(a), getOptimalHeat(s));
        cookTime += StoveRules.CookStep(rate, dt);
        ShowProgress();
        ShowStage(StoveRules.StageTime(cookTime, cookTimeMax));
        if (getCook(s).dt > 0)
        {
            progressAnalog?.SetCount(StoveRules.IndicatorCount(rate));
            ShowHint(rate);
            if (rate >= 1f)
            {
                if (startOverheatTime < 0) StartOverheat();
                else if (Time.Now - startOverheatTime >= maxOverheatTime)
                {
                    Burn();
                    return;
                }
            }
            else if (startOverheatTime >= 0) StopOverheat();
        }
        if (cookTime >= cookTimeMax) Cooked();
    }

    private void StartOverheat()
    {
        startOverheatTime = Time.Now;
        SendMessage(onStartOverheatMessage);
    }

    private void StopOverheat()
    {
        startOverheatTime = -1;
        SendMessage(onStopOverheatMessage);
    }

    private void Burn()
    {
        started = false;
        finished = true;
        HideHelp();
        GameFail();
        // Burnt is the end of it: the sizzle must not go on under the fail menu.
        StopOverheat();
    }

    private void Cooked()
    {
        started = false;
        finished = true;
        // A dish done while it was too hot stops smoking with the win.
        if (startOverheatTime >= 0) StopOverheat();
        HideHelp();
        ShowHint(0f);
        progressAnalog?.SetCount(StoveRules.IndicatorCount(0f));
        GameWin();
    }

    // A paused page is quiet: the smoke and the sizzle stop under the menu and come back with play.
    public override void onPauseStart()
    {
        if (startOverheatTime >= 0) SendMessage(onStopOverheatMessage);
    }

    // Only playing time burns the dish: a pause in the middle of overheating moves its start along.
    public override void onPauseEnd()
    {
        if (startOverheatTime < 0) return;
        startOverheatTime += Time.Now - pauseTime;
        SendMessage(onStartOverheatMessage);
    }

    /// <summary>Every flame grows with the knob: taller first, as wide as its picture at half flame.</summary>
    public void SetFlames(float angle)
    {
        var (x, y) = StoveRules.FlameScale(angle);
        foreach (var flame in flames)
            if (!flame.IsDestroyed) flame.Transform.LocalScale = new Vector3(x, y, 1f);
    }

    private void ShowProgress()
    {
        int count = (int)MathF.Round(cookTime);
        if (count == _shownCount) return;
        _shownCount = count;
        progressBar?.SetCount(count);
    }

    /// <summary>The name of the stage at stage time s, drawn again only when the stage changes.</summary>
    public void ShowStage(float s)
    {
        int index = getCookIndex(s);
        if (index == stateIndex) return;
        stateIndex = index;
        if (txtState is null) return;
        txtState.setText(cooking[index].name);
        txtState.redraw();
    }
}
