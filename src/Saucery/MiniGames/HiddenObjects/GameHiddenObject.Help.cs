using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.Harvest;

namespace Saucery.MiniGames.HiddenObjects;

// The help: the pulse for a child who keeps failing or keeps tapping beside the things, and the
// finger that shows a child new to the game where to tap.
public partial class GameHiddenObject
{
    public const float PulseScale = 1.4f;
    public const float PulseTime = 0.5f;
    /// <summary>Where the finger sets off from: to the right of the thing it points at, on the open wall.</summary>
    public static readonly Vector3 FingerFromOffset = new(150, 40, 0);

    /// <summary>The finger that shows a child new to the game the first thing, until the first touch.</summary>
    public HelpFinger_Line? helper;
    /// <summary>The soft answer to a tap on nothing.</summary>
    public AudioClip? missAudio;
    /// <summary>Taps on nothing in a row after which a hidden thing pulses.</summary>
    public int missesToHelp = 3;

    [RuntimeOnly] public float helpDelay = -1;
    [RuntimeOnly] public float lastFoundTime = -1;
    /// <summary>A help has been given since the last find.</summary>
    [RuntimeOnly] public bool helpOn;
    /// <summary>Taps on nothing since the last find or the last pulse.</summary>
    [RuntimeOnly] public int misses;
    [RuntimeOnly] public bool fingerOn;

    /// <summary>Help for a child who keeps failing: once the gold time has passed and nothing has been found for a while.</summary>
    public void checkHelp()
    {
        if (helpOn || currLevel is not { } level) return;
        float playTime = startTime >= 0 ? Time.Now - startTime : -1f;
        if (!HiddenObjectRules.HelpDue(playTime, level.timeGold, Time.Now - lastFoundTime, getHelpDelay())) return;
        helpOn = true;
        PulseFirstHidden();
    }

    /// <summary>The wait before help, worked out once from the level's times and the things still hidden then.</summary>
    public float getHelpDelay()
    {
        if (helpDelay < 0)
        {
            var level = currLevel;
            helpDelay = HiddenObjectRules.HelpDelay(level?.timeCooper ?? 0f, level?.timeSilver ?? 0f, Unfound);
        }
        return helpDelay;
    }

    /// <summary>The first thing still hidden pulses; one already pulsing goes on as it is.</summary>
    public void PulseFirstHidden()
    {
        var item = Array.Find(items, IsHidden);
        if (item is null) return;
        var pulse = item.GetComponent<ObjectScale>();
        bool added = pulse is null;
        pulse ??= item.AddComponent<ObjectScale>();
        pulse.startOnAwake = true;
        pulse.loop = true;
        pulse.scaleTo = PulseScale;
        pulse.scaleTime = PulseTime;
        // A new pulse starts on its first frame; one already there is started again only when it has stopped.
        if (!added && !pulse.onScale) pulse.Play();
    }

    /// <summary>A found thing stops pulsing for good: the tap that found it must not start its pulse again.</summary>
    private static void StopPulse(SceneObject item)
    {
        if (item.GetComponent<ObjectScale>() is not { } pulse) return;
        pulse.Stop();
        pulse.freeze();
    }

    /// <summary>
    /// A touch while playing: the first one sends the finger away; a tap that finds nothing is answered
    /// softly, and a few of them in a row show a hidden thing.
    /// </summary>
    private void WatchTouches()
    {
        if (!TouchObject.isTapID() || TouchObject.touchObjectController is not { } touches) return;
        EndFinger();
        if (touches.touchObjs.Any(o => o.GetComponent<TouchObject>() is not null)) return;
        playAudio(missAudio);
        misses += 1;
        if (misses < Math.Max(1, missesToHelp)) return;
        misses = 0;
        PulseFirstHidden();
    }

    private void ShowFinger()
    {
        if (!fingerOn || helper is null || Array.Find(items, IsHidden) is not { } item) return;
        var at = item.Transform.Position;
        helper.Show(at + FingerFromOffset, at);
    }

    public void EndFinger()
    {
        if (!fingerOn) return;
        fingerOn = false;
        helper?.Hide();
    }
}
