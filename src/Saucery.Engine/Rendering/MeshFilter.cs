namespace Saucery.Engine;

/// <summary>Holds the mesh a renderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _shared;
    private Mesh? _instance;

    /// <summary>The mesh as assigned, possibly shared with other objects.</summary>
    public Mesh? SharedMesh
    {
        get => _instance ?? _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This object's own mesh: on first read a shared mesh is copied so changes stay local.</summary>
    [RuntimeOnly]
    public Mesh? Mesh
    {
        get
        {
            if (_instance is null && _shared is not null) _instance = _shared.Copy();
            return _instance;
        }
        set
        {
            _instance = value;
            _shared = value;
        }
    }

    /// <summary>The instance copy, if one was made, without making one.</summary>
    public Mesh? InstanceMesh => _instance;

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (MeshFilter)target;
        t._shared = _instance?.Copy() ?? _shared;
        t._instance = null;
    }
}
