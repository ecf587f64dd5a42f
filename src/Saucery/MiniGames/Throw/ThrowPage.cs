using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Shell;

namespace Saucery.MiniGames.Throw;

/// <summary>What both throw pages do alike: their bars, their row of items, and the count after a throw.</summary>
internal static class ThrowPage
{
    public static ProgressBar[] FindBars(ObjBase page, string[] names) =>
        names.Select(n => page.findWithNameDeep(n)?.GetComponent<ProgressBar>()).Where(b => b is not null).ToArray()!;

    public static SceneObject[] FindProtos(ObjBase page, string? setName)
    {
        var set = setName is { Length: > 0 } ? page.findWithNameDeep(setName) : null;
        if (set is null) page.Context.Log.Error(page.GetType().Name + ": no item set \"" + setName + "\"; there is nothing to throw");
        return PUBLIC.SortByIndex(ObjBase.GetChilds(set) ?? []);
    }

    /// <summary>A copy of the template waiting on the place, fully shown.</summary>
    public static SceneObject? PlaceItem(SceneObject? proto, SceneObject? place)
    {
        if (proto is null) return null;
        var item = SceneObject.Instantiate(proto);
        item.SetActive(true);
        ObjBase.RedrawSprite(item);
        if (place is not null) item.Transform.SetParent(place.Transform, worldPositionStays: false);
        item.Transform.LocalPosition = Vector3.Zero;
        ObjBase.SetAlpha(item, 1f);
        return item;
    }

    /// <summary>Stops or lets go an item's flight and spin, and the launcher's wind-up, for a pause.</summary>
    /// <summary>Sets a thrown item spinning with a rotation component, started as if it had been tapped.</summary>
    public static void Spin(SceneObject item, float time, float turns, bool loop)
    {
        var spin = item.GetComponent<ObjectRotate>() ?? item.AddComponent<ObjectRotate>();
        (spin.rotationTime, spin.rotationNumber, spin.linear, spin.loop) = (time, turns, true, loop);
        spin.activate();
    }

    public static void Hold(SceneObject? obj, bool hold)
    {
        if (obj is not { IsDestroyed: false }) return;
        foreach (var flight in obj.GetComponents<Behaviours.Flight.ObjectBallistic>())
            if (hold) flight.freeze(); else flight.unfreeze();
        if (hold) Tween.Pause(obj); else Tween.Resume(obj);
    }

    /// <summary>
    /// Marks throw number <paramref name="index"/> on every bar: a miss crosses its slot, a hit adds the
    /// item. Bars that only count take the hit as a count, so a plain row of cells fills too.
    /// </summary>
    public static void MarkThrow(ProgressBar[] bars, int index, bool hit, SceneObject? proto)
    {
        foreach (var bar in bars)
        {
            if (!hit)
            {
                bar.SetCross(index);
                bar.SetCount(index + 1);
                continue;
            }
            bar.AddCount(proto);
            if (bar.GetCount() < index + 1) bar.SetCount(index + 1);
        }
    }
}
