/*
 * Collects the results of a fuzz campaign and renders them as text. FuzzCampaign calls AddCase for
 * a mutated case before playing it and Add for each finding, and ToString then builds the table,
 * the groups of like findings and a hint for repeating a case. Findings with a negative case
 * number come from unchanged inputs, so they are kept in the list but left out of the table.
 */
using System.Globalization;
using System.Text;

namespace Saucery.Tests.Robustness;

/// <summary>Counts per kind of input, and the findings grouped so that each fault shows once with a few cases that repeat it.</summary>
internal sealed class CampaignReport(int seed)
{
    private const int ExamplesPerGroup = 3;

    private sealed class Row
    {
        public int Cases, MustReport, Crashes, Hangs, Silent;
    }

    /// <summary>
    /// Ordinal order by kind keeps the table the same whatever order the inputs are played in.
    /// </summary>
    private readonly SortedDictionary<string, Row> _rows = new(StringComparer.Ordinal);
    private readonly List<Finding> _findings = new();

    public IReadOnlyList<Finding> Findings => _findings;

    /// <summary>
    /// Findings on unchanged inputs count here too, unlike in the table.
    /// </summary>
    public int Count(string fault) => _findings.Count(f => f.Fault == fault);

    public void AddCase(FuzzTarget target, bool mustReport)
    {
        var row = RowOf(target.Kind);
        row.Cases++;
        // A case that had to be reported and crashed counts in both columns, so the columns do not
        // add up to the cases.
        if (mustReport) row.MustReport++;
    }

    public void Add(Finding finding)
    {
        _findings.Add(finding);
        // An unchanged input has case -1 and never went through AddCase, so counting it would show
        // a fault without its case.
        if (finding.Case < 0) return;
        var row = RowOf(finding.Target.Kind);
        switch (finding.Fault)
        {
            case "crash": row.Crashes++; break;
            case "hang": row.Hangs++; break;
            // From the campaign only "silent" gets here, since "warned" is given to unchanged
            // inputs alone.
            default: row.Silent++; break;
        }
    }

    public override string ToString()
    {
        var s = new StringBuilder();
        s.AppendLine(CultureInfo.InvariantCulture, $"fuzz campaign, seed {seed}");
        s.AppendLine("kind           cases  must-report  crashes  hangs  silent");
        // The totals are appended after the sorted rows, so "all" stays last whatever the kinds
        // are called.
        foreach (var (kind, r) in _rows.Append(new("all", Total())))
            s.AppendLine(CultureInfo.InvariantCulture, $"{kind,-13} {r.Cases,6} {r.MustReport,12} {r.Crashes,8} {r.Hangs,6} {r.Silent,7}");
        var controls = _findings.Where(f => f.Case < 0).ToList();
        if (controls.Count > 0)
        {
            s.AppendLine().AppendLine("unchanged inputs that already fail (their cases prove less):");
            foreach (var f in controls) s.AppendLine(CultureInfo.InvariantCulture, $"  {f.Fault}: {f.Target}: {f.Detail}");
        }
        // The sort is stable, so groups equal in fault and kind stay in the order they were first
        // found.
        foreach (var group in _findings.Where(f => f.Case >= 0).GroupBy(f => (f.Fault, f.Target.Kind, f.Group)).OrderBy(g => g.Key.Fault, StringComparer.Ordinal).ThenBy(g => g.Key.Kind, StringComparer.Ordinal))
        {
            var (fault, kind, label) = group.Key;
            s.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"{fault} × {group.Count()}: {kind}: {label}");
            foreach (var f in group.Take(ExamplesPerGroup))
                s.AppendLine(CultureInfo.InvariantCulture, $"  {f.CaseText} (case seed {f.Seed}), {f.Target.Name}: {f.Detail}");
        }
        // N is the case number, not the case seed printed above, because the campaign derives that
        // seed from its own seed and N.
        if (_findings.Count > 0)
            s.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"repeat a case: SAUCERY_FUZZ_SEED={seed} SAUCERY_FUZZ_CASE=N dotnet test --filter FuzzCampaignTests");
        return s.ToString();
    }

    private Row RowOf(string kind)
    {
        if (!_rows.TryGetValue(kind, out var row)) _rows[kind] = row = new Row();
        return row;
    }

    private Row Total() => new()
    {
        Cases = _rows.Values.Sum(r => r.Cases),
        MustReport = _rows.Values.Sum(r => r.MustReport),
        Crashes = _rows.Values.Sum(r => r.Crashes),
        Hangs = _rows.Values.Sum(r => r.Hangs),
        Silent = _rows.Values.Sum(r => r.Silent),
    };
}
