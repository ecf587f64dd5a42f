using System.Collections;
using System.Numerics;
using Saucery.Engine;

namespace Saucery.MiniGames.Catch;

// Falling, catching, missing, the end, and the catcher's moves.
public partial class GameCatchFree
{
    public const float CatchRise = 200f;
    public const float ClearRise = 500f;
    public const float FlyAwayTime = 0.5f;

    public override void Update_This()
    {
        if (!started || finished) return;
        if (Time.Now >= nextItemTime)
        {
            startItem();
            nextItemTime = Time.Now + getValue(itemDelayMax, itemDelayMin);
        }
        checkCatch();
    }

    public void startItem()
    {
        if (itemsProtos.Length == 0 || startPlaces.Count == 0 || catcher is null) return;
        var proto = itemsProtos[randomItemProto!.GetRandom()];
        var item = SceneObject.Instantiate(proto);
        item.Transform.SetParent(falling!.Transform, worldPositionStays: false);
        item.Transform.Position = startPlaces[randomPlace!.GetRandom()];
        item.SetActive(true);
        float speed = getValue(itemSpeedMin, itemSpeedMax);
        var p = item.Transform.Position;
        float bottom = catcher.Transform.Position.Y - itemRadius;
        Tween.MoveTo(item, Hash("position", new Vector3(p.X, bottom, p.Z), "time", CatchRules.FallTime(p.Y, bottom, speed),
            "easetype", Ease.Linear, "oncomplete", (Action)(() => onItemOut(item)))!);
        items.Add(item);
    }

    /// <summary>One catch a frame at most: the first falling thing within reach of the catcher.</summary>
    public void checkCatch()
    {
        if (catcher is null) return;
        var at = catcher.Transform.Position;
        var item = items.FirstOrDefault(i => !i.IsDestroyed && CatchRules.Near(i.Transform.Position, at, itemRadius));
        if (item is not null) onItemCatched(item);
    }

    public void onItemCatched(SceneObject item)
    {
        items.Remove(item);
        // A decoy the catcher touched falls on and is gone at the bottom, counting for nothing.
        if (!item.CompareTag(itemTag) || finished) return;
        count++;
        progress?.SetCount(count);
        playAudio(onCatchAudio);
        FlyAway(item, CatchRise);
        checkFinish(ClipLength(onCatchAudio));
    }

    public void onItemOut(SceneObject item)
    {
        if (item.IsDestroyed) return;
        if (item.CompareTag(itemTag) && !finished && items.Contains(item))
        {
            failCount++;
            count++;
            progress?.SetCount(count);
            progress?.SetCross(count - 1);
            interFace?.SetProgressCircle(maxFailCount, maxFailCount - failCount);
            playAudio(onLostAudio);
            checkFinish(ClipLength(onLostAudio));
        }
        removeItem(item);
    }

    /// <summary>A sound that is not there takes no time.</summary>
    public static float ClipLength(AudioClip? clip) => clip?.Length ?? 0f;

    public void removeItem(SceneObject item)
    {
        if (item.IsDestroyed) return;
        Tween.Stop(item);
        items.Remove(item);
        Delete(item);
    }

    public void clearItems()
    {
        foreach (var item in items.ToArray()) FlyAway(item, ClearRise);
    }

    /// <summary>Up and fading: this replaces the fall, and the thing is gone at the top.</summary>
    private void FlyAway(SceneObject item, float rise)
    {
        Tween.Stop(item);
        var p = item.Transform.Position;
        Tween.MoveTo(item, Hash("position", p + new Vector3(0, rise, 0), "time", FlyAwayTime,
            "easetype", Ease.Linear, "oncomplete", (Action)(() => removeItem(item)))!);
        Tween.FadeTo(item, Hash("alpha", 0f, "time", FlyAwayTime)!);
    }

    public void checkFinish(float delay)
    {
        if (!started || finished) return;
        if (failCount >= maxFailCount)
        {
            finished = true;
            StartCoroutine(After(delay, GameFail));
        }
        else if (count >= maxCount)
        {
            finished = true;
            clearItems();
            StartCoroutine(After(delay, () => GameWin(currStars(), MistakesKey, failCount)));
        }
    }

    private static IEnumerator After(float delay, Action action)
    {
        yield return new WaitSeconds(delay);
        action();
    }

    public void onLeft() => onMove(-1);

    public void onRight() => onMove(1);

    /// <summary>One lane a press; a held button moves again once each lane change is done.</summary>
    public void onMove(int dir)
    {
        // Keys still arrive while a menu is open; the catcher waits with everything else.
        if (isCatcherMove || !started || paused || catcher is null || startPlaces.Count == 0) return;
        isCatcherMove = true;
        catcherIndex = CatchRules.StepLane(catcherIndex, dir, startPlaces.Count);
        playAudio(onMoveAudio);
        var p = catcher.Transform.Position;
        Tween.MoveTo(catcher, Hash("position", new Vector3(startPlaces[catcherIndex].X, p.Y, p.Z), "time", catcherMoveTime,
            "easetype", Ease.Linear, "oncomplete", (Action)onMoveComplete)!);
    }

    public void onMoveComplete() => isCatcherMove = false;
}
