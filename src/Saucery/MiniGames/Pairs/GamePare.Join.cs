using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;

namespace Saucery.MiniGames.Pairs;

// Letting go, joining twins and the finish.
public partial class GamePare
{
    /// <summary>A thing is let go (which one does not matter): every free thing near its free twin joins it.</summary>
    public void onRelease(int id)
    {
        heldId = 0;
        if (finish) return;
        foreach (var thing in Things()) SetCollider(thing, true);
        var names = items.Select(t => t?.Name).ToArray();
        var world = items.Select(t => t?.Transform.Position ?? default).ToArray();
        var pairs = PairsRules.FindPairs(names, world, paired, collectRadius);
        foreach (var (upper, lower) in pairs)
        {
            Merge(upper, lower);
            SetCollider(items[upper]!, false);
            SetCollider(items[lower]!, true);
            items[upper] = null;
            paired[lower] = true;
            count++;
            progressBar?.SetCount(count);
        }
        if (pairs.Count > 0 && count >= PairsNeeded) Finish();
        if (pairs.Count > 0) audioOkSet?.Play();
        else audioWrongSet?.Play();
    }

    /// <summary>
    /// Puts thing <paramref name="a"/> on thing <paramref name="b"/>: b slides to the point between them and a
    /// rides on it at its own depth,
    /// the thing in front shifted by <see cref="pairOffset"/> so both still show. The middle is taken from world places, so a moved collection changes nothing.
    /// </summary>
    public void Merge(int a, int b)
    {
        var ta = items[a]!.Transform;
        var tb = items[b]!.Transform;
        var da = ta.SceneObject.GetComponent<ObjectDrag>()!;
        var db = tb.SceneObject.GetComponent<ObjectDrag>()!;
        float d = da.basePosition.Z - db.basePosition.Z;
        var worldMiddle = PairsRules.Middle(ta.Position, tb.Position, tb.Position.Z);
        var m = tb.Parent is { } parent ? parent.InverseTransformPoint(worldMiddle) : worldMiddle;
        ta.SetParent(tb, worldPositionStays: true);
        var home = new Vector3(m.X, m.Y, db.basePosition.Z);
        db.goToBasePosition(home);
        // The drag area is the page's rectangle wherever the pair's new home is.
        var homeWorld = tb.Parent is { } p ? p.TransformPoint(home) : home;
        db.dragRect = DragArea.Offsets(range, db.dragDXY, new Vector2(homeWorld.X, homeWorld.Y));
        da.goToBasePosition(PairsRules.UpperPlace(d, pairOffset, new Vector2(tb.LossyScale.X, tb.LossyScale.Y)));
        CoverBoth(ta.SceneObject, tb.SceneObject);
    }

    /// <summary>The pair is picked up by its lower thing: its touch box grows to cover the upper one as well.</summary>
    private static void CoverBoth(SceneObject upper, SceneObject lower)
    {
        if (upper.GetComponent<BoxCollider>() is not { } top || lower.GetComponent<BoxCollider>() is not { } box) return;
        var scale = upper.Transform.LossyScale / lower.Transform.LossyScale;
        var size = Vector3.Abs(top.Size * scale);
        box.Size = Vector3.Max(box.Size, size);
    }

    private void Finish()
    {
        if (finish) return;
        finish = true;
        foreach (var thing in Things()) SetCollider(thing, false);
        SendMessage(onFinishMessage);
    }
}
