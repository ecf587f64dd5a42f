/*
 * Turns one log line of the rest probe into a record the tests can compare, or null when the line
 * holds no rest entry. Parse matches the pattern, then Int and Rect convert its groups.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Saucery.Desktop.Tests;

/// <summary>A line of the game's --probe saying where something came to rest, in window pixels from the top-left.</summary>
public sealed partial record RestLine(string Name, int Id, int X, int Y, string Showing, PixelRect? Picture, PixelRect? Box)
{
    /// <summary>
    /// Picture and box are each optional, so "rest card #5 at (312,284) showing card" still
    /// matches, with both rectangles null.
    /// </summary>
    [GeneratedRegex(@"\brest (?<name>\S+) #(?<id>-?\d+) at \((?<x>-?\d+),(?<y>-?\d+)\) showing (?<showing>\S+)(?: picture (?<picture>\([^)]*\)))?(?: box (?<box>\([^)]*\)))?")]
    private static partial Regex Pattern();

    public static RestLine? Parse(string line)
    {
        var m = Pattern().Match(line);
        if (!m.Success) return null;
        return new RestLine(m.Groups["name"].Value, Int(m.Groups["id"].Value), Int(m.Groups["x"].Value), Int(m.Groups["y"].Value),
                            m.Groups["showing"].Value, Rect(m.Groups["picture"]), Rect(m.Groups["box"]));
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static PixelRect? Rect(Group g)
    {
        if (!g.Success) return null;
        // "(262,234,100,100)" becomes left 262, top 234, width 100, height 100.
        var parts = g.Value.Trim('(', ')').Split(',').Select(Int).ToArray();
        return new PixelRect(parts[0], parts[1], parts[2], parts[3]);
    }
}
