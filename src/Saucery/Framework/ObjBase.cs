using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>
/// Base of every component of the game: the message bus, tree search, freezing, sound effects,
/// alpha of subtrees, mirroring, clip animation and immediate deletion.
/// </summary>
public abstract partial class ObjBase : Behaviour
{
    /// <summary>Set in scenes: freezing neither stops this component nor passes through it.</summary>
    public bool ignoreFreeze;

    /// <summary>True between freeze and unfreeze; derived components skip their per-frame work meanwhile.</summary>
    public bool frozen;

    [RuntimeOnly] public bool isFlipped;

    [RuntimeOnly] public AudioSource? audioSource;

    [RuntimeOnly] public List<AnimationData>? animDataList;

    /// <summary>Global switch for sound effects; while on, nothing starts through the base.</summary>
    public static bool mute
    {
        get => FrameworkState.Current.Mute;
        set => FrameworkState.Current.Mute = value;
    }

    /// <summary>The persistent object that carries the root dispatcher; null until <see cref="initROOT"/>.</summary>
    public static SceneObject? Root
    {
        get
        {
            var state = FrameworkState.Current;
            if (state.Root is { IsDestroyed: true }) state.Root = null;
            return state.Root;
        }
    }

    /// <summary>Clips started during the last 0.25 s anywhere in the game; null when empty.</summary>
    public static List<AudioData>? audioList
    {
        get => FrameworkState.Current.AudioList;
        set => FrameworkState.Current.AudioList = value;
    }

    /// <summary>Receives broadcast messages.</summary>
    public virtual void CatchMessage(string message) { }

    public virtual void onFreeze() { }

    public virtual void onUnfreeze() { }

    /// <summary>Engine time in seconds, for the statics that have no component at hand.</summary>
    protected static float Now => EngineContext.RequireCurrent().Time.Now;

    // ---- message bus ----

    /// <summary>Sends a message up the tree; it reaches the dispatcher only from under "Root".</summary>
    public void SendMessage(string? message)
    {
        if (string.IsNullOrEmpty(message)) return;
        SceneObject.SendMessageUpwards(IRootDispatcher.MessageManagerMethod, message);
    }

    /// <summary>Broadcasts a message to everything under "Root".</summary>
    public static void SendMessageDown(string? message)
    {
        if (string.IsNullOrEmpty(message)) return;
        initROOT();
        RootDispatcher?.SendMessageDown(message);
    }

    /// <summary>Hands a message to the dispatcher as if it had travelled up.</summary>
    public static void SendMessageUp(string? message)
    {
        if (string.IsNullOrEmpty(message)) return;
        initROOT();
        RootDispatcher?.MessageManager(message);
    }

    /// <summary>Makes "Root" and its dispatcher once; the dispatcher's creation starts the shell.</summary>
    public static void initROOT()
    {
        var state = FrameworkState.Current;
        if (Root is not null) return;
        var root = new SceneObject("Root");
        state.Root = root;
        state.Dispatcher = RootDispatch.Attach(root);
    }

    private static IRootDispatcher? RootDispatcher => Root is null ? null : FrameworkState.Current.Dispatcher;
}
