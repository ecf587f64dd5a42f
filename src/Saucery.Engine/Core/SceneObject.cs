using System.Numerics;

namespace Saucery.Engine;

/// <summary>A named object of the scene tree: tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject
{
    public const string UntaggedTag = "Untagged";
    public const string MainCameraTag = "MainCamera";

    internal readonly List<Component> ComponentList = new();

    /// <summary>Bumped when a component is added or destroyed, so look-ups cached on a component know when to look again.</summary>
    internal int ComponentsVersion;
    private bool _activeSelf = true;
    private string _tag = UntaggedTag;

    /// <summary>Makes an object at the root of the current context's active scene.</summary>
    public SceneObject(string name = "New Object") : this(EngineContext.RequireCurrent(), name) { }

    public SceneObject(EngineContext context, string name = "New Object")
        : this(context, name, ObjectPlace.ActiveScene) { }

    /// <summary>Objects built by loaders start detached, so no component wakes before the whole tree is bound.</summary>
    internal SceneObject(EngineContext context, string name, ObjectPlace place)
    {
        Context = context;
        Name = name;
        Transform = new Transform(this);
        IsPrototype = place == ObjectPlace.Prototype;
        InstanceId = context.NextInstanceId();
        if (place == ObjectPlace.ActiveScene)
        {
            Scene = context.Scenes.ActiveScene;
            Scene.RootList.Add(this);
            ActiveInHierarchy = true;
        }
    }

    public EngineContext Context { get; }

    public string Name { get; set; }

    /// <summary>Nonzero and unique among the objects of its context.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    public int Layer { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            var tag = string.IsNullOrEmpty(value) ? UntaggedTag : value;
            if (tag == _tag) return;
            _tag = tag;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>The scene this object lives in; null for a template kept in the resources, or once destroyed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>A template's object: it lives outside every scene and never runs.</summary>
    public bool IsPrototype { get; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    public SceneObject? Parent => Transform.ParentTransform?.SceneObject;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>True for a live object that has not been destroyed (null counts as dead).</summary>
    public static bool IsAlive(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        if (!IsPrototype) Context.Life.UpdateActivation(this);
    }

    internal bool ParentActiveInHierarchy => Parent is null ? !IsPrototype && Scene is not null : Parent.ActiveInHierarchy;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Context.Life.Attach(this, component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Context.Life.Attach(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The first component of that type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.ChildList) child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>Calls the named method with the argument on every component of this object.</summary>
    public void SendMessage(string method, object? argument = null) =>
        Context.Messages.Send(this, method, argument);

    /// <summary>Calls the named method on every component of this object and of each ancestor.</summary>
    public void SendMessageUpwards(string method, object? argument = null) =>
        Context.Messages.SendUpwards(this, method, argument);

    /// <summary>Calls the named method on every component of this object and its whole subtree.</summary>
    public void BroadcastMessage(string method, object? argument = null) =>
        Context.Messages.Broadcast(this, method, argument);

    /// <summary>Destroys the object and its subtree at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Context.Life.DestroyLater(obj);
    }

    /// <summary>Destroys the object and its subtree now.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Context.Life.DestroyNow(obj);
    }

    /// <summary>A copy of this object's tree (a template or a live object) at the root of the active scene.</summary>
    public static SceneObject Instantiate(SceneObject original) => original.Context.Cloner.Instantiate(original, null, null, null);

    public static SceneObject Instantiate(SceneObject original, Transform? parent) =>
        original.Context.Cloner.Instantiate(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        original.Context.Cloner.Instantiate(original, parent, position, rotation);

    internal void Reparent(Transform? parent, bool worldPositionStays)
    {
        if (IsDestroyed) return;
        if (parent is not null)
        {
            if (parent.IsChildOf(Transform)) throw new InvalidOperationException($"cannot put {Name} under its own descendant {parent.SceneObject.Name}");
            if (parent.SceneObject.Context != Context) throw new InvalidOperationException("objects of different contexts cannot be joined");
        }
        if (parent == Transform.ParentTransform) return;
        if (Transform.ParentTransform is null) Scene?.RootList.Remove(this);
        Transform.Attach(parent, worldPositionStays);
        var newScene = parent is null ? Scene : parent.SceneObject.Scene;
        if (parent is null && !IsPrototype && Scene is not null) Scene.RootList.Add(this);
        if (newScene != Scene) SetSceneTree(newScene);
        if (!IsPrototype) Context.Life.UpdateActivation(this);
    }

    internal void SetSceneTree(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList) child.SceneObject.SetSceneTree(scene);
    }

    public override string ToString() => $"SceneObject({Name})";

    /// <summary>The path of names from the scene root, for diagnostics.</summary>
    public string Path
    {
        get
        {
            var parent = Parent;
            return parent is null ? Name : parent.Path + "/" + Name;
        }
    }
}
