using static Saucery.ContentTools.Art.Svg;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The story pictures the picture levels reveal ("what happens next"), 640 x 480 each, for the
/// jigsaws and memory cards. Each is drawn at that size by its own method, one file per picture;
/// the level map's pictures and the jigsaw tiles are made from them.
/// </summary>
public static partial class StoryPics
{
    public const double W = 640, H = 480;

    /// <summary>Every A row's picture and, for the jigsaws, its grid (columns x rows).</summary>
    public static IReadOnlyList<StoryPicture> All { get; } =
    [
        Drawn("1A", Picture1A, 2, 2),
        Drawn("2A", Picture2A, 3, 2),
        Drawn("3A", Picture3A),
        Drawn("4A", Picture4A, 3, 2),
        Drawn("5A", Picture5A, 4, 2),
        Drawn("6A", Picture6A, 3, 3),
        Drawn("7A", Picture7A, 3, 3),
        Drawn("8A", Picture8A, 4, 3),
        Drawn("9A", Picture9A),
        FromLevelPic("10A"),
        Drawn("11A", Picture11A, 4, 3),
        Drawn("12A", Picture12A, 4, 3),
    ];

    public static void Write(string dir)
    {
        foreach (var p in All)
        {
            var (body, defs) = p.Draw();
            new ArtFiles(dir, p.Source).Write("story-" + p.Level, W, H, body, defs);
        }
    }

    private static StoryPicture Drawn(string level, Func<(string Body, string Defs)> draw, int columns = 0, int rows = 0) =>
        new(level, $"Story/Story{level}.cs", draw, columns, rows);

    /// <summary>A picture not redrawn yet: its level-map scene, scaled up.</summary>
    private static StoryPicture FromLevelPic(string level, int columns = 0, int rows = 0) =>
        new(level, "LevelPics.cs", () => Enlarged(level), columns, rows);

    private static (string Body, string Defs) Enlarged(string level)
    {
        string sky = "s" + level.ToLowerInvariant() + "-sky";
        string scene = LevelPics.Scene("pic-" + level).Replace("url(#sky)", $"url(#{sky})", StringComparison.Ordinal);
        return (Group(scene, 0, 0, W / LevelPics.W), SceneArt.SkyDefs(sky));
    }
}
