/*
 * Runs a chain of throws that keeps itself going. The start message resets the score and prepares
 * a throw; the launcher's clip plays, and its finish callback puts the item in flight. The
 * flight's target or floor callback then scores it in the base class, which calls NextThrow to
 * prepare another until the row ends or too many have missed. The steps hand over through the
 * shared throwItem, catapult, flight and done. Init has to come before the start message, since it
 * finds the launchers, bars and item templates.
 */
using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Behaviours.Flight;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Throw;

/// <summary>
/// The catching page: launchers about the scene toss the items by themselves, one at a time from a
/// launcher picked at random, at a random angle and speed towards the middle; the player moves the
/// target (through the scene's own components) to catch them.
/// </summary>
public partial class GameThrowAuto : ThrowGame
{
    public const string catapultName = "CATAPULT";
    public const string itemPlaceName = "ITEM-PLACE";
    public const float SpinTime = 4f;
    public const float SpinTurns = 5f;

    public string[] launcherNames = [];
    public float catapultMinSpeed = 50f;
    public float catapultMaxSpeed = 100f;
    public float catapultMinAngle = 30f;
    public float catapultMaxAngle = 45f;

    [RuntimeOnly] public SceneObject[] launchers = [];
    [RuntimeOnly] public AudioClipSet? audioOnThrowSet;
    /// <summary>The launcher winding up for the current item.</summary>
    [RuntimeOnly] public SceneObject? launcher;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init()
    {
        audioOnThrowSet = new AudioClipSet { audioClips = audioOnThrow, objBase = this };
        // Names not found in the scene are dropped, so this can be shorter than launcherNames;
        // when it is empty, Prepare returns without a throw.
        launchers = launcherNames.Select(n => findWithNameDeep(n)).Where(l => l is not null).ToArray()!;
        if (launchers.Length == 0) Context.Log.Error("GameThrowAuto: none of the launchers [" + string.Join(", ", launcherNames) + "] is in the scene");
        progressBars = ThrowPage.FindBars(this, progressBarNames);
        catapult = findWithNameDeep(catapultName);
        itemProtos = ThrowPage.FindProtos(this, itemProtoSetName);
    }

    public override void CatchMessage_This(string message)
    {
        if (message == messageToStart) Restart();
    }

    public void Restart()
    {
        okCount = failCount = 0;
        // Cleared before Prepare, which does nothing while done is set.
        done = false;
        foreach (var bar in progressBars) bar.Reset();
        Prepare();
    }

    public void Prepare()
    {
        if (done || finished) return;
        var launcher = this.launcher = getRandomLauncher();
        if (launcher is null) return;
        // Replaces the catapult found by Init, because the launch point and the throw's direction
        // are both read from this launcher's own.
        catapult = findWithNameDeep(launcher, catapultName) ?? launcher;
        addThrowItem(findWithNameDeep(launcher, itemPlaceName) ?? launcher);
        // The launcher winds up with its own clip; the item flies when the clip has played.
        var animator = launcher.GetComponent<ObjectAnimator>() ?? launcher.AddComponent<ObjectAnimator>();
        animator.onFinishAction = ThrowItem;
        animator.startPlay();
    }

    public override void onPauseStart()
    {
        ThrowPage.Hold(throwItem, true);
        // Hold reaches only the item, so the launcher's tweens are paused separately.
        if (launcher is { IsDestroyed: false }) Tween.Pause(launcher);
    }

    public override void onPauseEnd()
    {
        ThrowPage.Hold(throwItem, false);
        if (launcher is { IsDestroyed: false }) Tween.Resume(launcher);
    }

    public SceneObject? getRandomLauncher() => launchers.Length == 0 ? null : launchers[random.Next(launchers.Length)];

    /// <summary>
    /// Thrown is hits plus misses, so after 2 hits and 1 miss the item is itemProtos[3]; past the
    /// row's end throwItem becomes null and ThrowItem returns early.
    /// </summary>
    public void addThrowItem(SceneObject? itemPlace)
    {
        if (throwItem is { IsDestroyed: false }) Delete(throwItem);
        throwItem = ThrowPage.PlaceItem(getThrowItem(Thrown), itemPlace);
    }


    /// <summary>
    /// Angle and speed are drawn separately: with the default limits, a draw of 0.5 for each gives
    /// 37.5 and 75.
    /// </summary>
    public Vector3 throwVelocity()
    {
        float angle = catapultMinAngle + (float)random.NextDouble() * (catapultMaxAngle - catapultMinAngle);
        float speed = catapultMinSpeed + (float)random.NextDouble() * (catapultMaxSpeed - catapultMinSpeed);
        return ThrowRules.LaunchVelocity(catapult?.Transform.Position.X ?? 0, angle, speed);
    }

    public void ThrowItem()
    {
        // The clip's callback can arrive after the item, the level or the page is gone.
        if (throwItem is not { IsDestroyed: false } item || done || finished || !Component.IsAlive(this)) return;
        var launch = catapult?.Transform.Position ?? item.Transform.Position;
        // Moved under the page so the item no longer follows the launcher.
        item.Transform.SetParent(Transform);
        item.Transform.Position = launch;
        flight = item.AddComponent<ObjectBallistic>();
        flight.velocity = throwVelocity();
        // The floor is set relative to the page: a page at Y 10 with floorY -50 gives -40.
        flight.floorY = Transform.Position.Y + floorY;
        flight.g = g;
        flight.targetName = targetName;
        flight.onTargetAction = onTarget;
        flight.onFloorAction = onFloor;
        flight.startOnAwake = true;
        ThrowPage.Spin(item, SpinTime, SpinTurns, loop: true);
        if (audioSource is not { IsPlaying: true }) audioOnThrowSet?.Play();
    }

    protected override void NextThrow() => Prepare();

    public static float calcY(Vector3 startPos, float x, Vector3 v, float g) => BallisticPath.HeightAt(startPos, x, v, g);

    public static Vector3 calcPos(Vector3 startPos, Vector3 v, float t, float g) => BallisticPath.Position(startPos, v, t, g);

    public static float calcMaxDist(Vector3 v, float yTo, float g) => ObjectBallistic.calcMaxDist(v, yTo, g);
}
