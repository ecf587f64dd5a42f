using Saucery.Engine;

namespace Saucery.Tests.Robustness;

/// <summary>
/// Runs seeded cases over the inputs, in turn: each case changes one input once, plays it, and is judged.
/// Every input is first played unchanged, to show it is accepted without a word.
/// </summary>
internal sealed class FuzzCampaign(IReadOnlyList<FuzzTarget> targets, FuzzWorkspace workspace, int seed, TimeSpan budget)
{
    public CampaignReport Run(int cases, int? only = null)
    {
        var report = new CampaignReport(seed);
        foreach (var target in targets)
        {
            var outcome = Play(target, target.Original);
            foreach (var f in Judge(-1, 0, target, outcome, mustReport: false, "unchanged")) report.Add(f);
            if (outcome.Lines.FirstOrDefault(l => l.Level != LogLevel.Info && target.NamedIn(l.Message)) is { Message: { } said } && outcome.Crash is null)
                report.Add(new Finding(-1, 0, target, "warned", "unchanged", "the unchanged file is already reported: " + said));
        }
        for (int n = 0; n < cases; n++)
        {
            if (only is { } one && n != one) continue;
            var target = targets[n % targets.Count];
            int caseSeed = CaseSeed(seed, n);
            var mutation = target.Format.Mutate(target.Original, new Random(caseSeed));
            bool mustReport = mutation.MustBeReported || !target.Format.IsSound(mutation.Bytes);
            report.AddCase(target, mustReport);
            var outcome = Play(target, mutation.Bytes);
            foreach (var f in Judge(n, caseSeed, target, outcome, mustReport, $"{mutation.Label} {mutation.Detail}")) report.Add(f with { Group = f.Fault == "crash" ? f.Group : mutation.Label });
        }
        return report;
    }

    /// <summary>A well-spread seed for case n of a campaign, the same on every run.</summary>
    public static int CaseSeed(int seed, int n)
    {
        ulong z = unchecked((ulong)(uint)seed * 0x9E3779B97F4A7C15UL + (ulong)n + 1);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return (int)((z ^ (z >> 31)) & int.MaxValue);
    }

    private CaseOutcome Play(FuzzTarget target, byte[] bytes)
    {
        var data = workspace.NewDataFolder();
        workspace.Put(target, bytes, data);
        var content = workspace.Content;
        var outcome = CaseRunner.Run(() => CasePlay.Run(content, data, target.Scene), budget);
        if (outcome.Hung)
        {
            workspace.Renew(); // the stuck case still holds the old copy and data folder
            return outcome;
        }
        workspace.Restore(target);
        FuzzWorkspace.DeleteFolder(data);
        return outcome;
    }

    private IEnumerable<Finding> Judge(int n, int caseSeed, FuzzTarget target, CaseOutcome outcome, bool mustReport, string what)
    {
        if (outcome.Hung) yield return new Finding(n, caseSeed, target, "hang", "no end within " + budget.TotalSeconds + " s", what);
        else if (outcome.Crash is not null) yield return new Finding(n, caseSeed, target, "crash", outcome.CrashSignature, what + " → " + outcome.CrashText);
        else if (mustReport && !outcome.Lines.Any(l => l.Level != LogLevel.Info && target.NamedIn(l.Message)))
            yield return new Finding(n, caseSeed, target, "silent", "", what);
    }
}
