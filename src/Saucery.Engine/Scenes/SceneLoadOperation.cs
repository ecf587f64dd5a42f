namespace Saucery.Engine;

/// <summary>An asynchronous scene load: its objects are built a batch per frame, then woken together.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name, LoadMode mode)
    {
        SceneName = name;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadMode Mode { get; }

    /// <summary>0 to 1; reaches 1 when the scene is live.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene once done; null if the file could not be read.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Called on the main thread when the scene is live.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete(Scene? scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal SceneBuild? Build;
}
