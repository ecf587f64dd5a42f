/*
 * Holds the objects the framework shares; Current looks the set up on each access, so it needs a
 * current EngineContext and follows a change of it.
 */
using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>The framework's globals, one set per engine context.</summary>
internal sealed class FrameworkState
{
    public SceneObject? Root;
    public IRootDispatcher? Dispatcher;
    public bool Mute;
    public List<AudioData>? AudioList;
    public SoundManager? Manager;
    public TouchObjectController? Controller;

    public static FrameworkState Current => EngineContext.RequireCurrent().Statics<FrameworkState>();
}
