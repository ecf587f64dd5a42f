namespace Saucery.Tests.Robustness;

/// <summary>
/// One input file of the campaign: its kind (a row of the summary), its format, its unchanged bytes, where it
/// goes, the names a log line may call it by, and the scene played to read it.
/// </summary>
internal sealed record FuzzTarget(string Kind, string Name, IFileFormat Format, byte[] Original, InputPlace Place, string RelativePath, string[] Names, string Scene)
{
    /// <summary>True when the line names the file: one of its names stands there as a whole word ("scene-1" is not "scene-1A").</summary>
    public bool NamedIn(string line)
    {
        foreach (var name in Names)
        {
            for (int at = line.IndexOf(name, StringComparison.Ordinal); at >= 0; at = line.IndexOf(name, at + 1, StringComparison.Ordinal))
            {
                int end = at + name.Length;
                if ((at == 0 || !IsNameChar(line[at - 1])) && (end == line.Length || !IsNameChar(line[end]))) return true;
            }
        }
        return false;
    }

    public override string ToString() => $"{Kind} {Name}";

    private static bool IsNameChar(char c) => char.IsLetterOrDigit(c) || c is '-' or '_';
}
