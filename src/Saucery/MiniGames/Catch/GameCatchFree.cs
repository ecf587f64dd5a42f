using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;

namespace Saucery.MiniGames.Catch;

/// <summary>
/// Things fall down lanes from the top; the child moves the catcher from lane to lane with two
/// buttons or the arrow keys. The pace grows as the level goes on, a missed thing is a mistake,
/// and the level is won when enough have come down. A child who failed it before gets a calmer one.
/// </summary>
public partial class GameCatchFree : Game
{
    public const string ButtonLeft = "button-left";
    public const string ButtonRight = "button-right";
    public const string ProgressName = "PROGRESS";
    public const string FallingName = "FALLING";
    public const string MistakesKey = "mistakes";
    /// <summary>The first-star dot of the misses circle, and the second.</summary>
    public const int StarDotSilver = 2, StarDotGold = 1;

    public string catcherName = "CATCHER";
    public float catcherMoveTime = 0.3f;
    public string itemsContainer = "ITEMS";
    public string itemTag = "ITEM";
    public float itemRadius = 100f;
    public float itemSpeedMin = 100f;
    public float itemSpeedMax = 300f;
    public float itemDelayMax = 3f;
    public float itemDelayMin = 1f;
    /// <summary>The most catches a level asks for: each is a cell of the bar.</summary>
    public const int MaxCatches = ProgressBar.MaxCells;

    [AtMost(MaxCatches)] public int maxCount = 20;
    public int maxFailCount = 3;
    public AudioClip? onCatchAudio;
    public AudioClip? onLostAudio;
    public AudioClip? onMoveAudio;

    [RuntimeOnly] public SceneObject? catcher;
    [RuntimeOnly] public SceneObject[] itemsProtos = [];
    [RuntimeOnly] public List<Vector3> startPlaces = new();
    [RuntimeOnly] public List<SceneObject> items = new();
    [RuntimeOnly] public ProgressBar? progress;
    [RuntimeOnly] public int count;
    [RuntimeOnly] public int failCount;
    [RuntimeOnly] public int catcherIndex;
    [RuntimeOnly] public bool isCatcherMove;
    [RuntimeOnly] public Randomizer? randomItemProto;
    [RuntimeOnly] public Randomizer? randomPlace;
    [RuntimeOnly] public float nextItemTime;
    /// <summary>Everything copied from the templates hangs here, so a pause can hold all of it at once.</summary>
    [RuntimeOnly] public SceneObject? falling;

    public override void Init()
    {
        correctDifficulty();
        Menu.AttachTouchAction(SceneObject, ButtonLeft, onLeft);
        Menu.AttachTouchAction(SceneObject, ButtonRight, onRight);
        itemsProtos = GetChilds(SceneObject, itemsContainer) ?? [];
        if (itemsProtos.Length == 0) Context.Log.Error("GameCatchFree: no templates under " + itemsContainer);
        collectStartPlaces(itemsProtos);
        randomItemProto = new Randomizer(itemsProtos.Length);
        randomPlace = new Randomizer(startPlaces.Count);
        items = new List<SceneObject>();
        falling = new SceneObject(Context, FallingName);
        falling.Transform.SetParent(Transform, worldPositionStays: false);
        initCatcher();
        progress = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        progress?.Init(maxCount, 0);
        interFace?.SetProgressCircle(maxFailCount, maxFailCount);
        interFace?.InitStars(maxFailCount, StarDotSilver, StarDotGold);
    }

    /// <summary>A child who failed the level before gets less growth in speed and frequency.</summary>
    public void correctDifficulty()
    {
        var level = currLevel;
        int fails = level is null ? 0 : ACCOUNT.GetFailsInRow(level.id);
        (itemSpeedMax, itemDelayMin) = CatchRules.CorrectDifficulty(fails, itemSpeedMin, itemSpeedMax, itemDelayMax, itemDelayMin);
    }

    public void collectStartPlaces(SceneObject[] objs) =>
        startPlaces = CatchRules.Lanes(objs.Select(o => o.Transform.Position), itemRadius);

    public void initCatcher()
    {
        catcher = findWithNameDeep(catcherName);
        if (catcher is null)
        {
            Context.Log.Error("GameCatchFree: no catcher " + catcherName);
            return;
        }
        catcherIndex = CatchRules.NearestLane(startPlaces, catcher.Transform.Position.X);
        if (catcherIndex < 0) return;
        var p = catcher.Transform.Position;
        catcher.Transform.Position = new Vector3(startPlaces[catcherIndex].X, p.Y, p.Z);
    }

    public float getValue(float valFrom, float valTo) => CatchRules.Paced(valFrom, valTo, count, maxCount);

    public float getValue(float valFrom, float valTo, float rate) => CatchRules.Paced(valFrom, valTo, rate);

    public override int currStars() => CatchRules.Stars(failCount, maxFailCount);

    public override void onKeyboardLeft() => onLeft();

    public override void onKeyboardRight() => onRight();

    // The page's clock stands still in a pause: nothing may land, and the next thing keeps its place in the rhythm.
    public override void onPauseStart()
    {
        if (falling is not null) Tween.Pause(falling, includeChildren: true);
        if (catcher is not null) Tween.Pause(catcher);
    }

    public override void onPauseEnd()
    {
        nextItemTime += Time.Now - pauseTime;
        if (falling is not null) Tween.Resume(falling, includeChildren: true);
        if (catcher is not null) Tween.Resume(catcher);
    }
}
