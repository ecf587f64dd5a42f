using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;

namespace Saucery.MiniGames.HiddenObjects;

/// <summary>
/// The hidden-objects game: things are hidden in a picture and the child taps each one found. A found
/// thing floats up and fades with a sound; the last find stops the clock, and once its sound has played
/// the level is won. A child who keeps failing the level is helped: once the gold time has passed and
/// nothing has been found for a while, the next hidden thing pulses.
/// </summary>
public partial class GameHiddenObject : Game
{
    public const string ProgressName = "PROGRESS";
    public const float FoundRise = 300f;
    public const float FoundTime = 0.5f;

    public string itemsContainer = "ITEMS";
    public AudioClip[] onFoundAudios = [];
    public string onFoundMessage = "";

    [RuntimeOnly] public ProgressBar? progress;
    [RuntimeOnly] public SceneObject[] items = [];
    [RuntimeOnly] public int count;
    [RuntimeOnly] public Randomizer? rnd;
    /// <summary>The last find has been made: the win waits for its sound, with the clock stopped.</summary>
    [RuntimeOnly] public bool winPending;
    /// <summary>Playing seconds left of the last find's sound before the win.</summary>
    [RuntimeOnly] public float winLeft;
    /// <summary>The playing time at the last find: the stars and the result line count up to it.</summary>
    [RuntimeOnly] public float winPlayTime;

    /// <summary>True while the child's taps count: play runs, no menu is open and the last find has not been made.</summary>
    public bool Playing => started && !finished && !paused && !closing && startTime >= 0;

    public override void Init()
    {
        helper?.Hide();
        var container = string.IsNullOrEmpty(itemsContainer) ? null : findWithNameDeep(itemsContainer);
        if (container is null) Context.Log.Error("GameHiddenObject: no " + itemsContainer + "; there is nothing to find");
        items = GetChilds(container) ?? [];
        foreach (var item in items)
        {
            // The page's own plain touch: a pulse added later taps itself as it starts, and must not find the thing.
            TouchObject.PlainTouch(item).onTapActionExternId = onTapItem;
            if (item.GetComponent<Collider>() is null) item.AddComponent<BoxCollider>();
        }
        progress = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        progress?.Init(items.Length, 0);
        rnd = new Randomizer(onFoundAudios.Length);
        fingerOn = helper is not null && items.Length > 0 && FirstGoAtLevel(withoutLevel: false);
    }

    public override void StartGame()
    {
        base.StartGame();
        ShowFinger();
    }

    /// <summary>The number of things still hidden.</summary>
    public int Unfound => items.Length - count;

    /// <summary>A thing still to be found: its touch is still on.</summary>
    public static bool IsHidden(SceneObject item) => item.GetComponent<Collider>() is { Enabled: true };

    /// <summary>A tap on one of the things: it is found, once, and only while play runs.</summary>
    public void onTapItem(int id)
    {
        if (!Playing) return;
        var item = Array.Find(items, i => i.InstanceId == id);
        if (item is null || !IsHidden(item)) return;
        count += 1;
        progress?.SetCount(count);
        StopPulse(item);
        if (item.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        Tween.MoveTo(item, Hash("position", item.Transform.Position + new Vector3(0, FoundRise, 0), "time", FoundTime)!);
        Tween.FadeTo(item, Hash("alpha", 0f, "time", FoundTime)!);
        var clip = onFoundAudios.Length > 0 && rnd is not null ? onFoundAudios[rnd.GetRandom()] : null;
        playAudio(clip);
        SendMessage(onFoundMessage);
        lastFoundTime = Time.Now;
        helpOn = false;
        misses = 0;
        EndFinger();
        if (count < items.Length || finished) return;
        // The last find: the clock stops here, and the win comes once its sound has played.
        finished = true;
        winPending = true;
        winLeft = clip?.Length ?? 0f;
        winPlayTime = Time.Now - startTime;
    }

    public override void Update_This()
    {
        if (winPending)
        {
            WaitForWin();
            return;
        }
        if (!Playing) return;
        WatchTouches();
        if (HiddenObjectRules.Helps(FailsInRow())) checkHelp();
    }

    /// <summary>
    /// Counts the last find's sound down in playing time, holding the clock at the find. A fail or a
    /// close in the meantime ends the level otherwise, and the win is dropped.
    /// </summary>
    private void WaitForWin()
    {
        if (!started || closing)
        {
            winPending = false;
            return;
        }
        startTime = Time.Now - winPlayTime;
        winLeft -= Time.Delta;
        if (winLeft > 0) return;
        winPending = false;
        GameWin();
    }

    private static int FailsInRow() => currLevel is { } level ? ACCOUNT.GetFailsInRow(level.id) : 0;
}
