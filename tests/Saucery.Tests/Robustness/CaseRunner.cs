using Saucery.Engine;

namespace Saucery.Tests.Robustness;

/// <summary>
/// Runs one case on a worker thread of its own, so a case that never returns is seen as a hang instead of
/// stopping the campaign. A hung worker cannot be stopped; it is left to run in the background.
/// </summary>
internal static class CaseRunner
{
    /// <summary>The stack of the game's main thread on Linux: deep content must fail there as it would in the game.</summary>
    private const int StackBytes = 8 * 1024 * 1024;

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
        if (!worker.Join(budget)) return new CaseOutcome([], null, Hung: true);
        return new CaseOutcome(lines, crash, Hung: false);
    }
}
