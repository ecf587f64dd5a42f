using Saucery.Engine;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>A ready-made set of cells, the bar's own children in the order of the numbers in their names, lit in turn.</summary>
public class ProgressBarAssembled : ProgressBar
{
    public float alphaOn = 1f;
    public float alphaOff = 0.3f;

    protected override void OnCreate()
    {
        base.OnCreate();
        CollectChildren();
    }

    protected override void OnStart()
    {
        Redraw();
        ready = true;
    }

    /// <summary>The cells are the designer's: nothing to delete.</summary>
    public override void Clear() { }

    public override void Redraw(float count, bool inverted)
    {
        if (items is null) return;
        for (int i = 0; i < items.Length; i++)
        {
            if (IsCrossed(i)) continue;
            SetAlpha(items[i], IsOn(count, i, inverted) ? alphaOn : alphaOff);
        }
    }

    protected void CollectChildren()
    {
        items = PUBLIC.SortByIndex(GetChilds() ?? []);
        maxCount = items.Length;
    }
}
