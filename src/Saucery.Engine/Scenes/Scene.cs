namespace Saucery.Engine;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => RootList;

    private BodyWorld? _bodies;

    /// <summary>The scene's rigid bodies, made when the first one needs it.</summary>
    public BodyWorld Bodies => _bodies ??= new BodyWorld(this);

    internal bool HasBodies => _bodies is not null;

    /// <summary>While set, the scene's bodies stand still where they are: its page is paused.</summary>
    public bool PhysicsPaused { get; set; }

    /// <summary>Puts a detached tree into this scene, at its root or under a parent (keeping local placement).</summary>
    internal void PlaceRoot(SceneObject obj, Transform? parent)
    {
        if (parent is null)
        {
            obj.SetSceneTree(this);
            RootList.Add(obj);
        }
        else
        {
            obj.Transform.Attach(parent, worldPositionStays: false);
            obj.SetSceneTree(parent.SceneObject.Scene);
        }
    }

    /// <summary>The first root object of that name.</summary>
    public SceneObject? FindRoot(string name) => RootList.FirstOrDefault(o => o.Name == name);

    public override string ToString() => $"Scene({Name})";
}
