using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The block puzzle: the Gardener's story picture cut into square blocks (block-10A-R-C, row R from
/// the top, column C from the left), the card a loose piece's blocks stand on, the glow over the
/// cells where a piece belongs, and the turn button that rides on the loose piece.
/// </summary>
public static class BlockArt
{
    public const string Level = "10A";
    public const int Columns = 4, Rows = 3;

    /// <summary>The card is a little larger than a block, so a loose piece shows a cream rim round every block.</summary>
    public const double BackSize = 176, GlowSize = 168;

    public static void Write(string dir)
    {
        var picture = StoryPics.All.First(p => p.Level == Level);
        new PictureGrid(Columns, Rows).Cut(new ArtFiles(dir, picture.Source), "block-" + Level, picture.Draw());
        var f = new ArtFiles(dir, "BlockArt.cs");
        f.Write("block-back", BackSize, BackSize, Back());
        f.Write("block-glow", GlowSize, GlowSize, Glow());
        f.Write("btn-turn", 128, 128, TurnButton());
    }

    private static string Back()
    {
        double s = BackSize;
        return Rect(3, 7, s - 6, s - 8, 18, P.CreamDark, 0) +
               Rect(3, 3, s - 6, s - 8, 18, P.Cream, 4) +
               Shine(44, 14, 30, 5, 0, 0.5);
    }

    /// <summary>A warm yellow halo with a bright rim: "here".</summary>
    private static string Glow()
    {
        double s = GlowSize;
        return $"<rect x=\"8\" y=\"8\" width=\"{N(s - 16)}\" height=\"{N(s - 16)}\" rx=\"18\" fill=\"{P.YellowLight}\" fill-opacity=\"0.35\" stroke=\"{P.Yellow}\" stroke-opacity=\"0.45\" stroke-width=\"16\"/>" +
               $"<rect x=\"8\" y=\"8\" width=\"{N(s - 16)}\" height=\"{N(s - 16)}\" rx=\"18\" fill=\"none\" stroke=\"{P.White}\" stroke-width=\"5\" stroke-dasharray=\"18 12\" stroke-linecap=\"round\"/>";
    }

    /// <summary>An orange round button, as the interface's, with a white arrow going a quarter round.</summary>
    private static string TurnButton() =>
        Circle(64, 67, 56, P.OrangeDark) +
        Circle(64, 62, 56, P.Orange) +
        Fill("M16 70 A50 50 0 0 0 112 70 A52 46 0 0 1 16 70 Z", P.OrangeDark, 0.45) +
        Shine(48, 28, 26, 11, -20, 0.55) +
        PathStroke("M36 74 A30 30 0 0 1 82 40", P.Outline, 21) +
        PathStroke("M36 74 A30 30 0 0 1 82 40", P.White, 12) +
        Path("M74 24 L100 44 L72 58 Z", P.White, 5);
}
