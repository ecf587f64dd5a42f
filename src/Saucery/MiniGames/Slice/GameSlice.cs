using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;

namespace Saucery.MiniGames.Slice;

/// <summary>
/// The slicing page: vegetables are tossed up from below the screen one after another, spinning, and
/// the child cuts each with a swipe while it is in the air; the Cook lunges at every one the finger
/// touches. After the set number of items the level is won, with stars by the number missed; too many
/// misses fail it, and a child who failed it before is allowed more.
/// </summary>
public partial class GameSlice : Game
{
    public const string MissedKey = "missed";
    public const float AttackTime = 0.5f;

    public string itemsContainerName = "ITEMS";
    public string playerName = "PLAYER";
    [AtMost(ProgressBar.MaxCells)] public int rounds = 10;
    public float flyTimeMin = 1f;
    public float flyTimeMax = 2f;
    public float launchDelayMin = 1f;
    public float launchDelayMax = 2f;
    public string[] progressNames = [];
    public AudioClip[] onLostAudio = [];
    public int maxLostCount = 3;
    /// <summary>The finger that shows the first swipe to a child meeting the game for the first time.</summary>
    public HelpFinger_Line? helper;
    /// <summary>A picture (kept switched off in the scene) that shows for a moment where a missed item went down.</summary>
    public string missMarkName = "";

    [RuntimeOnly] public GameSlicePlayer? player;
    [RuntimeOnly] public SceneObject[] itemProtos = [];
    [RuntimeOnly] public List<SceneObject> itemsFlying = new();
    [RuntimeOnly] public ProgressBar?[] progressBars = [];
    [RuntimeOnly] public float launchTime = -1;
    [RuntimeOnly] public int count;
    [RuntimeOnly] public int countLost;
    [RuntimeOnly] public SceneObject? missMark;
    [RuntimeOnly] public SliceHelp help;
    [RuntimeOnly] public SceneObject? helpItem;

    public override void Init()
    {
        helper?.Hide();
        var level = currLevel;
        maxLostCount += SliceRules.ExtraMisses(level is null ? 0 : ACCOUNT.GetFailsInRow(level.id));
        player = findWithNameDeep(playerName)?.GetComponent<GameSlicePlayer>();
        if (player is null) Context.Log.Warning("GameSlice: no striker " + playerName + "; the items are cut without her");
        itemProtos = GetChilds(SceneObject, itemsContainerName) ?? [];
        if (itemProtos.Length == 0) Context.Log.Error("GameSlice: no templates under " + itemsContainerName + "; nothing is tossed up");
        progressBars = progressNames.Select(n => findWithNameDeep(n)?.GetComponent<ProgressBar>()).ToArray();
        foreach (var bar in progressBars) bar?.Init(rounds, 0);
        if (missMarkName is { Length: > 0 }) missMark = findWithNameDeep(missMarkName);
        missMark?.SetActive(false);
        interFace?.SetProgressCircle(maxLostCount, maxLostCount, maxLostCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        interFace?.InitStars(maxLostCount, maxLostCount - 1, 1);
    }

    public override void StartGame()
    {
        base.StartGame();
        launchTime = Time.Now;
        help = helper is not null && FirstGoAtLevel(withoutLevel: true) ? SliceHelp.Waiting : SliceHelp.None;
    }

    public override int currStars() => SliceRules.Stars(countLost, maxLostCount);

    // The page's clock stands still in a pause: no item moves or lands, and the next launch keeps its place.
    public override void onPauseStart()
    {
        foreach (var item in itemsFlying) Hold(item, true);
        if (player is not null) Tween.Pause(player.SceneObject);
    }

    public override void onPauseEnd()
    {
        float paused = Time.Now - pauseTime;
        launchTime += paused;
        foreach (var item in itemsFlying)
        {
            if (item.GetComponent<ObjectJump>() is { } jump) jump.startTime += paused;
            Hold(item, false);
        }
        if (player is not null) Tween.Resume(player.SceneObject);
    }

    private static void Hold(SceneObject item, bool on)
    {
        if (item.IsDestroyed) return;
        foreach (var part in item.GetComponents<ObjBase>())
            if (on) part.freeze();
            else part.unfreeze();
        if (on) Tween.Pause(item);
        else Tween.Resume(item);
    }
}
