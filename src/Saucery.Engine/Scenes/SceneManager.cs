namespace Saucery.Engine;

/// <summary>Loads scenes by name from the content's scene folder: replacing, additive, or asynchronous.</summary>
public sealed class SceneManager
{
    /// <summary>How many objects an asynchronous load builds per frame.</summary>
    public int ObjectsPerFrame { get; set; } = 64;

    private readonly EngineContext _context;
    private readonly List<Scene> _scenes = new();
    private readonly List<(string Name, LoadMode Mode)> _deferred = new();
    private readonly List<SceneLoadOperation> _async = new();
    private Scene? _active;

    internal SceneManager(EngineContext context) => _context = context;

    /// <summary>Where new objects go. A scene "untitled" exists until the first load.</summary>
    public Scene ActiveScene
    {
        get
        {
            if (_active is null)
            {
                _active = new Scene("untitled");
                _scenes.Add(_active);
            }
            return _active;
        }
    }

    public IReadOnlyList<Scene> LoadedScenes => _scenes;

    public Scene? GetScene(string name) => _scenes.FirstOrDefault(s => s.Name == name);

    public bool HasPendingLoads => _deferred.Count > 0 || _async.Count > 0;

    /// <summary>
    /// Loads a scene. Inside a frame the load happens at the end of that frame, so the caller's frame
    /// finishes with the old tree; outside a frame it happens at once.
    /// </summary>
    public void Load(string name, LoadMode mode = LoadMode.Replace)
    {
        if (_context.InFrame) _deferred.Add((name, mode));
        else LoadNow(name, mode);
    }

    public SceneLoadOperation LoadAsync(string name, LoadMode mode = LoadMode.Replace)
    {
        var op = new SceneLoadOperation(name, mode);
        _async.Add(op);
        return op;
    }

    /// <summary>Destroys a scene's objects and forgets it.</summary>
    public void Unload(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray()) SceneObject.DestroyImmediate(root);
        scene.IsLoaded = false;
        _scenes.Remove(scene);
        if (_active == scene) _active = _scenes.FirstOrDefault();
    }

    /// <summary>
    /// Reads a scene file as a load does, logging every fault in it, but places and wakes nothing: for
    /// checking content. False when the file is missing or cannot be read at all.
    /// </summary>
    public bool Read(string name)
    {
        var build = SceneBuild.Open(_context, name);
        if (build is null) return false;
        while (!build.Step(int.MaxValue)) { }
        return true;
    }

    internal Scene? LoadNow(string name, LoadMode mode)
    {
        var build = SceneBuild.Open(_context, name);
        if (build is null) return null;
        while (!build.Step(int.MaxValue)) { }
        return Finish(build, mode);
    }

    private Scene Finish(SceneBuild build, LoadMode mode)
    {
        if (mode == LoadMode.Replace)
        {
            foreach (var scene in _scenes.ToArray()) Unload(scene);
            _active = null;
        }
        var added = new Scene(build.Name);
        _scenes.Add(added);
        if (mode == LoadMode.Replace || _active is null || IsEmptyUntitled(_active)) _active = added;
        build.PlaceIn(added);
        _context.Log.Info($"scene \"{build.Name}\" loaded ({mode.ToString().ToLowerInvariant()})");
        return added;
    }

    private bool IsEmptyUntitled(Scene scene)
    {
        if (scene.Name != "untitled" || scene.RootList.Count > 0) return false;
        _scenes.Remove(scene);
        return true;
    }

    /// <summary>Runs each loaded scene's bodies for a frame.</summary>
    internal void StepBodies(float delta)
    {
        for (int i = 0; i < _scenes.Count; i++)
            if (_scenes[i].HasBodies) _scenes[i].Bodies.Advance(delta);
    }

    /// <summary>Runs at the end of each frame: deferred loads, then a batch of each asynchronous load.</summary>
    internal void EndOfFrame()
    {
        if (_deferred.Count > 0)
        {
            var pending = _deferred.ToArray();
            _deferred.Clear();
            foreach (var (name, mode) in pending) LoadNow(name, mode);
        }
        if (_async.Count == 0) return;
        var op = _async[0]; // one at a time, in the order asked
        if (op.Build is null)
        {
            op.Build = SceneBuild.Open(_context, op.SceneName);
            if (op.Build is null)
            {
                _async.RemoveAt(0);
                op.Complete(null);
                return;
            }
        }
        if (op.Build.Step(ObjectsPerFrame))
        {
            _async.RemoveAt(0);
            op.Complete(Finish(op.Build, op.Mode));
        }
        else op.Progress = 0.9f * op.Build.Fraction;
    }
}
