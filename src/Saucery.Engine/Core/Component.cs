namespace Saucery.Engine;

/// <summary>Base of everything that can be attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => SceneObject.Transform;

    public EngineContext Context => SceneObject.Context;

    public GameTime Time => SceneObject.Context.Time;

    public bool IsDestroyed
    {
        get;
        internal set
        {
            field = value;
            if (_owner is not null) _owner.ComponentsVersion++;
        }
    }

    public bool IsAttached => _owner is not null;

    /// <summary>Awake has run: the component is live in a scene.</summary>
    internal bool Created { get; set; }

    internal void AttachTo(SceneObject owner) => _owner = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Copies designer-set state into a fresh component of the same type when a tree is instantiated.</summary>
    protected internal virtual void CopyTo(Component target, CloneMap map) => FieldCopier.Copy(this, target, map);

    public static bool IsAlive(Component? component) => component is not null && !component.IsDestroyed && !component.SceneObject.IsDestroyed;

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.Context.Life.DestroyComponentLater(component);
    }

    public static void DestroyImmediate(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        component.Context.Life.DestroyComponentNow(component);
    }

    /// <summary>Called by the life cycle; components with behaviour override the hooks of <see cref="Behaviour"/>.</summary>
    internal virtual void RunCreate() { }
    internal virtual void RunEnable() { }
    internal virtual void RunDisable() { }
    internal virtual void RunDestroy() { }

    public override string ToString() => $"{GetType().Name}({_owner?.Name})";
}
