using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>
/// Puffs, flakes and explosion pieces waiting to be used again. It lives on an object of its own under the
/// page, so it goes with the page; the particles it hands out hang under it (or where the taker puts them)
/// and come back inactive. Taking a free one allocates nothing: a new one is made only when all are out.
/// Freezing the page passes through it to the particles, as it would to the page's own children.
/// </summary>
public sealed class ParticlePool : ObjBase
{
    public const string ObjectName = "PARTICLES";

    /// <summary>The most free particles kept of one kind; more are deleted as they come back.</summary>
    public const int MaxFreePerKind = 1000;

    private readonly Dictionary<object, Stack<SceneObject>> _free = new();
    // Each particle made here: what it was made from, so that it goes back to its own kind, and whether it is out.
    private readonly Dictionary<SceneObject, Member> _members = new();

    private sealed class Member(object kind)
    {
        public readonly object Kind = kind;
        public bool Out;
    }

    private sealed class SceneRootPool
    {
        public ParticlePool? Pool;
    }

    /// <summary>Live particles now in use (taken and not returned), over every kind.</summary>
    public int InUse
    {
        get
        {
            int n = 0;
            foreach (var (obj, member) in _members)
                if (member.Out && !obj.IsDestroyed) n++;
            return n;
        }
    }

    /// <summary>Free particles of every kind.</summary>
    public int FreeCount
    {
        get
        {
            int n = 0;
            foreach (var stack in _free.Values) n += stack.Count;
            return n;
        }
    }

    /// <summary>
    /// The pool under the holder, made on first need; null holder: one at the root of the active scene.
    /// <paramref name="cached"/> is the caller's last answer, kept while it still hangs there.
    /// </summary>
    public static ParticlePool For(SceneObject? holder, EngineContext context, ParticlePool? cached = null)
    {
        if (cached is not null && IsAlive(cached) && cached.SceneObject.Parent == holder) return cached;
        if (holder is null)
        {
            var state = context.Statics<SceneRootPool>();
            if (state.Pool is not null && IsAlive(state.Pool) && state.Pool.SceneObject.Parent is null) return state.Pool;
            return state.Pool = Make(context, null);
        }
        var children = holder.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.Name == ObjectName && child.GetComponent<ParticlePool>() is { IsDestroyed: false } pool) return pool;
        }
        return Make(context, holder);
    }

    private static ParticlePool Make(EngineContext context, SceneObject? holder)
    {
        var obj = new SceneObject(context, ObjectName);
        if (holder is not null) obj.Transform.SetParent(holder.Transform, worldPositionStays: false);
        return obj.AddComponent<ParticlePool>();
    }

    /// <summary>A copy of the template, active, under <paramref name="parent"/> (default: the pool).</summary>
    public SceneObject Take(SceneObject template, Transform? parent = null) => Take(template, template, parent);

    /// <summary>A particle of a kind the caller builds itself; <paramref name="make"/> is called only when none is free.</summary>
    public SceneObject Take(object kind, Func<ParticlePool, SceneObject> make, Transform? parent = null) => Take(kind, make, null, parent);

    private SceneObject Take(object kind, SceneObject template, Transform? parent) => Take(kind, null, template, parent);

    private SceneObject Take(object kind, Func<ParticlePool, SceneObject>? make, SceneObject? template, Transform? parent)
    {
        var target = parent ?? Transform;
        var obj = PopFree(kind);
        if (obj is null)
        {
            obj = template is not null ? SceneObject.Instantiate(template, target) : make!(this);
            _members[obj] = new Member(kind);
        }
        if (obj.Transform.Parent != target) obj.Transform.SetParent(target, worldPositionStays: false);
        _members[obj].Out = true;
        obj.SetActive(true);
        SyncFreeze(obj);
        return obj;
    }

    private SceneObject? PopFree(object kind)
    {
        if (!_free.TryGetValue(kind, out var stack)) return null;
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.IsDestroyed) return obj;
            _members.Remove(obj);
        }
        return null;
    }

    /// <summary>Takes the particle back, inactive; one not made here is deleted.</summary>
    public void Return(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (!_members.TryGetValue(obj, out var member))
        {
            deleteObj(obj);
            return;
        }
        if (!member.Out) return; // already back
        member.Out = false;
        if (!_free.TryGetValue(member.Kind, out var stack)) _free[member.Kind] = stack = new Stack<SceneObject>();
        if (stack.Count >= MaxFreePerKind)
        {
            _members.Remove(obj);
            deleteObj(obj);
            return;
        }
        obj.SetActive(false);
        stack.Push(obj);
    }

    /// <summary>Whether the particle came from this pool.</summary>
    public bool Owns(SceneObject obj) => _members.ContainsKey(obj);

    /// <summary>A particle taken while the page is frozen waits with it; one taken after is free to move.</summary>
    private void SyncFreeze(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ObjBase b && !b.ignoreFreeze) b.frozen = frozen;
    }

    /// <summary>Hands the particle back to its pool when it has a live one, or deletes it.</summary>
    public static void Release(ParticlePool? pool, SceneObject obj)
    {
        if (pool is not null && IsAlive(pool) && pool.Owns(obj)) pool.Return(obj);
        else deleteObj(obj);
    }
}
