using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.Shell;

/// <summary>Global helpers: the current language, menus from templates, screen transitions, text and index helpers.</summary>
public static partial class PUBLIC
{
    private sealed class State
    {
        public Language Language;
    }

    private static State S => EngineContext.RequireCurrent().Statics<State>();

    /// <summary>The language of all texts; Unknown until start-up sets it.</summary>
    public static Language language
    {
        get => S.Language;
        set => S.Language = value;
    }
}
