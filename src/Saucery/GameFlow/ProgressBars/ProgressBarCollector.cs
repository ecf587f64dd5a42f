using System.Numerics;
using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>A stack of copies of the objects collected, each <see cref="dY"/> above the one before.</summary>
public class ProgressBarCollector : ProgressBar
{
    /// <summary>How far each copy sits in front of the one below it, so the newest is drawn on top.</summary>
    public const float CopyDepth = 0.1f;

    public float dY = 30f;

    protected override void OnStart()
    {
        Reset();
        ready = true;
    }

    /// <summary>Deletes the copies, the cross marks and everything the designer left under the bar.</summary>
    public override void Reset()
    {
        Clear();
        foreach (var child in Transform.Children.ToArray()) Delete(child.SceneObject);
        currCount = 0;
    }

    /// <summary>The stack is built by <see cref="AddCount(SceneObject)"/> alone.</summary>
    public override void Redraw(float count, bool inverted) { }

    public override void AddCount(SceneObject? proto)
    {
        int n = items?.Length ?? 0;
        Context.Log.Info("AddCount name=" + SceneObject.Name + " n=" + n);
        if (proto is null || IsCrossed(n)) return;
        currCount = Math.Max(0, currCount) + 1;
        var copy = SceneObject.Instantiate(proto, Transform.Position, Transform.Rotation);
        RedrawSprite(copy);
        SetAlpha(copy, 1f);
        Array.Resize(ref items, n + 1);
        items[n] = copy;
        maxCount = items.Length;
        copy.Transform.SetParent(Transform);
        copy.Transform.LocalPosition = new Vector3(0, (maxCount - 1) * dY, -(maxCount - 1) * CopyDepth);
        Context.Log.Info("AddCount ProgressBarCollector: " + SceneObject.Name + " maxCount=" + maxCount);
    }
}
