using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// A dirty spot, added by the cleaning page: it fades as the finger rubs over it and, rubbed as far as
/// its larger side, vanishes and tells the page. The rub is the finger's travel over the spot in
/// scene units, however slowly it moves.
/// </summary>
public class GameCleaner_Item : TouchObject
{
    [RuntimeOnly] public AudioClip[] audioActions = [];
    [RuntimeOnly] public Action? onCompleteAction;
    /// <summary>Asked before each rub: a spot is only rubbed while the page's play runs.</summary>
    [RuntimeOnly] public Func<bool>? canRub;
    [RuntimeOnly] public AudioClipSet? audioClipSet;
    [RuntimeOnly] public float s;
    [RuntimeOnly] public float sMax;

    /// <summary>Where the finger was in the last frame (world), or null without a contact.</summary>
    private Vector2? _lastTouch;

    public bool Clean => sMax > 0 && s >= sMax;

    protected override void OnStart()
    {
        audioClipSet = new AudioClipSet { audioClips = audioActions, objBase = this };
        // A spot shaped by its scene keeps its own shape; one without any gets a box round its picture.
        if (SceneObject.GetComponent<Collider>() is null) SceneObject.AddComponent<BoxCollider>();
        sMax = RubNeeded();
    }

    /// <summary>The larger side of the spot's touch shape, in scene units.</summary>
    public float RubNeeded()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return SceneObject.GetComponent<Collider>() switch
        {
            BoxCollider box => MathF.Max(box.Size.X * scale.X, box.Size.Y * scale.Y),
            BoxCollider2D box2 => MathF.Max(box2.Size.X * scale.X, box2.Size.Y * scale.Y),
            SphereCollider sphere => 2 * sphere.Radius * MathF.Max(scale.X, scale.Y),
            CircleCollider2D circle => 2 * circle.Radius * MathF.Max(scale.X, scale.Y),
            _ => 0f,
        };
    }

    public override void Update_This()
    {
        if (!isGlobalTouch())
        {
            _lastTouch = null;
            return;
        }
        var p = getTouchPoint();
        var last = _lastTouch;
        _lastTouch = p;
        if (last is null || !isTouchID(SceneObject.InstanceId) || !(canRub?.Invoke() ?? true)) return;
        float d = Vector2.Distance(p, last.Value);
        if (d > 0) Rub(d);
    }

    /// <summary>The finger went this far over the spot: it fades, and once rubbed enough it is gone and counts.</summary>
    public void Rub(float ds)
    {
        if (sMax <= 0) sMax = RubNeeded();
        if (sMax <= 0 || s >= sMax) return;
        audioClipSet?.Play();
        s += MathF.Abs(ds);
        SetAlpha(GameCleanerRules.Alpha(s, sMax));
        if (!GameCleanerRules.Clean(s, sMax)) return;
        s = MathF.Max(s, sMax);
        SetAlpha(0f);
        onCompleteAction?.Invoke();
    }

    public void Reset()
    {
        s = 0;
        SetAlpha(1f);
    }
}
