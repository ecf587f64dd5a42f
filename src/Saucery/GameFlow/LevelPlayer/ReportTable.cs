using System.Globalization;
using System.Text;

namespace Saucery.GameFlow;

/// <summary>The autoplay's table: one line per level, a line with the tally and the line with the seed that repeats the run.</summary>
public static class ReportTable
{
    public const string NotPlayed = "-";
    public const string SeedOption = "--seed";
    private static readonly string[] Headers = ["level", "scene", "stars", "time", "frames", "faults", "result"];
    /// <summary>The columns of numbers, which line up on the right.</summary>
    private static readonly int[] NumberColumns = [2, 3, 4, 5];
    private const string ColumnGap = "  ";

    public static string ResultText(LevelOutcome outcome) => outcome switch
    {
        LevelOutcome.Won => "won",
        LevelOutcome.Failed => "failed",
        LevelOutcome.TimedOut => "timed out",
        LevelOutcome.NoStrategy => "no strategy",
        LevelOutcome.NoScene => "no scene",
        LevelOutcome.NotALevel => "not a level",
        _ => outcome.ToString(),
    };

    /// <summary>Seconds with one decimal, as "44.9 s".</summary>
    public static string TimeText(double seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    /// <summary>The result with what went wrong: the outcome's detail, the first press fault, the things aimed at without a picture.</summary>
    public static string ResultLine(LevelReport r)
    {
        var text = new StringBuilder(ResultText(r.Outcome));
        if (!string.IsNullOrEmpty(r.Detail)) text.Append(": ").Append(r.Detail);
        if (r.PressFaults.Count > 0)
        {
            text.Append("; ").Append(r.PressFaults[0]);
            if (r.PressFaults.Count > 1) text.Append(CultureInfo.InvariantCulture, $" and {r.PressFaults.Count - 1} more press faults");
        }
        if (r.AimedWithoutPicture.Count > 0)
            text.Append(CultureInfo.InvariantCulture, $"; aimed without a picture {r.AimedWithoutPicture.Count}x: {string.Join(", ", r.AimedWithoutPicture.Distinct())}");
        return text.ToString();
    }

    public static string Format(IReadOnlyList<LevelReport> reports, int seed)
    {
        var rows = new List<string[]> { Headers };
        foreach (var r in reports)
        {
            rows.Add(r.Played
                ? [r.LevelId, r.Scene, Number(r.Stars), TimeText(r.PlayTime), Number(r.Frames), Number(r.PressFaults.Count), ResultLine(r)]
                : [r.LevelId, r.Scene, NotPlayed, NotPlayed, NotPlayed, NotPlayed, ResultLine(r)]);
        }
        var widths = new int[Headers.Length];
        foreach (var row in rows)
            for (int c = 0; c < row.Length; c++) widths[c] = Math.Max(widths[c], row[c].Length);
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            for (int c = 0; c < row.Length; c++)
            {
                bool last = c == row.Length - 1;
                // Numbers line up on the right, names on the left; the last column is not padded.
                var cell = NumberColumns.Contains(c) ? row[c].PadLeft(widths[c]) : last ? row[c] : row[c].PadRight(widths[c]);
                text.Append(cell);
                if (!last) text.Append(ColumnGap);
            }
            text.Append('\n');
        }
        text.Append(Summary(reports)).Append('\n');
        text.Append(SeedLine(seed)).Append('\n');
        return text.ToString();
    }

    public static string Summary(IReadOnlyList<LevelReport> reports)
    {
        int played = reports.Count(r => r.Played), won = reports.Count(r => r.Outcome == LevelOutcome.Won);
        int skipped = reports.Count - played, faults = reports.Sum(r => r.PressFaults.Count);
        return $"played {played}, won {won}, skipped {skipped}, press faults {faults}";
    }

    public static string SeedLine(int seed) =>
        string.Create(CultureInfo.InvariantCulture, $"seed {seed} ({SeedOption} {seed} plays this run again)");

    /// <summary>The exit code: 0 only when something was played and every level played was won with no press fault.</summary>
    public static int ExitCode(IReadOnlyList<LevelReport> reports) =>
        reports.Any(r => r.Played) && reports.Where(r => r.Played).All(r => r.CleanWin) ? 0 : 1;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
