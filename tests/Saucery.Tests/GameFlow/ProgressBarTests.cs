/*
 * Checks the row-of-cells progress bar and the circular one by driving them through a headless
 * game host and reading back the objects they made. Each bar is built from an off-prototype and an
 * on-prototype. Most tests step the host once and then make calls that draw at once; others make
 * their calls first, and the first frame draws what was stored. That order matters, because no
 * cells exist before the first step. The circle's threshold is checked first as bare arithmetic
 * and then on the material of a renderer.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class ProgressBarTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A bar whose off- and on-prototypes stand 40 units apart along x.</summary>
    private ProgressBar Bar(ProgressBar.Align align)
    {
        var obj = _game.Make("PROGRESS");
        _game.Make("cell-off", obj).Transform.LocalPosition = new Vector3(0, 0, 0);
        // The distance between the two prototypes becomes the spacing of the row, so five cells
        // drawn from the left stand at 0, 40, 80, 120 and 160.
        _game.Make("cell-on", obj).Transform.LocalPosition = new Vector3(40, 0, 0);
        var bar = obj.AddComponent<ProgressBar>();
        bar.align = align;
        return bar;
    }

    /// <summary>
    /// Takes it that every place holds a cell; a place left null by an early cross would throw
    /// here.
    /// </summary>
    private static float[] Xs(ProgressBar bar) => bar.items!.Select(c => c!.Transform.LocalPosition.X).ToArray();

    /// <summary>
    /// A drawn cell is known as lit by the "-on" it carries over from its prototype's name.
    /// </summary>
    private static bool[] Lit(ProgressBar bar) => bar.items!.Select(c => c!.Name.Contains("-on", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Five cells span 160 units, so the centred row starts at -80. Aligned right, cell 0 stands
    /// furthest right and the row fills leftwards; which indexes are lit does not depend on the
    /// alignment.
    /// </summary>
    [Theory]
    [InlineData(ProgressBar.Align.LEFT, new[] { 0f, 40, 80, 120, 160 })]
    [InlineData(ProgressBar.Align.CENTER, new[] { -80f, -40, 0, 40, 80 })]
    [InlineData(ProgressBar.Align.RIGHT, new[] { 160f, 120, 80, 40, 0 })]
    public void Init_draws_a_row_of_cells_from_the_prototypes(ProgressBar.Align align, float[] xs)
    {
        var bar = Bar(align);
        _game.Host.Step();

        bar.Init(5, 2);

        Assert.Equal(xs, Xs(bar));
        Assert.Equal([true, true, false, false, false], Lit(bar));
    }

    [Fact]
    public void A_huge_count_handed_to_the_bar_is_held_to_its_most_and_logged()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        _game.Host.Step();

        bar.Init(10_000_000, 3);

        Assert.Equal(ProgressBar.MaxCells, bar.maxCount);
        Assert.Equal(ProgressBar.MaxCells, bar.items!.Length);
        // One error only, naming both the bar's object and the count that was asked for, so the
        // faulty caller can be found.
        var error = Assert.Single(_game.Host.Log.Errors);
        Assert.Contains("PROGRESS", error, StringComparison.Ordinal);
        Assert.Contains("10000000", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Counts_given_before_the_first_frame_are_drawn_on_it()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        bar.Init(3, 0);
        bar.AddCount();
        bar.AddCount();
        // Nothing is drawn yet; the two added units are only remembered, and the step below lights
        // two of three cells.
        Assert.Null(bar.items);

        _game.Host.Step();

        Assert.Equal([true, true, false], Lit(bar));
        Assert.False(bar.protoOn!.ActiveSelf);
        Assert.False(bar.protoOff!.ActiveSelf);
    }

    [Fact]
    public void A_fresh_bar_counts_up_from_nothing_and_never_below_zero()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        bar.AddCount();
        Assert.Equal(1f, bar.GetCount());

        bar.SetCount(0);
        // Taking one from 0 leaves 0. No frame has run, so the count is kept without any cells.
        bar.DecCount();
        Assert.Equal(0f, bar.GetCount());
    }

    [Fact]
    public void Inverted_scale_lights_the_cells_from_the_other_end()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        bar.invertedScale = true;
        _game.Host.Step();

        bar.Init(4, 1);

        // A count of 1 switches off one cell at the start and lights the other three; it does not
        // light one cell at the far end.
        Assert.Equal([false, true, true, true], Lit(bar));
    }

    [Fact]
    public void A_cross_before_the_first_frame_keeps_its_place_empty()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        bar.Init(3, 3);
        bar.SetCross(1);
        _game.Host.Step();

        // The crossed place stays in the array as null, so the cells after it keep their indexes,
        // and a ghost object holds the cross instead.
        Assert.NotNull(bar.items![0]);
        Assert.Null(bar.items[1]);
        Assert.Equal(ProgressBar.CrossGhostName, bar.itemsCrossed![1]!.Name);
    }

    [Fact]
    public void A_cross_after_the_first_frame_marks_the_cell_and_later_redraws_keep_it()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        _game.Host.Step();
        bar.Init(3, 0);

        bar.SetCross(1);
        var crossedCell = bar.items![1];
        var cross = bar.itemsCrossed![1]!;
        // A count of 3 would light all three cells. Cell 1 was drawn off before its cross and must
        // survive this redraw as the same object.
        bar.SetCount(3);

        Assert.Same(crossedCell, bar.items[1]);
        Assert.False(crossedCell!.IsDestroyed);
        Assert.Same(crossedCell, cross.Parent);
        Assert.Equal(new Vector3(0, 0, -ProgressBar.CrossDepth), cross.Transform.LocalPosition);
        Assert.Equal([true, false, true], Lit(bar)); // the crossed cell stays as it was drawn
    }

    [Fact]
    public void Reset_removes_the_crosses_and_draws_all_cells_off()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        _game.Host.Step();
        bar.Init(3, 2);
        bar.SetCross(0);
        var cross = bar.itemsCrossed![0]!;

        bar.Reset();

        Assert.True(cross.IsDestroyed);
        Assert.Null(bar.itemsCrossed);
        // The count of 2 is gone as well, while the number of cells stays at 3.
        Assert.Equal([false, false, false], Lit(bar));
    }

    [Fact]
    public void A_new_cell_count_clears_the_old_cells()
    {
        var bar = Bar(ProgressBar.Align.LEFT);
        _game.Host.Step();
        bar.Init(3, 1);
        // Copied first, so that the old cells can still be checked after the second Init.
        var old = bar.items!.ToArray();

        bar.Init(2, 1);

        Assert.All(old, c => Assert.True(c!.IsDestroyed));
        Assert.Equal(2, bar.items!.Length);
        // The prototypes are children too but switched off, so counting the active ones finds just
        // the new cells.
        Assert.Equal(2, bar.Transform.Children.Count(c => c.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// 59.6 of 120 would be 0.4967, yet 0.5 is expected: the count is rounded to a whole unit
    /// before it is divided. Inverted, 30 of 120 gives 1 - 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 120, false, 0.02f)]
    [InlineData(60f, 120, false, 0.5f)]
    [InlineData(59.6f, 120, false, 0.5f)]
    [InlineData(120f, 120, false, 1f)]
    [InlineData(30f, 120, true, 0.75f)]
    public void The_circle_threshold_is_the_share_of_the_count_never_below_its_minimum(float count, int max, bool inverted, float cutoff)
    {
        Assert.Equal(cutoff, ProgressBarCircle.Cutoff(count, max, inverted), 5);
    }

    [Fact]
    public void The_circle_sets_its_material_threshold_and_its_text()
    {
        var obj = _game.Make("PROGRESS-CIRCLE");
        var circleObj = _game.Make("circle", obj);
        var material = new Material("circle");
        circleObj.AddComponent<MeshRenderer>().SharedMaterial = material;
        var txt = _game.Make("txt", obj).AddComponent<Saucery.Presentation.ObjectText>();
        var circle = obj.AddComponent<ProgressBarCircle>();

        circle.Init(120, 0, "0");
        Assert.Equal(0.02f, circleObj.GetComponent<MeshRenderer>()!.Material!.GetFloat(Material.CutoffProperty));

        circle.SetCount(90, "1:30");
        Assert.Equal(0.75f, circleObj.GetComponent<MeshRenderer>()!.Material!.GetFloat(Material.CutoffProperty));
        Assert.Equal("1:30", txt.text);
        Assert.False(material.HasFloat(Material.CutoffProperty)); // the shared material is left alone
    }
}
