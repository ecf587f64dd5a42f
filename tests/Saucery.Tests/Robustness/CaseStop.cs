namespace Saucery.Tests.Robustness;

/// <summary>How a case the runner gave up on is stopped: the case says so once it has a game running.</summary>
internal sealed class CaseStop
{
    private Action? _stop;

    public void OnStop(Action stop) => Volatile.Write(ref _stop, stop);

    public void Stop()
    {
        try { Volatile.Read(ref _stop)?.Invoke(); }
        catch (Exception e) when (e is not OutOfMemoryException) { } // the case is running on it meanwhile
    }
}
