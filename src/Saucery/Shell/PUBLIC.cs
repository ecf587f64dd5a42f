using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Shell;

/// <summary>Global helpers: the current language, menus from templates, screen transitions, text and index helpers.</summary>
public static partial class PUBLIC
{
    /// <summary>The atlas material of the in-game interface.</summary>
    public const string INTERFACE_MAT = "interface";

    private sealed class State
    {
        public Darkness? Darkness;
        public List<SceneObject?>? MenuList;
        public Language StartLanguage = Language.Russian;
    }

    private static State S => EngineContext.RequireCurrent().Statics<State>();

    private static EngineContext Context => EngineContext.RequireCurrent();

    /// <summary>The language of all texts; Unknown until start-up sets it.</summary>
    public static Language language
    {
        get => Localization.Current;
        set => Localization.Current = value;
    }

    /// <summary>
    /// The language every run starts in, whatever the account holds: Russian, unless the command line
    /// asks for another before the first page opens. The language control changes it within a run.
    /// </summary>
    public static Language StartLanguage
    {
        get => S.StartLanguage;
        set => S.StartLanguage = value;
    }

    /// <summary>Diagnostic hooks of the game's code; they print nothing.</summary>
    public static void OutDebug(object? obj) { }

    public static void OutDebugWarning(object? obj) { }
}
