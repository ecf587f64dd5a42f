using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The song and film pages: music notes that float up from the singing friends, in three colours,
/// and the film reel with a big play sign that stands in for a video no player can show.
/// </summary>
public static class SongArt
{
    public const double NoteW = 70, NoteH = 90, ReelW = 300, ReelH = 260;

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "SongArt.cs");
        f.Write("note-1", NoteW, NoteH, EighthNote(P.Red));
        f.Write("note-2", NoteW, NoteH, EighthNote(P.Blue));
        f.Write("note-3", NoteW * 1.4, NoteH, BeamedNotes(P.Violet));
        f.Write("film-reel", ReelW, ReelH, FilmReel());
    }

    /// <summary>A round head with a stem and one flag.</summary>
    private static string EighthNote(string colour)
    {
        var s = new StringBuilder();
        s.Append(Path("M44 14 L50 14 L50 66 L44 66 Z", colour));
        s.Append(Path("M50 14 Q68 24 64 44 Q60 32 50 30 Z", colour));
        s.Append(Ellipse(32, 68, 18, 13, colour, P.Line, -20));
        s.Append(Shine(26, 64, 5, 3, -20, 0.5));
        return s.ToString();
    }

    /// <summary>Two heads with their stems joined by a beam.</summary>
    private static string BeamedNotes(string colour)
    {
        var s = new StringBuilder();
        s.Append(Path("M34 18 L84 10 L84 20 L34 28 Z", colour));
        s.Append(Path("M34 24 L40 24 L40 68 L34 68 Z", colour));
        s.Append(Path("M78 16 L84 16 L84 60 L78 60 Z", colour));
        s.Append(Ellipse(24, 70, 16, 12, colour, P.Line, -20));
        s.Append(Ellipse(68, 62, 16, 12, colour, P.Line, -20));
        s.Append(Shine(19, 66, 4, 3, -20, 0.5));
        s.Append(Shine(63, 58, 4, 3, -20, 0.5));
        return s.ToString();
    }

    /// <summary>A film reel with its holes, a strip of film running off it, and a play sign on a round button.</summary>
    private static string FilmReel()
    {
        var s = new StringBuilder();
        // The film strip runs from the reel down to the right.
        s.Append(Path("M150 190 L292 214 L286 252 L144 228 Z", P.Outline));
        for (int i = 0; i < 6; i++)
        {
            double x = 162 + (i * 21), y = 198 + (i * 3.6);
            s.Append(Rect(x, y, 10, 7, 2, P.Cream, 0));
            s.Append(Rect(x - 6, y + 22, 10, 7, 2, P.Cream, 0));
        }
        s.Append(Circle(120, 120, 108, P.MetalDark));
        s.Append(Circle(120, 120, 92, P.Metal));
        foreach (var (dx, dy) in new[] { (0.0, -52.0), (45.0, -26.0), (45.0, 26.0), (0.0, 52.0), (-45.0, 26.0), (-45.0, -26.0) })
            s.Append(Circle(120 + dx, 120 + dy, 19, P.MetalDark));
        s.Append(Circle(120, 120, 40, P.Red));
        s.Append(Path("M106 98 L142 120 L106 142 Z", P.White, 3));
        s.Append(Shine(86, 70, 18, 9, -35, 0.5));
        return s.ToString();
    }
}
