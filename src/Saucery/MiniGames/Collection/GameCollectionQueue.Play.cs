using System.Numerics;
using Saucery.Behaviours;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Collection;

// Taps, flights, arrivals, hints and the finish.
public partial class GameCollectionQueue
{
    private float PlayTime => Time.Now - startTime;

    /// <summary>
    /// Once the silver time has passed, the thing to find pulses every <see cref="helpDelay"/> seconds. The delay
    /// is worked out at the first check that finds hints due, from the things still wanted then, and kept.
    /// </summary>
    public void checkHelp()
    {
        var level = currLevel;
        if (level is null || level.timeCooper <= 0 || count >= queue.Length) return;
        float t = PlayTime;
        if (t < level.timeSilver) return;
        if (helpDelay < 0)
        {
            helpDelay = getHelpDelay();
            nextHelpTime = level.timeSilver + helpDelay;
        }
        if (helpDelay <= 0 || t < nextHelpTime) return;
        nextHelpTime += helpDelay;
        Hint(getAvailable(count));
    }

    public float getHelpDelay()
    {
        var level = currLevel;
        return level is null ? -1 : CollectionRules.HintDelay(level.timeSilver, level.timeCooper, queue.Length - count);
    }

    private void Hint(SceneObject? thing)
    {
        if (thing is null) return;
        if (hinted is not null && hinted != thing) StopHint(hinted);
        var scale = thing.GetComponent<ObjectScale>() ?? thing.AddComponent<ObjectScale>();
        scale.Enabled = true;
        scale.loop = true;
        scale.scaleTo = HintScale;
        scale.scaleTime = HintScaleTime;
        scale.Play();
        hinted = thing;
    }

    // A stopped pulse is switched off too: a pulse is touchable and would start again at the child's next tap.
    private void StopHint(SceneObject? thing)
    {
        if (thing is null || thing.IsDestroyed || thing.GetComponent<ObjectScale>() is not { } scale) return;
        scale.Stop();
        scale.Enabled = false;
        if (hinted == thing) hinted = null;
    }

    /// <summary>The thing to point at for entry n: its own when it can be tapped, else the first tappable one of its kind, else one still in play.</summary>
    public SceneObject? getAvailable(int n)
    {
        if (n < 0 || n >= queue.Length) return null;
        var own = queue[n].SceneObject;
        if (Tappable(own)) return own;
        foreach (var info in queue)
            if (info.type == queue[n].type && Tappable(info.SceneObject)) return info.SceneObject;
        // Nothing can be tapped this moment (a thing is flying): still point at one that is there to be found.
        foreach (var info in queue)
            if (info.type == queue[n].type && info.SceneObject.ActiveSelf) return info.SceneObject;
        return own;
    }

    private static bool Tappable(SceneObject thing) => thing.GetComponent<Collider>() is { Enabled: true };

    public float calcMoveTime(Vector3 posFrom, Vector3 posTo) => CollectionRules.FlightTime(posFrom, posTo, moveSpeed);

    public void onTap(int id)
    {
        int i = getItem(id);
        if (i < 0 || !started || finished || placed[i] || flights.ContainsKey(id) || returning.Contains(id)) return;
        var thing = items[i];
        int t = getTargetIndex(thing.Name);
        // A thing whose every place is taken (or that has none) is simply the wrong one: it stays where it is.
        if (t < 0)
        {
            Wrong();
            return;
        }
        SetColliders(false);
        playAudio(audioFly);
        flights[id] = t;
        var to = targets[t]!.Transform.Position;
        var end = new Vector3(to.X, to.Y, thing.Transform.Position.Z);
        Tween.MoveTo(thing, Hash("position", end, "time", calcMoveTime(thing.Transform.Position, end), "easetype", Ease.Linear,
            "oncomplete", (Action)(() => onRelease(id)))!);
    }

    /// <summary>The first place not yet filled whose name is the thing's; -1 when there is none.</summary>
    public int getTargetIndex(string objName)
    {
        for (int t = 0; t < targets.Length; t++)
            if (targets[t] is { } target && target.Name == objName) return t;
        return -1;
    }

    /// <summary>A place not yet filled within <see cref="targetRadius"/> of the point, in x and y.</summary>
    public SceneObject? getTarget(Vector3 pos) =>
        targets.FirstOrDefault(t => t is not null && CollectionRules.Within(t.Transform.Position, pos, targetRadius));

    /// <summary>The index in <see cref="items"/> of the thing with the instance id, or -1.</summary>
    public int getItem(int id) => Array.FindIndex(items, i => i.InstanceId == id);

    /// <summary>A thing has arrived at the place it flew to.</summary>
    public void onRelease(int id)
    {
        int i = getItem(id);
        if (i < 0 || !flights.Remove(id, out int t) || finished) return;
        var thing = items[i];
        bool right = targets[t] is not null && getTarget(thing.Transform.Position) is not null
            && count < queue.Length && thing.GetComponent<ObjectInfo>()?.type == queue[count].type;
        if (!right)
        {
            FlyHome(i);
            return;
        }
        placed[i] = true;
        StopHint(getAvailable(count));
        StopHint(thing);
        thing.SetActive(false);
        thing.GetComponent<Collider>()!.Enabled = false;
        targets[t]!.SetActive(true);
        targets[t] = null;
        SetColliders(true);
        count += 1;
        progressBar?.SetCount(count);
        outQueue(count);
        checkFinish();
        if (finished) return;
        playAudio(onOkAudios);
        SendMessage(onOkMessage);
    }

    private void FlyHome(int i)
    {
        var thing = items[i];
        int id = thing.InstanceId;
        returning.Add(id);
        Wrong();
        var home = itemsBasePos[i];
        var parent = thing.Transform.Parent;
        float time = calcMoveTime(thing.Transform.Position, parent is null ? home : parent.TransformPoint(home));
        Tween.MoveTo(thing, Hash("position", home, "islocal", true, "time", time, "easetype", Ease.Linear,
            "oncomplete", (Action)(() => onReturned(id)))!);
    }

    private void onReturned(int id)
    {
        returning.Remove(id);
        if (!finished) SetColliders(true);
    }

    private void Wrong()
    {
        playAudio(onWrongAudios);
        SendMessage(onWrongMessage);
    }

    public void checkFinish()
    {
        if (!started || finished || count < queue.Length) return;
        finished = true;
        SendMessage(onFinishMessage);
        started = false;
        GameWin();
    }
}
