using static Saucery.ContentTools.Art.Svg;

namespace Saucery.ContentTools.Art;

/// <summary>
/// A story picture cut into Columns x Rows pieces (NAME-R-C, row R from the top, column C from the
/// left), each drawn at the piece's size with no outline of its own.
/// </summary>
public readonly record struct PictureGrid(int Columns, int Rows)
{
    /// <summary>Pieces are a whole number of 8 px wide, so three columns show the picture 648 wide.</summary>
    private const int PieceStep = 8;

    public int PieceWidth => (int)Math.Ceiling(StoryPics.W / Columns / PieceStep) * PieceStep;

    public int PieceHeight => (int)(StoryPics.H / Rows);

    /// <summary>The picture's width when the pieces lie side by side: it is stretched to it.</summary>
    public int ShownWidth => PieceWidth * Columns;

    /// <summary>
    /// Writes every piece as prefix-R-C. With a corner radius the pieces' outer corners are rounded
    /// off (each piece is then a card of its own, so all four of its corners are).
    /// </summary>
    public void Cut(ArtFiles f, string prefix, (string Body, string Defs) picture, double cornerRadius = 0)
    {
        double stretch = ShownWidth / StoryPics.W;
        string clipId = prefix + "-corners";
        string defs = cornerRadius > 0
            ? picture.Defs + $"<clipPath id=\"{clipId}\"><rect x=\"0\" y=\"0\" width=\"{PieceWidth}\" height=\"{PieceHeight}\" rx=\"{N(cornerRadius)}\"/></clipPath>"
            : picture.Defs;
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                string cell = $"<g transform=\"translate({N(-c * PieceWidth)} {N(-r * PieceHeight)}) scale({N(stretch)} 1)\">{picture.Body}</g>";
                if (cornerRadius > 0)
                {
                    cell = $"<g clip-path=\"url(#{clipId})\">{cell}</g>";
                }
                f.Write($"{prefix}-{r}-{c}", PieceWidth, PieceHeight, cell, defs);
            }
        }
    }
}
