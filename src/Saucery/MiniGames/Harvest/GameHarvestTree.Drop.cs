using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Harvest;

// Grabbing and dropping fruit, and the win.
public partial class GameHarvestTree
{
    /// <summary>A fruit is grabbed: no other can be picked up until it is let go.</summary>
    public void onTap()
    {
        foreach (var item in AllItems)
        {
            // The grabbed fruit is the one under the finger: its drag takes hold later in this frame.
            if (IsDragging(item) || TouchObject.isTouchID(item.SceneObject.InstanceId)) continue;
            item.touchLocked = true;
            item.SetCollider(false);
        }
    }

    private static bool IsDragging(GameHarvestTreeItem item) => item.SceneObject.GetComponent<ObjectDrag>() is { isDrag: true };

    /// <summary>A fruit is let go (it slides home afterwards): counted on its own target, a "no" from another kind's.</summary>
    public void onRelease(int id)
    {
        var (kind, item) = Find(id);
        if (item is not null && !finished)
        {
            int t = targetTouched(item.SceneObject);
            if (t >= 0 && t == kind) RightDrop(kind, item);
            else if (t >= 0) WrongDrop(t);
            if (HarvestRules.AllFull(itemsBars.Select(b => (b?.currCount ?? 0f, b?.maxCount ?? int.MaxValue)).ToArray())) Win();
        }
        UpdateItemsList();
        if (!finished) UnlockRipe();
    }

    private void RightDrop(int kind, GameHarvestTreeItem item)
    {
        itemsBars[kind]?.AddCount();
        item.Restart();
        SendMessage(At(onOkMessages, kind));
        playAudio(At(onOkAudios, kind));
    }

    private void WrongDrop(int target)
    {
        SendMessage(At(onWrongMessages, target));
        playAudio(At(onWrongAudios, target));
    }

    /// <summary>Only fruit that are there to see can be touched again: one waiting to ripen stays out of reach.</summary>
    private void UnlockRipe()
    {
        foreach (var item in AllItems)
        {
            item.touchLocked = false;
            item.SetCollider(item.started && item.exist);
        }
    }

    private void Win()
    {
        finished = true;
        started = false;
        helper?.Hide();
        foreach (var item in AllItems)
        {
            item.SetCollider(false);
            foreach (var part in item.SceneObject.GetComponents<ObjBase>()) part.freeze();
        }
        GameWin();
    }

    private static T? At<T>(T[] table, int i) => i >= 0 && i < table.Length ? table[i] : default;

    private (int Kind, GameHarvestTreeItem? Item) Find(int id)
    {
        for (int k = 0; k < itemsLists.Length; k++)
            foreach (var item in itemsLists[k])
                if (item.SceneObject.InstanceId == id) return (k, item);
        return (-1, null);
    }

    /// <summary>
    /// The target under the fruit, -1 for none: a sphere of the fruit's radius is swept from the camera
    /// through the fruit against the targets alone, so another fruit or the tree in the way hides nothing.
    /// </summary>
    public int targetTouched(SceneObject fruit)
    {
        float radius = DropRadius(fruit);
        var camera = Context.MainCamera;
        if (radius <= 0 || camera is null) return -1;
        var ray = camera.ScreenPointToRay(Flat(camera.WorldToScreenPoint(fruit.Transform.Position)));
        int best = -1;
        float nearest = float.PositiveInfinity;
        for (int t = 0; t < targets.Length; t++)
        {
            if (targets[t] is not { ActiveInHierarchy: true } target) continue;
            foreach (var collider in target.GetComponents<Collider>())
            {
                if (!collider.IsActiveAndEnabled || collider.Cast(ray, radius) is not { } d || d >= nearest) continue;
                nearest = d;
                best = t;
            }
        }
        return best;
    }

    private static System.Numerics.Vector2 Flat(System.Numerics.Vector3 p) => new(p.X, p.Y);

    public int getTargetIndex(SceneObject? obj) => obj is null ? -1 : Array.IndexOf(targets, obj);

    private static float DropRadius(SceneObject fruit) => fruit.GetComponent<Collider>() switch
    {
        SphereCollider sphere => sphere.Radius,
        BoxCollider box => HarvestRules.BoxRadius(box.Size),
        _ => 0f,
    };
}
