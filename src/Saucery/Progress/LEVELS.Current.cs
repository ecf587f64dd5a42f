using Saucery.Engine;

namespace Saucery.Progress;

// The level being played, kept here so the dispatcher below the pages can set it.
public static partial class LEVELS
{
    private sealed class CurrentState
    {
        public RecordLevel? Level;
    }

    /// <summary>The level being played; the dispatcher sets it before loading the level's scene.</summary>
    public static RecordLevel? currentLevel
    {
        get => EngineContext.RequireCurrent().Statics<CurrentState>().Level;
        set => EngineContext.RequireCurrent().Statics<CurrentState>().Level = value;
    }
}
