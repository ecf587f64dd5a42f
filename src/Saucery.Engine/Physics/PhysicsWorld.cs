namespace Saucery.Engine;

/// <summary>Ray and sphere-sweep queries against the enabled colliders.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();

    /// <summary>A fingertip on the game's screen, in world units.</summary>
    public const float DefaultMinimumFittedSize = 70f;

    internal PhysicsWorld() { }

    /// <summary>
    /// The least width and height, in world units, of a box that follows its picture: a small picture still
    /// answers a whole fingertip around its centre. Boxes given a size keep it.
    /// </summary>
    public float MinimumFittedSize { get; set; } = DefaultMinimumFittedSize;

    /// <summary>The enabled colliders, in the order they were enabled: for overlays and checks of touch areas.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    internal void Remove(Collider c) => _colliders.Remove(c);

    /// <summary>The nearest collider on the ray within the distance; layers in the mask only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        Cast(ray, 0, out hit, maxDistance, layerMask);

    /// <summary>The first collider a sphere of the radius touches when swept along the ray.</summary>
    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        Cast(ray, Math.Max(0, radius), out hit, maxDistance, layerMask);

    private bool Cast(Ray ray, float radius, out RaycastHit hit, float maxDistance, int layerMask)
    {
        Collider? best = null;
        float bestDistance = maxDistance;
        foreach (var c in _colliders)
        {
            if ((layerMask & (1 << (c.SceneObject.Layer & 31))) == 0) continue;
            var d = c.Cast(ray, radius);
            if (d is { } distance && distance <= bestDistance && (best is null || distance < bestDistance))
            {
                best = c;
                bestDistance = distance;
            }
        }
        hit = best is null ? default : new RaycastHit(best, bestDistance, ray.GetPoint(bestDistance));
        return best is not null;
    }
}
