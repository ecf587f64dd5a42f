namespace Saucery.ContentTools;

/// <summary>
/// Where the font files come from: Debian's fonts-cantarell package (SIL Open Font License 1.1).
/// Its Cyrillic lowercase has plain upright forms, which matters for children learning to read.
/// </summary>
public static class FontFiles
{
    public const string Directory = "/usr/share/fonts/opentype/cantarell";

    /// <summary>The weight of the ordinary game texts (heavy strokes read better at small sizes).</summary>
    public static string Regular => Require("Cantarell-Bold.otf");

    /// <summary>The weight of the bold texts.</summary>
    public static string Bold => Require("Cantarell-ExtraBold.otf");

    private static string Require(string file)
    {
        string path = Path.Combine(Directory, file);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"font {path} is missing: apt-get install fonts-cantarell", path);
        }
        return path;
    }
}
