using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Engine;

namespace Saucery.MiniGames.Maze;

// Turning, walking from point to point, and what happens on arrival.
public partial class GameLabirinth
{
    public void onLeft() => Request(MazeRules.Left, WalkerState.GO_LEFT);

    public void onRight() => Request(MazeRules.Right, WalkerState.GO_RIGHT);

    public void onUp() => Request(MazeRules.Up, WalkerState.GO_UP);

    public void onDown() => Request(MazeRules.Down, WalkerState.GO_DOWN);

    /// <summary>The neighbour a button leads to: the first linked one within 45 degrees of its axis.</summary>
    public Node? TargetOf(Node? from, Vector3 axis)
    {
        if (from?.nodes is not { Length: > 0 } next) return null;
        int i = MazeRules.DirectionTarget(from.point, next.Select(n => n.point).ToArray(), axis);
        return i < 0 ? null : next[i];
    }

    private void Request(Vector3 axis, WalkerState state)
    {
        if (!CanMove || isWalking) return;
        var target = TargetOf(currNode, axis);
        if (target is null) return;
        setWalker(state);
        goWalkerTo(target);
    }

    public void goWalkerTo(Node target)
    {
        if (walker is null || currNode is null) return;
        var d = target.point - currNode.point;
        float rate = ScaleRate(target.point);
        float time = MazeRules.WalkTime(d, walkerSpeed, rate);
        if (time < 0) return;
        fromNode = currNode;
        currNode = target;
        var obj = walker.SceneObject;
        Tween.MoveTo(obj, new Dictionary<string, object?>
        {
            ["position"] = target.point, ["time"] = time, ["easetype"] = "linear", ["oncomplete"] = (Action)onGoComplete,
        });
        Tween.ScaleTo(obj, new Dictionary<string, object?> { ["scale"] = walkerBaseScale * rate, ["time"] = time, ["easetype"] = "linear" });
        isWalking = true;
        playAudio(onGoSound);
        OnWalkStarted();
    }

    /// <summary>A move has begun; the chase starts watching the walker's segment.</summary>
    protected virtual void OnWalkStarted() { }

    /// <summary>The walker has arrived: it stands, then picks up an item or, at the exit with all of them, wins.</summary>
    public virtual void onGoComplete()
    {
        Arrive();
        if (!PickUp()) AtPoint();
    }

    protected void Arrive()
    {
        walker?.Play(ClipStanding);
        isWalking = false;
        fromNode = currNode;
    }

    /// <summary>The first listed item still there within reach of the walker, taken; false when there is none.</summary>
    protected bool PickUp()
    {
        if (items is null || walker is null) return false;
        var at = walker.Transform.Position;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item is null || item.IsDestroyed) continue;
            var p = item.Transform.Position;
            if (new Vector2(p.X - at.X, p.Y - at.Y).Length() > itemsRadius) continue;
            playAudio(onGetItemSound);
            itemsCount++;
            itemsPorgress?.SetCount(itemsCount);
            Tween.MoveTo(item, p + new Vector3(0, ItemRise, 0), ItemFadeTime);
            Tween.FadeTo(item, 0f, ItemFadeTime);
            items[i] = null;
            return true;
        }
        return false;
    }

    /// <summary>Arrival without an item: a step sound on the way, the win or the reminder at the exit.</summary>
    protected virtual void AtPoint()
    {
        if (currNode is null || lastNode is null || currNode.name != lastNode.name)
        {
            playAudio(onStopSound);
            return;
        }
        if (itemsCollected()) WinOnce();
        else
        {
            playAudio(onIncompleteSound);
            SendMessage(onIncompleteMessage);
        }
    }

    /// <summary>Every item taken; a maze without items has nothing to collect.</summary>
    public virtual bool itemsCollected() => items is null || itemsCount >= items.Length;

    /// <summary>The one ending of a level: nothing after a time-out, a menu or an earlier win.</summary>
    protected void WinOnce()
    {
        if (!started || finished) return;
        finished = true;
        GameWin();
    }

    public void setWalker(WalkerState state)
    {
        if (currNode is null) return;
        if (walker is null || !SameDirection(walkerState, state))
        {
            var proto = Direction(state) switch
            {
                WalkerState.IDLE_UP => skinGoUpProto,
                WalkerState.IDLE_DOWN => skinGoDownProto,
                _ => skinGoRightProto,
            };
            if (walker is not null) Delete(walker.SceneObject);
            walker = null;
            if (proto is null)
            {
                Context.Log.Error("GameLabirinth: no walker template for " + state);
                return;
            }
            var obj = SceneObject.Instantiate(proto);
            walker = obj.GetComponent<ObjectAnimationPlayer>() ?? obj.AddComponent<ObjectAnimationPlayer>();
            if (Direction(state) == WalkerState.IDLE_LEFT) walker.flip();
            walkerBaseScale = obj.Transform.LocalScale;
        }
        walker.Play(IsWalkingState(state) ? ClipWalking : ClipStanding);
        var t = walker.Transform;
        t.Position = currNode.point;
        t.LocalScale = walkerBaseScale * ScaleRate(currNode.point);
        t.SetParent(Transform);
        walkerState = state;
    }

    public static bool IsWalkingState(WalkerState s) => s >= WalkerState.GO_DOWN;

    /// <summary>The standing state of the same direction.</summary>
    public static WalkerState Direction(WalkerState s) => IsWalkingState(s) ? s - (WalkerState.GO_DOWN - WalkerState.IDLE_DOWN) : s;

    private static bool SameDirection(WalkerState current, WalkerState next) =>
        current != WalkerState.NONE && Direction(current) == Direction(next);
}
