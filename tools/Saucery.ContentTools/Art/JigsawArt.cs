using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The jigsaws: every story picture with a grid cut into tiles (tile-1A-R-C, row R from the top,
/// column C from the left), one frame per tile size drawn over a tile so it reads as a piece, and
/// the board the tiles lie in.
/// </summary>
public static class JigsawArt
{
    public const double BoardW = 700, BoardH = 540;

    /// <summary>The board's inset takes the widest picture (three columns of 216) edge to edge.</summary>
    public const double InsetW = 648, InsetH = 480;

    private const double FrameBand = 5, FrameRadius = 14;

    /// <summary>The atlas of the frames, the board and most tiles (2048 x 2048).</summary>
    public const string MainAtlas = "jigsaw-1";

    /// <summary>The 36 tiles of the three 4 x 3 pictures exactly fill a 1024 x 1024 atlas of their own.</summary>
    public const string SmallTilesAtlas = "jigsaw-2";

    public static void Write(string artDir)
    {
        var sizes = new SortedSet<(int W, int H)>();
        foreach (var p in StoryPics.All.Where(p => p.IsJigsaw))
        {
            WriteTiles(System.IO.Path.Combine(artDir, AtlasOf(p)), p);
            sizes.Add((p.Grid.PieceWidth, p.Grid.PieceHeight));
        }
        var f = new ArtFiles(System.IO.Path.Combine(artDir, MainAtlas), "JigsawArt.cs");
        foreach (var (w, h) in sizes)
        {
            f.Write($"tile-frame-{w}x{h}", w, h, TileFrame(w, h));
        }
        f.Write("jigsaw-board", BoardW, BoardH, Board(), BoardDefs());
    }

    public static string AtlasOf(StoryPicture p) => p.Columns == 4 && p.Rows == 3 ? SmallTilesAtlas : MainAtlas;

    private static void WriteTiles(string dir, StoryPicture p) =>
        p.Grid.Cut(new ArtFiles(dir, p.Source), "tile-" + p.Level, p.Draw());

    /// <summary>A cream edge, square outside so neighbours meet, rounded inside, soft plum lines.</summary>
    private static string TileFrame(double w, double h)
    {
        double b = FrameBand;
        string outer = $"M0 0 H{N(w)} V{N(h)} H0 Z";
        string inner = $"M{N(b + FrameRadius)} {N(b)} H{N(w - b - FrameRadius)} Q{N(w - b)} {N(b)} {N(w - b)} {N(b + FrameRadius)} V{N(h - b - FrameRadius)} " +
                       $"Q{N(w - b)} {N(h - b)} {N(w - b - FrameRadius)} {N(h - b)} H{N(b + FrameRadius)} Q{N(b)} {N(h - b)} {N(b)} {N(h - b - FrameRadius)} V{N(b + FrameRadius)} Q{N(b)} {N(b)} {N(b + FrameRadius)} {N(b)} Z";
        return $"<path d=\"{outer} {inner}\" fill=\"{P.Cream}\" fill-rule=\"evenodd\"/>" +
               $"<path d=\"{inner}\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"3\" stroke-opacity=\"0.6\" stroke-linejoin=\"round\"/>" +
               $"<rect x=\"0.75\" y=\"0.75\" width=\"{N(w - 1.5)}\" height=\"{N(h - 1.5)}\" rx=\"3\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"1.5\" stroke-opacity=\"0.45\"/>";
    }

    private static string BoardDefs() =>
        $"<clipPath id=\"board-inset\"><rect x=\"{N(InsetX)}\" y=\"{N(InsetY)}\" width=\"{N(InsetW)}\" height=\"{N(InsetH)}\" rx=\"6\"/></clipPath>";

    private static double InsetX => (BoardW - InsetW) / 2;

    private static double InsetY => (BoardH - InsetH) / 2;

    private static string Board()
    {
        double x = InsetX, y = InsetY;
        var s = new System.Text.StringBuilder();
        // The wooden frame, a darker rim below, grain and a corner peg at each corner.
        s.Append(Rect(2, 6, BoardW - 4, BoardH - 8, 30, P.WoodDark));
        s.Append(Rect(2, 2, BoardW - 4, BoardH - 8, 30, P.Wood));
        s.Append(PathStroke($"M40 12 Q200 8 340 13 T660 12 M40 {N(BoardH - 20)} Q220 {N(BoardH - 16)} 380 {N(BoardH - 21)} T660 {N(BoardH - 19)}", P.WoodDark, 3, 0.5));
        s.Append(PathStroke($"M11 60 Q8 200 12 300 T11 480 M{N(BoardW - 11)} 60 Q{N(BoardW - 8)} 220 {N(BoardW - 12)} 320 T{N(BoardW - 11)} 480", P.WoodDark, 3, 0.5));
        s.Append(Shine(180, 11, 120, 4, 0, 0.4));
        foreach (var (cx, cy) in new[] { (14.0, 15.0), (BoardW - 14, 15.0), (14.0, BoardH - 19), (BoardW - 14, BoardH - 19) })
        {
            s.Append(Circle(cx, cy, 6, P.WoodDark, 2.5) + Shine(cx - 2, cy - 2, 2, 1.2, 0, 0.6));
        }
        // The cream inset with a soft shadow along its top and left edges, where the frame overhangs.
        s.Append(Rect(x, y, InsetW, InsetH, 6, P.Cream, 0));
        s.Append("<g clip-path=\"url(#board-inset)\">");
        s.Append($"<path d=\"M{N(x - 4)} {N(y + InsetH + 4)} V{N(y - 4)} H{N(x + InsetW + 4)}\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"24\" stroke-opacity=\"0.07\"/>");
        s.Append($"<path d=\"M{N(x - 4)} {N(y + InsetH + 4)} V{N(y - 4)} H{N(x + InsetW + 4)}\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"14\" stroke-opacity=\"0.08\"/>");
        s.Append($"<path d=\"M{N(x - 4)} {N(y + InsetH + 4)} V{N(y - 4)} H{N(x + InsetW + 4)}\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"6\" stroke-opacity=\"0.1\"/>");
        s.Append("</g>");
        s.Append($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(InsetW)}\" height=\"{N(InsetH)}\" rx=\"6\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"3\"/>");
        s.Append(Rect(2, 2, BoardW - 4, BoardH - 8, 30, "none"));
        return s.ToString();
    }
}
