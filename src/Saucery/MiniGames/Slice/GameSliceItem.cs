using System.Numerics;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Slice;

/// <summary>
/// A vegetable in the air: a finger that first touches it starts a swipe, and once the finger has
/// travelled the slice length from there (on the item or off it) the item is cut: it bursts into
/// its slices and drops, which stay behind as it goes.
/// </summary>
public class GameSliceItem : TouchObject
{
    public string slicesExploderName = "slices";
    public string dropsExploderName = "drops";
    public float sliceSize = 100f;

    [RuntimeOnly] public ObjectExplosion? slices;
    [RuntimeOnly] public ObjectExplosion? drops;
    [RuntimeOnly] public Vector2 startPos = NULL_VECTOR2;
    [RuntimeOnly] public bool toKill;
    [RuntimeOnly] public bool cut;
    [RuntimeOnly] public Action<int>? onSliceComplete;
    [RuntimeOnly] public Action<int>? onSliceStart;

    protected override void OnStart()
    {
        slices = Exploder(slicesExploderName);
        drops = Exploder(dropsExploderName);
    }

    /// <summary>The explosion of the named child, switched off until the cut; null (logged) without one, and the cut still counts.</summary>
    private ObjectExplosion? Exploder(string name)
    {
        var child = findWithNameDeep(name);
        var explosion = child?.GetComponent<ObjectExplosion>();
        if (explosion is null) Context.Log.Warning($"GameSliceItem: {SceneObject.Name} has no {name} to burst into");
        child?.SetActive(false);
        return explosion;
    }

    public override void onTouchAction()
    {
        if (toKill || startPos != NULL_VECTOR2) return;
        startPos = getTouchPointScreen();
        onSliceStart?.Invoke(SceneObject.InstanceId);
    }

    public override void Update_This()
    {
        if (toKill)
        {
            Delete();
            return;
        }
        var now = getTouchPointScreen();
        if (!isGlobalTouch() || now == NULL_VECTOR2)
        {
            startPos = NULL_VECTOR2;
            return;
        }
        if (startPos == NULL_VECTOR2) return;
        var d = screenToWorld3(new Vector3(now - startPos, 0f));
        if (new Vector2(d.X, d.Y).Length() < sliceSize) return;
        cut = true;
        onSliceComplete?.Invoke(SceneObject.InstanceId);
        Explode();
        toKill = true;
    }

    /// <summary>The slices and the drops are woken, hung beside the item so they outlive it, and burst.</summary>
    public void Explode()
    {
        foreach (var explosion in new[] { slices, drops })
        {
            if (explosion is null || !IsAlive(explosion)) continue;
            var obj = explosion.SceneObject;
            obj.SetActive(true);
            obj.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            // Its first frame has not come yet: without this the turn would wait out the delay from time 0.
            explosion.tapTime = -explosion.delay;
            explosion.Explode();
        }
        if (SceneObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        if (SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }
}
