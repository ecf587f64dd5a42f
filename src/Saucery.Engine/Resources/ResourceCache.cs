namespace Saucery.Engine;

/// <summary>Resources by path under content/resources, loaded once and cached per type.</summary>
public sealed class ResourceCache
{
    private readonly EngineContext _context;
    private readonly Dictionary<Type, ResourceLoader> _loaders = new();
    /// <summary>
    /// The type is part of the key because one path can serve several types: the same .json file
    /// can be asked for as a Material, a TextAsset or a SceneObject, and each gets its own entry.
    /// </summary>
    private readonly Dictionary<(Type, string), object> _cache = new();

    internal ResourceCache(EngineContext context)
    {
        _context = context;
        Register(new ResourceLoader(typeof(Texture), [".png"], (file, path) => Texture.FromFile(file, path)));
        Register(new ResourceLoader(typeof(Material), [".json"], (file, path) => Material.FromFile(context, file, path)));
        Register(new ResourceLoader(typeof(TextAsset), [".txt", ".xml", ".plist", ".json"], (file, path) => new TextAsset(path, File.ReadAllText(file))));
        Register(new ResourceLoader(typeof(AudioClip), [".ogg", ".wav"], (file, path) => AudioClip.FromFile(file, path)));
        Register(new ResourceLoader(typeof(SceneObject), [".json"], LoadTemplate));
        Register(new ResourceLoader(typeof(AnimationClip), [".anim"], (file, path) => AnimationClip.FromFile(context, file, path)));
        Register(new ResourceLoader(typeof(AnimatorController), [".controller"], (file, path) => AnimatorController.FromFile(context, file, path)));
        Register(new ResourceLoader(typeof(Mesh), [".mesh"], (file, path) => MeshReader.FromFile(file, path)));
    }

    /// <summary>
    /// A second loader for the same type replaces the first, but objects already in _cache stay as
    /// they were loaded.
    /// </summary>
    public void Register(ResourceLoader loader) => _loaders[loader.Type] = loader;

    public bool IsResourceType(Type type) => _loaders.ContainsKey(type);

    public T? Load<T>(string path) where T : class => Load(typeof(T), path) as T;

    /// <summary>The cached resource, or a fresh load; null (not cached) when there is no such file or it is broken.</summary>
    public object? Load(Type type, string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = path.Replace('\\', '/');
        if (_cache.TryGetValue((type, path), out var cached)) return cached;
        if (!_loaders.TryGetValue(type, out var loader)) return null;
        foreach (var ext in loader.Extensions)
        {
            var file = _context.Content.ResourceFile(path, ext);
            if (file is null) return null;
            if (!File.Exists(file)) continue;
            try
            {
                var loaded = loader.Load(file, path);
                if (loaded is null) return null;
                _cache[(type, path)] = loaded;
                return loaded;
            }
            // A file a loader cannot make sense of is bad content, never a reason to stop the game.
            catch (Exception e) when (e is IOException or InvalidDataException or ContentException or System.Text.Json.JsonException or UnauthorizedAccessException
                                          or InvalidOperationException or KeyNotFoundException or FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
            {
                _context.Log.Error($"{_context.Content.DisplayPath(file)}: cannot load {type.Name}: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>Whether a resource file exists, without loading it.</summary>
    public bool Exists(Type type, string path) =>
        _loaders.TryGetValue(type, out var loader) && loader.Extensions.Any(ext => _context.Content.ResourceFile(path, ext) is { } f && File.Exists(f));

    public int CachedCount => _cache.Count;

    /// <summary>
    /// Compares by reference, so two textures with equal content still count as two.
    /// </summary>
    private readonly HashSet<object> _used = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Frees the backend data (decoded pixels, samples) of textures and clips that no live object uses.
    /// The resource objects stay valid and load their data again when next drawn or played.
    /// </summary>
    public int ReleaseUnused()
    {
        // Kept between calls: the shell asks every few seconds and the window loop allocates nothing.
        var used = _used;
        used.Clear();
        var scenes = _context.Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
            foreach (var root in scenes[i].RootList) MarkUsed(root, used);
        int released = 0;
        foreach (var value in _cache.Values)
        {
            // Entries without backend data are skipped, so the returned count covers only what was
            // released by this call.
            if (value is Texture t && !used.Contains(t) && t.BackendData is not null) { _context.Backend.ReleaseTexture(t); released++; }
            else if (value is AudioClip c && !used.Contains(c) && c.BackendData is not null) { _context.Audio.ReleaseClip(c); released++; }
        }
        used.Clear();
        return released;
    }

    /// <summary>
    /// Adds what obj and its descendants refer to. Inactive objects and disabled components count
    /// as users too, since neither state is checked.
    /// </summary>
    private static void MarkUsed(SceneObject obj, HashSet<object> used)
    {
        foreach (var c in obj.ComponentList)
        {
            switch (c)
            {
                case MeshRenderer r:
                    if (r.SharedMaterial?.MainTexture is { } t1) used.Add(t1);
                    if (r.InstanceMaterial?.MainTexture is { } t2) used.Add(t2);
                    break;
                case AudioSource s when s.Clip is not null:
                    used.Add(s.Clip);
                    break;
            }
        }
        foreach (var child in obj.Transform.ChildList) MarkUsed(child.SceneObject, used);
    }

    /// <summary>
    /// Builds the whole template in one go and returns its single root as a prototype, which Load
    /// then caches and shares between callers. A null result is not cached, so the next request
    /// reads the file again.
    /// </summary>
    private object? LoadTemplate(string file, string path)
    {
        var build = SceneBuild.OpenFile(_context, path, file, ObjectPlace.Prototype);
        if (build is null) return null;
        // With this budget the loop ends only when no objects are left, so the fields are bound as
        // well when Step returns.
        build.Step(int.MaxValue);
        if (build.Roots.Count != 1)
        {
            _context.Log.Error($"{_context.Content.DisplayPath(file)}: a template holds exactly one root object, found {build.Roots.Count}");
            return null;
        }
        return build.Roots[0];
    }
}

/// <summary>How one resource type is read from its file.</summary>
public sealed record ResourceLoader(Type Type, string[] Extensions, Func<string, string, object?> Load);
