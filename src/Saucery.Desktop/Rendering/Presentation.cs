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
/// What the window's buffers hold from frame to frame, and so how each frame is shown and how much of
/// the kept picture goes into the back buffer first.
/// </summary>
public sealed class PresentPlan
{
    // The back buffer holds the kept picture as last shown: that frame was copied in parts, not swapped.
    private bool _backKnown;
    // Before the first frame the window shows nothing of ours.
    private bool _layersBefore = true;

    public PresentWay Way { get; private set; }

    /// <summary>The whole kept picture goes into the back buffer, not only the damaged rectangles.</summary>
    public bool CopyWholeToBack { get; private set; } = true;

    /// <summary>Plans the frame about to be shown; see <see cref="Presentation.Choose"/> for the arguments.</summary>
    public void Plan(bool canCopy, bool whole, bool damageEmpty, bool layers)
    {
        Way = Presentation.Choose(canCopy, whole, damageEmpty, layers, _layersBefore);
        CopyWholeToBack = Way == PresentWay.Swap || !_backKnown;
        _layersBefore = layers;
    }

    /// <summary>The planned frame was shown: a swap leaves the back buffer's content undefined.</summary>
    public void Shown() => _backKnown = Way == PresentWay.CopyParts;

    /// <summary>The window was drawn without a plan (a frame in which the scene's picture was not drawn): nothing is known.</summary>
    public void Forget()
    {
        _backKnown = false;
        _layersBefore = true;
        Way = PresentWay.Swap;
        CopyWholeToBack = true;
    }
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
