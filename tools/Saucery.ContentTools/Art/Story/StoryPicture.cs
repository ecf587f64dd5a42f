namespace Saucery.ContentTools.Art;

/// <summary>
/// One story picture: the level it rewards (its row's name, "1A"), the drawing code it comes
/// from (a file under Art/), how it is drawn at 640 x 480, and its jigsaw grid (no grid for the
/// memory cards and the shape puzzle).
/// </summary>
public sealed record StoryPicture(string Level, string Source, Func<(string Body, string Defs)> Draw, int Columns = 0, int Rows = 0)
{
    public bool IsJigsaw => Columns > 0 && Rows > 0;

    /// <summary>The jigsaw's cut: three columns of 216 show the picture 648 wide on the board.</summary>
    public PictureGrid Grid => new(Columns, Rows);
}
