using System.Collections;

namespace Saucery.Engine;

/// <summary>A running timed sequence. Yield null to wait a frame, or a wait object, or another coroutine.</summary>
public sealed class Coroutine
{
    internal readonly IEnumerator Routine;
    internal object? Waiting;
    internal double WakeTime;
    internal int WakeFrame;
    internal int YieldFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    internal void Finish() => IsFinished = true;
}

/// <summary>Waits a number of seconds of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of frames; one frame is the same as yielding null.</summary>
public sealed class WaitFrames(int frames)
{
    public int Frames { get; } = frames;
}
