using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.GameFlow;

/// <summary>Base of every level page. The page's own life arrives with the in-game interface and menus.</summary>
public abstract class Game : ObjBase
{
    /// <summary>The level being played; the dispatcher sets it before loading the level's scene.</summary>
    public static RecordLevel? currLevel
    {
        get => LEVELS.currentLevel;
        set => LEVELS.currentLevel = value;
    }
}
