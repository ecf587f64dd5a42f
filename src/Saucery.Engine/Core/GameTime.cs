namespace Saucery.Engine;

/// <summary>Game time as the host advanced it: real time in the window, fixed steps in tests.</summary>
public sealed class GameTime
{
    /// <summary>
    /// Seconds since the context was made, summed from the frame steps. Kept in double: a float sum
    /// stops growing by a sixtieth of a second after about four and a half days.
    /// </summary>
    public double Total { get; private set; }

    /// <summary>The same time as a float, for components; the engine's own timers use <see cref="Total"/>.</summary>
    public float Now => (float)Total;

    /// <summary>Length of the current frame in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>Number of frames stepped so far; the first step is frame 1.</summary>
    public int Frame { get; private set; }

    internal void Advance(float delta)
    {
        if (delta < 0 || float.IsNaN(delta)) delta = 0;
        Delta = delta;
        Total += delta;
        Frame++;
    }
}
