namespace Saucery.Desktop.Tests;

/// <summary>
/// How a drawn frame reaches the window: only its changed rectangles are copied when the back buffer is
/// known to hold the last picture shown and nothing is drawn over the picture; otherwise it is swapped whole.
/// </summary>
public sealed class PresentationTests
{
    [Theory]
    [InlineData(true, false, false, false, false, PresentWay.CopyParts)]
    [InlineData(false, false, false, false, false, PresentWay.Swap)] // no extension
    [InlineData(true, true, false, false, false, PresentWay.Swap)] // drawn whole: window change, screenshot
    [InlineData(true, false, true, false, false, PresentWay.Swap)] // nothing changed: a refresh shows it all
    [InlineData(true, false, false, true, false, PresentWay.Swap)] // a notice or video over the picture
    [InlineData(true, false, false, false, true, PresentWay.Swap)] // the window still shows last frame's layer
    public void A_frame_is_copied_in_parts_only_when_nothing_else_needs_the_whole_window(
        bool canCopy, bool whole, bool damageEmpty, bool layersNow, bool layersBefore, PresentWay expected) =>
        Assert.Equal(expected, Presentation.Choose(canCopy, whole, damageEmpty, layersNow, layersBefore));

    [Fact]
    public void After_a_swap_the_back_buffer_is_filled_whole_once_then_only_its_changed_parts()
    {
        var plan = new PresentPlan();
        var frames = new List<(PresentWay, bool)>();
        void Frame(bool whole = false, bool empty = false, bool layers = false)
        {
            plan.Plan(canCopy: true, whole, empty, layers);
            frames.Add((plan.Way, plan.CopyWholeToBack));
            plan.Shown();
        }
        Frame(whole: true);   // the first frame
        Frame();              // back buffer undefined after the swap: filled whole, parts copied
        Frame();              // parts only
        Frame(empty: true);   // a refresh swaps
        Frame();
        Frame(layers: true);  // a notice appears
        Frame();              // the notice has gone: the window still shows it, so swapped
        Frame();
        Assert.Equal(new[]
        {
            (PresentWay.Swap, true), (PresentWay.CopyParts, true), (PresentWay.CopyParts, false),
            (PresentWay.Swap, true), (PresentWay.CopyParts, true),
            (PresentWay.Swap, true), (PresentWay.Swap, true), (PresentWay.CopyParts, true),
        }, frames);
    }

    [Fact]
    public void A_frame_drawn_without_the_picture_forgets_what_the_buffers_held()
    {
        var plan = new PresentPlan();
        plan.Plan(true, true, false, false);
        plan.Shown();
        plan.Plan(true, false, false, false);
        plan.Shown();
        plan.Forget(); // a video covered the window
        Assert.Equal(PresentWay.Swap, plan.Way);
        plan.Shown();
        plan.Plan(true, false, false, false);
        Assert.Equal(PresentWay.Swap, plan.Way); // the video was a layer over the window
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 100, 0, 90, 10, 100)]      // the top-left corner is GL's rows 90 to 100
    [InlineData(5, 90, 25, 100, 100, 5, 0, 25, 10)]      // the bottom edge is GL's row 0
    [InlineData(0, 0, 640, 480, 480, 0, 0, 640, 480)]
    public void Window_rows_turn_into_GL_rows_counted_from_the_bottom(int l, int t, int r, int b, int height, int gl, int gt, int gr, int gb) =>
        Assert.Equal(new ScreenRect(gl, gt, gr, gb), Presentation.ToGl(new ScreenRect(l, t, r, b), height));

    [Theory]
    [InlineData("GLX_ARB_create_context GLX_MESA_copy_sub_buffer GLX_SGI_swap_control", true)]
    [InlineData("GLX_MESA_copy_sub_buffer", true)]
    [InlineData("GLX_MESA_copy_sub_buffer_extra GLX_ARB_fbconfig_float", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_extension_is_known_by_its_whole_name(string? extensions, bool listed) =>
        Assert.Equal(listed, WindowCopy.Lists(extensions, WindowCopy.Extension));
}
