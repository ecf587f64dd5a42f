using System.Numerics;
using Saucery.Behaviours.Flight;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Shell;

namespace Saucery.MiniGames.Throw;

/// <summary>
/// The slingshot page: a drag anywhere pulls the catapult back, dots show where the item will fly,
/// letting go throws it. Each item of the row is thrown once; hits fill the bars with the item,
/// misses cross out its slot; too many misses fail the level.
/// </summary>
public partial class GameThrow : ThrowGame
{
    public const float SpinTime = 2f;
    public const float SpinTurns = 5f;

    public string? catapultName;
    public string? catapultAnimatorName;
    public string? itemPlaceName;
    public SceneObject? traceItem;
    /// <summary>The most dots the aiming trace is made of, all made at the first aim.</summary>
    public const int MaxTraceDots = 100;

    [AtMost(MaxTraceDots)] public int traceItemCount = 20;
    public float catapultRadius = ThrowRules.DefaultRadius;
    public float catapultMaxSpeed = ThrowRules.DefaultMaxSpeed;

    [RuntimeOnly] public SceneObject? catapultAnimator;
    [RuntimeOnly] public SceneObject[]? trace;
    [RuntimeOnly] public SceneObject? itemPlace;
    [RuntimeOnly] public bool isTouched;
    [RuntimeOnly] public Vector2 startTouchPos;
    [RuntimeOnly] public Vector3 throwVelocity;
    [RuntimeOnly] public Randomizer? audioOnThrowRandom;

    public override void Init()
    {
        // The pull is read from the touches anywhere on the screen, which the controller gathers.
        TouchObject.EnsureController();
        progressBars = ThrowPage.FindBars(this, progressBarNames);
        catapult = Find(catapultName, "catapult");
        catapultAnimator = catapultAnimatorName is { Length: > 0 } ? Find(catapultAnimatorName, "catapult animator") : null;
        catapultAnimator?.GetComponent<Animation>()?.Play();
        updateAnimation(0);
        itemProtos = ThrowPage.FindProtos(this, itemProtoSetName);
        itemPlace = Find(itemPlaceName, "item place");
    }

    private SceneObject? Find(string? name, string what)
    {
        var obj = name is { Length: > 0 } ? findWithNameDeep(name) : null;
        if (obj is null) Context.Log.Error("GameThrow: no " + what + " \"" + name + "\"");
        return obj;
    }

    public override void CatchMessage_This(string message)
    {
        if (message == messageToStart) Restart();
    }

    public void Restart()
    {
        okCount = failCount = 0;
        throwVelocity = Vector3.Zero;
        isTouched = false;
        done = false;
        clearTrace();
        foreach (var bar in progressBars) bar.Reset();
        addThrowItem();
    }

    public void addThrowItem()
    {
        if (throwItem is { IsDestroyed: false }) Delete(throwItem);
        throwItem = ThrowPage.PlaceItem(getThrowItem(Thrown), itemPlace);
    }


    /// <summary>The pose of the pull: the animator's clip held at that share of its length.</summary>
    public void updateAnimation(float rate)
    {
        var anime = catapultAnimator?.GetComponent<Animation>();
        if (anime?.Clip is not { } clip || anime[clip.Name] is not { } state) return;
        if (!anime.IsPlayingClip(clip.Name)) anime.Play(clip.Name);
        state.Time = clip.Length * rate;
        state.Speed = 0;
    }

    public static float calcY(Vector3 startPos, float x, Vector3 v, float g) => BallisticPath.HeightAt(startPos, x, v, g);

    public static Vector3 calcPos(Vector3 startPos, Vector3 v, float t, float g) => BallisticPath.Position(startPos, v, t, g);

    public static float calcMaxDist(Vector3 v, float yTo, float g) => ObjectBallistic.calcMaxDist(v, yTo, g);
}
