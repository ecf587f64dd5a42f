namespace Saucery.Desktop;

/// <summary>How a drawn frame reaches the window.</summary>
public enum PresentWay
{
    /// <summary>The whole kept picture is copied into the back buffer and the buffers are swapped.</summary>
    Swap,

    /// <summary>
    /// Only the damaged rectangles are copied into the back buffer (all of it when its content is not
    /// known), and only they are copied on to the window; nothing is swapped.
    /// </summary>
    CopyParts,
}

/// <summary>
/// Chooses how a frame is shown. Copying parts needs a back buffer that holds the last picture shown
/// and a window that shows it too: a swap leaves the back buffer's content undefined, and anything
/// drawn over the kept picture (a video, the touch outlines, a notice) is not in it, so a frame with
/// such a layer, or the first frame after one, is swapped whole.
/// </summary>
public static class Presentation
{
    /// <param name="canCopy">The window system copies parts of the back buffer.</param>
    /// <param name="whole">The kept picture was drawn whole this frame (window change, screenshot, most of it changed).</param>
    /// <param name="damageEmpty">Nothing in the picture changed: a refresh of the window, which shows it all again.</param>
    /// <param name="layersNow">Something is drawn over the kept picture this frame.</param>
    /// <param name="layersBefore">Something was drawn over it in the last frame shown.</param>
    public static PresentWay Choose(bool canCopy, bool whole, bool damageEmpty, bool layersNow, bool layersBefore) =>
        canCopy && !whole && !damageEmpty && !layersNow && !layersBefore ? PresentWay.CopyParts : PresentWay.Swap;

    /// <summary>A rectangle of the window's rows (top down) in GL's (bottom up): Top holds the lower edge's row.</summary>
    public static ScreenRect ToGl(ScreenRect rect, int height) => new(rect.Left, height - rect.Bottom, rect.Right, height - rect.Top);
}
