using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>
/// A row of cells copied from an on-cell and an off-cell prototype (its direct children named "-on" and
/// "-off"); cells can be crossed out. Before its first frame the bar only stores the counts it is given.
/// </summary>
public class ProgressBar : ObjBase
{
    public enum Align { CENTER = 0, LEFT = 1, RIGHT = 2 }

    public const string OnSuffix = "-on";
    public const string OffSuffix = "-off";
    public const string CrossGhostName = "CROSS-GHOST";

    /// <summary>The most cells a bar makes: each is a copy of a prototype tree.</summary>
    public const int MaxCells = 100;

    /// <summary>How far in front of its cell the cross mark sits.</summary>
    public const float CrossDepth = 0.5f;

    public Align align = Align.CENTER;
    [AtMost(MaxCells)] public int maxCount = -1;
    public bool invertedScale;
    public string iconCrossPic = "icon-close.png";

    [RuntimeOnly] public SceneObject? protoOff;
    [RuntimeOnly] public SceneObject? protoOn;
    [RuntimeOnly] public Vector3 dv;
    [RuntimeOnly] public float currCount = -1;
    [RuntimeOnly] public SceneObject?[]? items;
    [RuntimeOnly] public SceneObject?[]? itemsCrossed;
    [RuntimeOnly] public bool ready;

    protected override void OnStart()
    {
        FindPrototypes();
        if (maxCount > 0) Redraw(currCount, invertedScale);
        ready = true;
    }

    private void FindPrototypes()
    {
        foreach (var child in Transform.Children)
        {
            var name = child.SceneObject.Name;
            if (name.Contains(OffSuffix, StringComparison.Ordinal)) protoOff = child.SceneObject;
            if (name.Contains(OnSuffix, StringComparison.Ordinal)) protoOn = child.SceneObject;
        }
        if (protoOn is null || protoOff is null) return;
        dv = Vector3.Abs(protoOn.Transform.LocalPosition - protoOff.Transform.LocalPosition);
        protoOn.SetActive(false);
        protoOff.SetActive(false);
    }

    public void Init(int maxCount, float count)
    {
        maxCount = ContentCounts.Clamp(this, "cells", maxCount, MaxCells);
        if (maxCount > 0)
        {
            if (this.maxCount > 0 && this.maxCount != maxCount) Clear();
            this.maxCount = maxCount;
            currCount = count;
        }
        if (ready) Redraw(count, invertedScale);
    }

    public void SetCount(float count)
    {
        currCount = count;
        if (ready) Redraw();
    }

    public float GetCount() => currCount;

    /// <summary>Kinds that collect objects take the object; the base only counts.</summary>
    public virtual void AddCount(SceneObject? obj) { }

    public void AddCount()
    {
        if (currCount < 0) currCount = 0;
        currCount += 1;
        if (ready) Redraw();
    }

    public void DecCount()
    {
        currCount = Math.Max(0, currCount - 1);
        if (ready) Redraw();
    }

    public virtual void Reset()
    {
        DeleteCrosses();
        itemsCrossed = null;
        currCount = 0;
        if (ready) Redraw(0, invertedScale);
    }

    /// <summary>Deletes every cell and cross mark and forgets both lists.</summary>
    public virtual void Clear()
    {
        if (items is not null)
            foreach (var cell in items) Delete(cell);
        DeleteCrosses();
        items = null;
        itemsCrossed = null;
    }

    private void DeleteCrosses()
    {
        if (itemsCrossed is null) return;
        foreach (var cross in itemsCrossed) Delete(cross);
    }

    public virtual Vector3 getDV() => dv;

    public void Redraw() => Redraw(currCount, invertedScale);

    public virtual void Redraw(float count, bool inverted)
    {
        protoOn?.SetActive(true);
        protoOff?.SetActive(true);
        dv = getDV();
        if (items is null || items.Length < maxCount) Array.Resize(ref items, Math.Max(0, maxCount));
        for (int i = 0; i < maxCount; i++)
        {
            if (IsCrossed(i)) continue;
            Delete(items[i]);
            items[i] = null;
            bool on = IsOn(count, i, inverted);
            var proto = on ? protoOn : protoOff;
            if (proto is null) continue;
            var cell = SceneObject.Instantiate(proto);
            cell.Transform.SetParent(Transform, worldPositionStays: false);
            cell.Transform.LocalScale = proto.Transform.LocalScale;
            cell.Transform.LocalRotation = proto.Transform.LocalRotation;
            cell.Transform.LocalPosition = CellPosition(align, i, maxCount, dv);
            items[i] = cell;
            RedrawSprite(cell);
        }
        protoOn?.SetActive(false);
        protoOff?.SetActive(false);
    }

    /// <summary>Cell i is lit at count i + 1 and above, or below it when the scale is inverted.</summary>
    public static bool IsOn(float count, int i, bool inverted) => inverted ? count < i + 1 : count >= i + 1;

    /// <summary>Where cell i of a row of <paramref name="count"/> cells stands; a centred row is symmetric about the origin.</summary>
    public static Vector3 CellPosition(Align align, int i, int count, Vector3 step) => align switch
    {
        Align.LEFT => i * step,
        Align.RIGHT => (count - 1) * step - i * step,
        _ => i * step - (count - 1) * step * 0.5f,
    };

    protected bool IsCrossed(int i) => itemsCrossed is not null && i < itemsCrossed.Length && itemsCrossed[i] is not null;

    /// <summary>Marks cell n as crossed; a position with no cell yet is kept empty by a ghost mark.</summary>
    public virtual void SetCross(int n)
    {
        if (n < 0) return;
        if (itemsCrossed is null || itemsCrossed.Length < n + 1) Array.Resize(ref itemsCrossed, n + 1);
        if (itemsCrossed[n] is not null) return;
        var cell = items is not null && n < items.Length ? items[n] : null;
        if (cell is not null && !cell.IsDestroyed)
        {
            var cross = ResourceManager.createSprite(PUBLIC.INTERFACE_MAT, iconCrossPic);
            cross.Transform.SetParent(cell.Transform, worldPositionStays: false);
            cross.Transform.LocalPosition = new Vector3(0, 0, -CrossDepth);
            itemsCrossed[n] = cross;
            return;
        }
        var ghost = new SceneObject(Context, CrossGhostName);
        ghost.Transform.SetParent(Transform, worldPositionStays: false);
        itemsCrossed[n] = ghost;
    }
}
