using System.Numerics;
using Saucery.Behaviours.Flight;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Throw;

// The pull, the dots and the throw, and what an ended flight counts for.
public partial class GameThrow
{
    /// <summary>A pull counts only in play: not before the start, not on a pause (the base skips this step then), not while an item flies.</summary>
    public bool CanPull => started && !finished && !done && !frozen && flight is null && throwItem is { IsDestroyed: false };

    public override void Update_This()
    {
        if (!CanPull)
        {
            if (isTouched) DropPull();
            return;
        }
        var screen = TouchObject.getTouchPointScreen();
        if (TouchObject.isGlobalTouch() && screen != TouchObject.NULL_VECTOR2)
        {
            var at = TouchObject.getTouchPoint();
            if (!isTouched) startTouchPos = at;
            isTouched = true;
            Pull(at - startTouchPos);
        }
        else if (isTouched)
        {
            isTouched = false;
            clearTrace();
            if (throwVelocity != Vector3.Zero) ThrowItem();
        }
    }

    /// <summary>A pull held when a menu opens is let go without a throw.</summary>
    public override void onPauseStart()
    {
        DropPull();
        ThrowPage.Hold(throwItem, true);
    }

    public override void onPauseEnd() => ThrowPage.Hold(throwItem, false);

    /// <summary>A touch that began out of play never throws: it is forgotten with its aim.</summary>
    private void DropPull()
    {
        isTouched = false;
        throwVelocity = Vector3.Zero;
        clearTrace();
        updateAnimation(0);
    }

    private void Pull(Vector2 d)
    {
        throwVelocity = ThrowRules.PullVelocity(d, catapultRadius, catapultMaxSpeed);
        if (throwVelocity == Vector3.Zero)
        {
            clearTrace();
            return;
        }
        redrawTrace(throwVelocity);
        updateAnimation(ThrowRules.PullRate(d, catapultRadius));
    }

    /// <summary>The dots from the catapult to the floor; none when the path never comes down to it.</summary>
    public void redrawTrace(Vector3 v)
    {
        if (BallisticPath.Reach(v, floorY, g) is not { } reach || traceItem is null || catapult is null || traceItemCount <= 0)
        {
            clearTrace();
            return;
        }
        trace ??= Enumerable.Range(0, traceItemCount).Select(_ => MakeDot()).ToArray();
        var from = catapult.Transform.Position;
        for (int i = 0; i < trace.Length; i++)
        {
            float x = reach * i / trace.Length;
            var dot = trace[i];
            dot.Transform.Position = from + new Vector3(x, calcY(Vector3.Zero, x, v, g), 0);
            float s = ThrowRules.DotScale(i, trace.Length);
            dot.Transform.LocalScale = new Vector3(s, s, s);
            RedrawSprite(dot);
        }
    }

    private SceneObject MakeDot()
    {
        var dot = SceneObject.Instantiate(traceItem!);
        dot.SetActive(true);
        dot.Transform.SetParent(Transform);
        return dot;
    }

    public void clearTrace()
    {
        if (trace is null) return;
        foreach (var dot in trace) Delete(dot);
        trace = null;
    }

    public void ThrowItem()
    {
        if (throwItem is not { IsDestroyed: false } item) return;
        updateAnimation(0);
        var launch = catapult?.Transform.Position ?? item.Transform.Position;
        item.Transform.SetParent(Transform);
        item.Transform.Position = launch;
        flight = item.AddComponent<ObjectBallistic>();
        flight.velocity = throwVelocity;
        flight.floorY = Transform.Position.Y + floorY;
        flight.g = g;
        flight.targetName = targetName;
        flight.onTargetAction = onTarget;
        flight.onFloorAction = onFloor;
        flight.startOnAwake = true;
        throwVelocity = Vector3.Zero;
        ThrowPage.Spin(item, SpinTime, SpinTurns, loop: false);
        if (audioOnThrow.Length == 0) return;
        audioOnThrowRandom ??= new Randomizer(audioOnThrow.Length);
        playAudio(audioOnThrow[audioOnThrowRandom.GetRandom()]);
    }

    protected override void NextThrow() => addThrowItem();

    public void addProgress(SceneObject? obj)
    {
        foreach (var bar in progressBars) bar.AddCount(obj);
    }

    public void setProgressCount(int count)
    {
        foreach (var bar in progressBars) bar.SetCount(count);
    }

    public void setProgressCross(int n)
    {
        foreach (var bar in progressBars) bar.SetCross(n);
    }
}
