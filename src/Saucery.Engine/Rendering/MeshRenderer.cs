namespace Saucery.Engine;

/// <summary>Draws the mesh of the object's mesh holder with a material.</summary>
public sealed class MeshRenderer : Behaviour, IContentCheck
{
    public const string NoMaterial = "no material, so nothing is drawn";

    private Material? _shared;
    private bool _reportedNoMaterial;
    private Material? _instance;
    private MeshFilter? _filter;
    private int _filterLookedUp = -1;

    /// <summary>The material as assigned, shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => _instance ?? _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes stay local.</summary>
    [RuntimeOnly]
    public Material? Material
    {
        get
        {
            if (_instance is null && _shared is not null) _instance = new Material(_shared);
            return _instance;
        }
        set
        {
            _instance = null;
            _shared = value;
        }
    }

    /// <summary>The private copy, if one was made, without making one.</summary>
    public Material? InstanceMaterial => _instance;

    /// <summary>Draw order for renderers at the same depth; lower first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The tint colour that will be drawn (the material colour), or white without material.</summary>
    public Color DrawColor => (_instance ?? _shared)?.Color ?? Color.White;

    /// <summary>The mesh holder on the same object, looked up again only after its components change.</summary>
    public MeshFilter? Filter
    {
        get
        {
            var owner = SceneObject;
            if (_filterLookedUp != owner.ComponentsVersion)
            {
                _filter = owner.GetComponent<MeshFilter>();
                _filterLookedUp = owner.ComponentsVersion;
            }
            return _filter;
        }
    }

    internal long RegistrationOrder;
    internal int Slot = -1;

    protected override void OnEnable() => Context.Rendering.Add(this);

    // Once per renderer: the draw loop skips it every frame without a word.
    protected override void OnStart()
    {
        if (SharedMaterial is not null || _reportedNoMaterial) return;
        _reportedNoMaterial = true;
        Context.Log.Error($"object \"{SceneObject.Path}\": MeshRenderer has {NoMaterial}");
    }

    IEnumerable<(string Field, string Problem)> IContentCheck.ContentProblems()
    {
        if (SharedMaterial is not null) yield break;
        _reportedNoMaterial = true;
        yield return (nameof(SharedMaterial), NoMaterial);
    }

    protected override void OnDisable() => Context.Rendering.Remove(this);

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (MeshRenderer)target;
        t._shared = _instance is not null ? new Material(_instance) : _shared;
        t.SortingOrder = SortingOrder;
    }
}
