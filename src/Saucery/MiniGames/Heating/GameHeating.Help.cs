using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;

namespace Saucery.MiniGames.Heating;

// What a child who cannot read is shown: the finger pressing an oven's button on the first go, the
// flame under a heater that is on, and a soft sound with the gauge lit up when a needle leaves the green.
public partial class GameHeating
{
    /// <summary>The heater's child shown while its switch is on.</summary>
    public const string FlameName = "flame";
    /// <summary>The gauge's child lit while its needle is out of the green after it had been in.</summary>
    public const string GaugeGlowName = "glow";
    /// <summary>How far above the button the finger starts its press.</summary>
    public const float FingerLift = 70f;

    public HelpFinger_Line? helper;
    public AudioClip? soundLeaveZone;

    [RuntimeOnly] public bool[] wasInZone = [];
    [RuntimeOnly] public int leaveCount;
    /// <summary>The finger is still owed to the child: no button has been touched since it was first shown.</summary>
    [RuntimeOnly] public bool helpOwed;

    private void InitHelp()
    {
        helper?.Hide();
        wasInZone = new bool[Count];
        for (int i = 0; i < Count; i++)
        {
            ShowFlame(i);
            GaugeGlow(i)?.SetActive(false);
        }
    }

    /// <summary>On the account's first go at the ovens the finger presses the first oven's button until a button is touched.</summary>
    private void StartHelp()
    {
        if (helper is null || Count == 0 || !NewToHeating()) return;
        helpOwed = true;
        ShowFinger();
    }

    private void ShowFinger()
    {
        var at = switchers[0].Transform.Position;
        helper?.Show(at + new Vector3(0, FingerLift, 0), at);
    }

    // A menu over the ovens hides the finger; it comes back with play while no button has been touched.
    public override void onPauseStart() => helper?.Hide();

    public override void onPauseEnd()
    {
        if (helpOwed && !finished) ShowFinger();
    }

    public static bool NewToHeating() => FirstGoAtLevel(withoutLevel: true);

    public bool HelpShowing => helper is { } h && (h.pointer ?? h.SceneObject).ActiveSelf;

    private void HideHelp()
    {
        helpOwed = false;
        helper?.Hide();
    }

    public void ShowFlame(int i)
    {
        var flame = findWithNameDeep(heaters[i], FlameName);
        flame?.SetActive(devices.Length > i && devices[i].IsOn());
    }

    public SceneObject? GaugeGlow(int i) => findWithNameDeep(devices[i].SceneObject, GaugeGlowName);

    /// <summary>A needle that leaves the green is answered once with a soft sound, and its gauge lights up until it is back.</summary>
    private void AnswerZone(int i, bool zone)
    {
        if (zone == wasInZone[i]) return;
        wasInZone[i] = zone;
        var glow = GaugeGlow(i);
        glow?.SetActive(!zone);
        if (zone) return;
        leaveCount++;
        playAudio(soundLeaveZone);
    }
}
