namespace Saucery.ContentTools.Art;

/// <summary>
/// One story picture: the level it rewards (its row's name, "1A"), the drawing code it comes
/// from (a file under Art/), how it is drawn at 640 x 480, and its jigsaw grid (no grid for the
/// memory cards and the shape puzzle).
/// </summary>
public sealed record StoryPicture(string Level, string Source, Func<(string Body, string Defs)> Draw, int Columns = 0, int Rows = 0)
{
    /// <summary>Tiles are a whole number of 8 px wide, so three columns show the picture 648 wide.</summary>
    private const int TileStep = 8;

    public bool IsJigsaw => Columns > 0 && Rows > 0;

    public int TileWidth => (int)Math.Ceiling(StoryPics.W / Columns / TileStep) * TileStep;

    public int TileHeight => (int)(StoryPics.H / Rows);

    /// <summary>The picture's width on the board: the tiles side by side.</summary>
    public int ShownWidth => TileWidth * Columns;
}
