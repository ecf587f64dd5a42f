using System.Text.RegularExpressions;
using Saucery.Engine;

namespace Saucery.Tests.Robustness;

/// <summary>
/// Runs seeded cases over the inputs, in turn: each case changes one input once, plays it, and is judged.
/// Every input is first played unchanged, to show it is accepted without a word, and to know what a run says anyway.
/// </summary>
internal sealed partial class FuzzCampaign(IReadOnlyList<FuzzTarget> targets, FuzzWorkspace workspace, int seed, TimeSpan budget)
{
    private const int QuotedLineLength = 160;

    private readonly Dictionary<FuzzTarget, HashSet<string>> _saidUnchanged = new();

    public CampaignReport Run(int cases, int? only = null)
    {
        var report = new CampaignReport(seed);
        foreach (var target in targets)
        {
            var outcome = Play(target, target.Original);
            _saidUnchanged[target] = Said(outcome.Lines).Select(Generic).ToHashSet(StringComparer.Ordinal);
            foreach (var f in Judge(-1, 0, target, outcome, mustReport: false, "unchanged")) report.Add(f);
            if (outcome.Crash is null && Said(outcome.Lines).FirstOrDefault(target.NamedIn) is { } said)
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
            foreach (var f in Judge(n, caseSeed, target, outcome, mustReport, $"{mutation.Label} {mutation.Detail}"))
                report.Add(f.Fault == "crash" ? f : f with { Group = mutation.Label });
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
            workspace.Renew(); // the stuck case may still hold the old copy and its data folder
            return outcome;
        }
        workspace.Restore(target);
        FuzzWorkspace.DeleteFolder(data);
        return outcome;
    }

    private IEnumerable<Finding> Judge(int n, int caseSeed, FuzzTarget target, CaseOutcome outcome, bool mustReport, string what)
    {
        if (outcome.Hung)
            yield return new Finding(n, caseSeed, target, "hang", "", $"{what} → no end within {budget.TotalSeconds} s, {outcome.Afterwards}");
        else if (outcome.Crash is not null)
            yield return new Finding(n, caseSeed, target, "crash", outcome.CrashSignature, what + " → " + outcome.CrashText);
        else if (mustReport && !Said(outcome.Lines).Any(target.NamedIn))
            yield return new Finding(n, caseSeed, target, "silent", "", what + " → " + NewLines(target, outcome.Lines));
    }

    /// <summary>What the case said that the unchanged run did not, to tell a line naming no file from no line at all.</summary>
    private string NewLines(FuzzTarget target, IReadOnlyList<LogLine> lines)
    {
        var known = _saidUnchanged.GetValueOrDefault(target) ?? [];
        var fresh = Said(lines).Where(l => !known.Contains(Generic(l))).ToList();
        if (fresh.Count == 0) return "no new warning or error at all";
        var first = fresh[0].Length <= QuotedLineLength ? fresh[0] : fresh[0][..(QuotedLineLength - 3)] + "...";
        return $"{fresh.Count} new warnings or errors, none naming the file, the first: {ByteMutations.Quote(first)}";
    }

    private static IEnumerable<string> Said(IReadOnlyList<LogLine> lines) => lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    /// <summary>The line with the case's own folders taken out, so lines of different cases compare.</summary>
    private static string Generic(string line) => CaseFolder().Replace(line, "<folder>");

    [GeneratedRegex(@"saucery-fuzz-[0-9a-f]+/(content|data)-[0-9]+")]
    private static partial Regex CaseFolder();
}
