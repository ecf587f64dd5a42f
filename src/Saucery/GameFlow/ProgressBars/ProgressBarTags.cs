using Saucery.Engine;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>Objects anywhere in the scenes that bear a tag, shown in order as the count grows.</summary>
public class ProgressBarTags : ProgressBar
{
    public string itemsTag = "ITEM";
    public bool random;

    /// <summary>Units crossed out; each hides one more share of the objects.</summary>
    [RuntimeOnly] public int countCross;

    public override void Redraw(float count, bool inverted)
    {
        items ??= CollectTagged();
        int shown = ProgressBarMath.TagsShown(count, countCross, items.Length, maxCount);
        for (int i = 0; i < items.Length; i++)
            if (items[i] is { IsDestroyed: false } item) item.SetActive(i < shown);
    }

    /// <summary>The tagged objects are the game's, not the bar's: crossing only hides one more share.</summary>
    public override void SetCross(int n)
    {
        countCross++;
        if (ready) Redraw();
    }

    /// <summary>The objects are not the bar's to delete.</summary>
    public override void Clear() => items = null;

    private SceneObject?[] CollectTagged()
    {
        var found = new List<SceneObject>();
        foreach (var scene in Context.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                CollectTagged(root, found);
        var objs = found.ToArray();
        if (!random) return PUBLIC.SortByIndex(objs);
        for (int i = 0; i < objs.Length; i++)
        {
            int j = Random.Shared.Next(objs.Length);
            (objs[i], objs[j]) = (objs[j], objs[i]);
        }
        return objs;
    }

    private void CollectTagged(SceneObject obj, List<SceneObject> found)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.CompareTag(itemsTag)) found.Add(obj);
        foreach (var child in obj.Transform.Children) CollectTagged(child.SceneObject, found);
    }
}
