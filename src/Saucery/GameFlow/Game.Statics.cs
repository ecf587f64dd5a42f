using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.GameFlow;

// The page globals, kept per engine context so every test starts from fresh values.
public abstract partial class Game
{
    private sealed class State
    {
        public int pauseCount;
        public Game? currGame;
        public Camera? mainCam;
    }

    private static State S => EngineContext.RequireCurrent().Statics<State>();

    /// <summary>The number of menus switched on; every page is paused while it is above 0.</summary>
    public static int pauseCount
    {
        get => S.pauseCount;
        set => S.pauseCount = Math.Max(0, value);
    }

    /// <summary>The page created last; null once it is gone.</summary>
    public static Game? currGame
    {
        get
        {
            var state = S;
            if (state.currGame is not null && !Component.IsAlive(state.currGame)) state.currGame = null;
            return state.currGame;
        }
        set => S.currGame = value;
    }

    /// <summary>The main camera found by the first page; later pages destroy every other one.</summary>
    public static Camera? mainCam
    {
        get
        {
            var state = S;
            if (state.mainCam is not null && !Component.IsAlive(state.mainCam)) state.mainCam = null;
            return state.mainCam;
        }
        set => S.mainCam = value;
    }

    /// <summary>The level being played; the dispatcher sets it before loading the level's scene.</summary>
    public static RecordLevel? currLevel
    {
        get => LEVELS.currentLevel;
        set => LEVELS.currentLevel = value;
    }

    public static Game? GetPage() => currGame;

    /// <summary>
    /// The account has no result for the level being played yet: the child meets its kind for the first time
    /// and is shown the first move. <paramref name="withoutLevel"/> answers for a page opened with no level.
    /// </summary>
    public static bool FirstGoAtLevel(bool withoutLevel) =>
        currLevel is not { } level ? withoutLevel : ACCOUNT.GetResults(level.id) is null;
}
