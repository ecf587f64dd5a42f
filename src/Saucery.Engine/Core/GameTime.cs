namespace Saucery.Engine;

/// <summary>Game time as the host advanced it: real time in the window, fixed steps in tests.</summary>
public sealed class GameTime
{
    /// <summary>Seconds since the context was made, summed from the frame steps.</summary>
    public float Now { get; private set; }

    /// <summary>Length of the current frame in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>Number of frames stepped so far; the first step is frame 1.</summary>
    public int Frame { get; private set; }

    internal void Advance(float delta)
    {
        if (delta < 0 || float.IsNaN(delta)) delta = 0;
        Delta = delta;
        Now += delta;
        Frame++;
    }
}
