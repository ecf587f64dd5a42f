namespace Saucery.MiniGames.Maze;

/// <summary>Which way the walker faces and whether it stands or walks.</summary>
public enum WalkerState
{
    NONE = 0,
    IDLE_DOWN = 1,
    IDLE_UP = 2,
    IDLE_RIGHT = 3,
    IDLE_LEFT = 4,
    GO_DOWN = 5,
    GO_UP = 6,
    GO_RIGHT = 7,
    GO_LEFT = 8,
}
