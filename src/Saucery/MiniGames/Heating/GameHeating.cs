using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.GameFlow.Buttons;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.MiniGames.Heating;

/// <summary>
/// The ovens: each has a gauge, a heater and a switch. A heater that is on drives its needle up;
/// switched off, the needle sinks back. The child keeps every needle in the green by switching the
/// heaters on and off; the bar fills with the share of needles in the green, and a full bar wins.
/// The switch of an oven that needs the child pulses, as does a heater that is far too hot.
/// </summary>
public partial class GameHeating : Game
{
    public const int heatMax = 1000;
    /// <summary>The bar is drawn in hundredths of the full count.</summary>
    public const int BarCells = 100;
    /// <summary>The part of the gold time left over once the bar is full with every needle in the green.</summary>
    public const float GoldSpare = 10f;
    public const float HeaterPulse = 1.1f, SwitchPulse = 0.9f, PulseTime = 0.3f;
    public const float SlowestSweep = 0.6f, FastestSweep = 0.9f;

    public float heatZone = 90f;
    public float overheatZone = 270f;
    public float maxZone = 350f;
    public int heatCount = 5;
    public string heatersContainer = "HEATERS";
    public string switchersContainer = "SWITCHERS";
    public string devicesContainer = "DEVICES";
    public string progressName = "PROGRESS";
    /// <summary>Seconds to fill the bar when the level sets no gold time of its own (a scene played outside the level table).</summary>
    public float untimedHeatTime = 40f;

    [RuntimeOnly] public SceneObject[] heaters = [];
    [RuntimeOnly] public ObjectButtonSprite[] switchers = [];
    [RuntimeOnly] public GameHeatingDevice[] devices = [];
    [RuntimeOnly] public float heatTime = -1f;
    [RuntimeOnly] public float heat;
    [RuntimeOnly] public ProgressBar? progress;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    /// <summary>Play runs: started, not over and no menu over it.</summary>
    public bool Playing => started && !finished && !paused;

    /// <summary>Gauges, heaters and switches played together: as many as the shortest of the three lists.</summary>
    public int Count => devices.Length;

    public override void Init()
    {
        var level = currLevel;
        if (level is not null && ACCOUNT.GetFailsInRow(level.id) > 1) heatCount = Math.Max(1, heatCount - 2);
        heatTime = HeatTimeFor(level?.timeGold ?? 0f, untimedHeatTime, out var fault);
        if (fault is not null && level is { timeCooper: > 0 }) Context.Log.Error($"GameHeating: {level.id}: {fault}");

        var heaterObjs = Sorted(heatersContainer);
        var switchObjs = Sorted(switchersContainer);
        var gaugeObjs = Sorted(devicesContainer);
        int n = Math.Min(heaterObjs.Length, Math.Min(switchObjs.Length, gaugeObjs.Length));
        if (heaterObjs.Length != n || switchObjs.Length != n || gaugeObjs.Length != n)
            Context.Log.Error($"GameHeating: {heaterObjs.Length} heaters, {switchObjs.Length} switches and {gaugeObjs.Length} gauges; only the first {n} of each are played");

        var switches = new List<ObjectButtonSprite>();
        for (int i = 0; i < n; i++)
        {
            var button = switchObjs[i].GetComponent<ObjectButtonSprite>();
            if (button is null)
            {
                Context.Log.Error("GameHeating: the switch " + switchObjs[i].Name + " is no button; the ovens from it on are left out");
                break;
            }
            switches.Add(button);
        }
        n = switches.Count;
        switchers = [.. switches];
        heaters = heaterObjs[..n];
        foreach (var heater in heaters) HeaterGlow(heater)?.SetActive(false);
        foreach (var button in switchers) button.onTapActionExternId = onSwitch;

        devices = new GameHeatingDevice[n];
        float sweep = SweepTime(heatTime, heatZone, overheatZone, maxZone, heatCount);
        for (int i = 0; i < n; i++)
        {
            var device = gaugeObjs[i].GetComponent<GameHeatingDevice>() ?? gaugeObjs[i].AddComponent<GameHeatingDevice>();
            device.heatAngle = heatZone;
            device.overheatAngle = overheatZone;
            device.maxAngle = maxZone;
            device.heatTime = sweep * (SlowestSweep + (float)random.NextDouble() * (FastestSweep - SlowestSweep));
            device.page = this;
            devices[i] = device;
        }
        foreach (var obj in gaugeObjs[n..]) obj.SetActive(false);
        foreach (var obj in heaterObjs[n..]) obj.SetActive(false);
        foreach (var obj in switchObjs[n..]) obj.SetActive(false);

        progress = findWithNameDeep(progressName)?.GetComponent<ProgressBar>();
        if (progress is null) Context.Log.Error("GameHeating: no bar " + progressName);
        progress?.Init(BarCells, 0);
        InitHelp();
    }

    public override void StartGame()
    {
        base.StartGame();
        StartHelp();
    }

    /// <summary>
    /// Seconds to fill the bar with every needle in the green: the gold time less ten seconds. A gold
    /// time of ten seconds or less would fill it at once or never; the page's own time stands in.
    /// </summary>
    public static float HeatTimeFor(float gold, float untimed, out string? fault)
    {
        fault = null;
        if (gold > GoldSpare) return gold - GoldSpare;
        if (gold > 0) fault = $"a gold time of {gold} s leaves no time to fill the bar; it fills in {untimed} s";
        return untimed > 0 ? untimed : 1f;
    }

    /// <summary>Seconds for a needle's full sweep up, before each gauge's own share of it: laid out so that <paramref name="heatCount"/> climbs fit the bar's time.</summary>
    public static float SweepTime(float heatTime, float heatZone, float overheatZone, float maxZone, int heatCount) =>
        heatTime * maxZone / (overheatZone * heatCount - (heatCount - 1) * heatZone);

    private SceneObject[] Sorted(string container) => PUBLIC.SortByIndex(GetChilds(SceneObject, container) ?? []);

    public static SceneObject? HeaterGlow(SceneObject heater) =>
        heater.Transform.Children.Count > 0 ? heater.Transform.Children[0].SceneObject : null;

    public int IndexOfSwitch(int id) => Array.FindIndex(switchers, s => s.SceneObject.InstanceId == id);

    public void onSwitch(int id)
    {
        int i = IndexOfSwitch(id);
        if (i < 0) return;
        bool on = switchers[i].isPressed();
        HeaterGlow(heaters[i])?.SetActive(on);
        devices[i].SetOn(on);
        ShowFlame(i);
        HideHelp();
    }

    public override void Update_This()
    {
        if (!started || finished || Count == 0) return;
        int inZone = 0;
        for (int i = 0; i < Count; i++)
        {
            var device = devices[i];
            bool zone = device.IsHeating();
            if (zone) inZone++;
            Pulse(heaters[i], device.IsOn() && device.IsOverheat(), HeaterPulse);
            HeaterGlow(heaters[i])?.SetActive(zone);
            Pulse(switchers[i].SceneObject, device.IsOn() ? device.IsOverheat() : device.IsCold(), SwitchPulse);
            AnswerZone(i, zone);
        }
        heat += (float)inZone / Count * Time.Delta * heatMax / heatTime;
        progress?.SetCount(MathF.Min(heat, heatMax) * BarCells / heatMax);
        if (heat < heatMax) return;
        finished = true;
        StopPulses();
        HideHelp();
        GameWin();
    }

    /// <summary>A run of the pulse starts only when none is running: started again every frame it would never be seen.</summary>
    public static void Pulse(SceneObject obj, bool on, float scaleTo)
    {
        var scale = obj.GetComponent<ObjectScale>();
        if (!on)
        {
            scale?.Stop();
            return;
        }
        if (scale is null)
        {
            scale = obj.AddComponent<ObjectScale>();
            scale.scaleTo = scaleTo;
            scale.scaleTime = PulseTime;
        }
        if (!scale.onScale) scale.Play();
    }

    private void StopPulses()
    {
        foreach (var heater in heaters) heater.GetComponent<ObjectScale>()?.Stop();
        foreach (var button in switchers) button.SceneObject.GetComponent<ObjectScale>()?.Stop();
    }
}
