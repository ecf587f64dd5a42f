using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>
/// The language the game shows, one per engine context. It lives at the bottom of the game so text,
/// pictures and saves can all read it; <c>PUBLIC.language</c> forwards here.
/// </summary>
public static class Localization
{
    private sealed class State
    {
        public Language Language;
    }

    /// <summary>Unknown until start-up sets it.</summary>
    public static Language Current
    {
        get => EngineContext.RequireCurrent().Statics<State>().Language;
        set => EngineContext.RequireCurrent().Statics<State>().Language = value;
    }

    /// <summary>"-ru" while the language is Russian, for the localized pictures.</summary>
    public static string PictureSuffix => Current == Language.Russian ? "-ru" : "";
}
