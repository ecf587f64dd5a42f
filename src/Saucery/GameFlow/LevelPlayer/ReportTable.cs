/*
 * Turns the level reports of an autoplay run into a text table, a one-line tally and an exit code.
 * Format first makes every cell a string, because column widths depend on the longest cell, then
 * writes the padded rows and appends Summary. A report's Played flag drives all three results: it
 * decides whether figures are shown, what counts as skipped and which levels the exit code judges.
 */
using System.Globalization;
using System.Text;

namespace Saucery.GameFlow;

/// <summary>The autoplay's table: one line per level and a closing line with the tally.</summary>
public static class ReportTable
{
    public const string NotPlayed = "-";
    /// <summary>
    /// The order must match the cells built in Format, which also right-aligns columns 2, 3 and 4
    /// (stars, time, frames) by index.
    /// </summary>
    private static readonly string[] Headers = ["level", "scene", "stars", "time", "frames", "result"];
    private const string ColumnGap = "  ";

    public static string ResultText(LevelOutcome outcome) => outcome switch
    {
        LevelOutcome.Won => "won",
        LevelOutcome.Failed => "failed",
        LevelOutcome.TimedOut => "timed out",
        LevelOutcome.NoStrategy => "no strategy",
        LevelOutcome.NoScene => "no scene",
        _ => outcome.ToString(),
    };

    /// <summary>Seconds with one decimal, as "44.9 s".</summary>
    public static string TimeText(double seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    public static string Format(IReadOnlyList<LevelReport> reports)
    {
        var rows = new List<string[]> { Headers };
        foreach (var r in reports)
        {
            // The detail follows the outcome after a colon: Failed with detail "x" reads "failed:
            // x", and without detail just "failed".
            var result = ResultText(r.Outcome) + (string.IsNullOrEmpty(r.Detail) ? "" : ": " + r.Detail);
            rows.Add(r.Played
                ? [r.LevelId, r.Scene, r.Stars.ToString(CultureInfo.InvariantCulture), TimeText(r.PlayTime), r.Frames.ToString(CultureInfo.InvariantCulture), result]
                : [r.LevelId, r.Scene, NotPlayed, NotPlayed, NotPlayed, result]);
        }
        // The header is one of the rows measured, so no column is narrower than its title. A row
        // with more cells than Headers would run past this array.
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
                var cell = c is 2 or 3 or 4 ? row[c].PadLeft(widths[c]) : last ? row[c] : row[c].PadRight(widths[c]);
                text.Append(cell);
                if (!last) text.Append(ColumnGap);
            }
            text.Append('\n');
        }
        text.Append(Summary(reports)).Append('\n');
        return text.ToString();
    }

    public static string Summary(IReadOnlyList<LevelReport> reports)
    {
        int played = reports.Count(r => r.Played), won = reports.Count(r => r.Outcome == LevelOutcome.Won);
        // Three reports of which two were played and one won give "played 2, won 1, skipped 1".
        int skipped = reports.Count - played;
        return $"played {played}, won {won}, skipped {skipped}";
    }

    /// <summary>The exit code: 0 only when something was played and every level played was won.</summary>
    public static int ExitCode(IReadOnlyList<LevelReport> reports) =>
        reports.Any(r => r.Played) && reports.Where(r => r.Played).All(r => r.Outcome == LevelOutcome.Won) ? 0 : 1;
}
