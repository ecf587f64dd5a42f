using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>
/// Shows other objects while this one has scrolled into their x ranges, fading them at the ends;
/// outside every range of theirs they are switched off.
/// </summary>
public class ObjectOnMoveFader : ObjBase
{
    public string[] objNames = [];
    /// <summary>Only the x range counts, as offsets of this object's local x from its start.</summary>
    public Rect[] visibleRanges = [];
    public float fadeSize = 100f;

    [RuntimeOnly] public SceneObject?[] objs = [];
    [RuntimeOnly] public bool[] objsActive = [];
    [RuntimeOnly] public Vector3 startPos;

    // Kept between frames: the fader runs every frame and allocates nothing.
    private float?[] _alphas = [];

    protected override void OnStart()
    {
        objs = objNames.Select(FindInScene).ToArray();
        objsActive = objs.Select(_ => true).ToArray();
        startPos = Transform.LocalPosition;
        OnUpdate();
    }

    private SceneObject? FindInScene(string name)
    {
        foreach (var scene in Context.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                if (root.Name == name) return root;
                var found = findWithNameDeep(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    protected override void OnUpdate()
    {
        float offset = Transform.LocalPosition.X - startPos.X;
        int count = Math.Min(objs.Length, visibleRanges.Length);
        // One object may be listed under several ranges: it stays on while any of them shows it,
        // and is switched off only once, after all were looked at.
        if (_alphas.Length < count) _alphas = new float?[count];
        var alphas = _alphas;
        for (int i = 0; i < count; i++)
        {
            var range = visibleRanges[i];
            alphas[i] = EffectCurves.RangeAlpha(offset, range.XMin, range.XMax, fadeSize);
        }
        for (int i = 0; i < count; i++)
        {
            var obj = objs[i];
            if (obj is null || obj.IsDestroyed) continue;
            if (alphas[i] is { } b)
            {
                if (!obj.ActiveSelf) obj.SetActive(true);
                SubtreeLook.ForSubtree(obj, b, static (o, alpha) => Show(o, alpha));
            }
            else if (!ShownByAnother(obj, alphas, count))
            {
                if (obj.ActiveSelf) obj.SetActive(false);
            }
            objsActive[i] = obj.ActiveSelf;
        }
    }

    private bool ShownByAnother(SceneObject obj, float?[] alphas, int count)
    {
        for (int j = 0; j < count; j++)
            if (alphas[j] is not null && objs[j] == obj) return true;
        return false;
    }

    private static void Show(SceneObject obj, float b)
    {
        SubtreeLook.SetRendererAlpha(obj, b);
        SubtreeLook.SetColliderEnabled(obj, b != 0f);
        var source = obj.GetComponent<AudioSource>();
        if (source is not null) source.Volume = b;
    }
}
