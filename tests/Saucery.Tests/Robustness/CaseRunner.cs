using Saucery.Engine;

namespace Saucery.Tests.Robustness;

/// <summary>
/// Runs one case on a worker thread of its own, so a case that never returns is seen as a hang instead of
/// stopping the campaign. A hung worker cannot be stopped. While its memory grows it is waited for: the test
/// process has a heap limit, so a case that grows memory without end stops with OutOfMemoryException there, and
/// the cases after it get their memory back. One that hangs without growing is left to run in the background.
/// </summary>
internal static class CaseRunner
{
    /// <summary>The stack of the game's main thread on Linux: deep content must fail there as it would in the game.</summary>
    private const int StackBytes = 8 * 1024 * 1024;
    private const long GrowingBytes = 16 * 1024 * 1024;
    private const long NearLimitTenths = 8;
    private static readonly TimeSpan Poll = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(2);

    public static CaseOutcome Run(Func<IReadOnlyList<LogLine>> play, TimeSpan budget)
    {
        IReadOnlyList<LogLine> lines = [];
        Exception? crash = null;
        var worker = new Thread(() =>
        {
            try { lines = play(); }
            catch (Exception e) { crash = e; }
        }, StackBytes) { IsBackground = true, Name = "fuzz case" };
        worker.Start();
        if (worker.Join(budget)) return new CaseOutcome(lines, crash, Hung: false);
        bool ended = AwaitWhileGrowing(worker);
        var afterwards = !ended ? "and still runs" : crash is null ? "and ended later" : $"and ended later with {crash.GetType().Name}";
        return new CaseOutcome([], null, Hung: true) { Afterwards = afterwards };
    }

    // Near the limit the collector slows the worker down before it fails, so that counts as growing too.
    private static bool AwaitWhileGrowing(Thread worker)
    {
        long limit = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        long before = GC.GetTotalMemory(forceFullCollection: false);
        var waited = TimeSpan.Zero;
        while (!worker.Join(Poll))
        {
            waited += Poll;
            long now = GC.GetTotalMemory(forceFullCollection: false);
            bool growing = now >= before + GrowingBytes || now >= limit / 10 * NearLimitTenths;
            if (!growing || waited >= LongestWait) return false;
            before = now;
        }
        GC.Collect();
        return true;
    }
}
