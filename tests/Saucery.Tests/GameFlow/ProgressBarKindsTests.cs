/*
 * Checks several kinds of progress bar by building a small object tree, adding the bar and reading
 * back what it did to its objects: active state, alpha, scale, position or rotation. One frame is
 * stepped after the bar is added, so that it has found its parts before Init, SetCount or AddCount
 * is called. Init takes the maximum first and the current count second. Each test has a host of
 * its own, so tagged objects from one test cannot turn up in another.
 */
using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class ProgressBarKindsTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private SceneObject Bar(string name = "PROGRESS") => _game.Make(name);

    /// <summary>A child with a material of its own, so its alpha can be read back.</summary>
    private SceneObject Cell(string name, SceneObject parent)
    {
        var cell = _game.Make(name, parent);
        cell.AddComponent<MeshRenderer>().SharedMaterial = new Material("cell");
        return cell;
    }

    [Fact]
    public void Tags_show_a_share_of_the_tagged_objects_in_the_order_of_their_numbers_and_crosses_hide_shares()
    {
        // made out of order, so only sorting by the numbers in the names gives item-0 .. item-5
        foreach (int i in new[] { 7, 2, 9, 0, 4, 1, 8, 3, 6, 5 })
            _game.Make("item-" + i).Tag = "ITEM";
        // The name fits the pattern, but without the tag the object must not be collected.
        _game.Make("untagged-0");
        var bar = Bar().AddComponent<ProgressBarTags>();
        _game.Host.Step();

        // Ten objects over a maximum of 5 make shares of two, so a count of 3 shows 3 × 2 = 6 of
        // them.
        bar.Init(5, 3);
        Assert.Equal(["item-0", "item-1", "item-2", "item-3", "item-4", "item-5"], Shown(bar));

        // Each cross takes away one share of two, so 6 - 2 × 2 = 2 objects stay shown, the first
        // two.
        bar.SetCross(0);
        bar.SetCross(1);
        Assert.Equal(["item-0", "item-1"], Shown(bar));
    }

    /// <summary>
    /// Names come in the order of the bar's own list, so comparing them checks the sorting as well
    /// as the visibility.
    /// </summary>
    private static string[] Shown(ProgressBarTags bar) => bar.items!.Where(o => o!.ActiveSelf).Select(o => o!.Name).ToArray();

    [Fact]
    public void Random_tags_are_an_arrangement_of_every_tagged_object()
    {
        for (int i = 0; i < 10; i++) _game.Make("item-" + i).Tag = "ITEM";
        var bar = Bar().AddComponent<ProgressBarTags>();
        bar.random = true;
        _game.Host.Step();

        bar.Init(10, 10);

        // Sorting the names undoes the shuffle: the check is that no object is missing or doubled,
        // not that the order is random.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "item-" + i), bar.items!.Select(o => o!.Name).Order());
    }

    [Fact]
    public void Assembled_lights_its_own_children_in_the_order_of_their_numbers_and_keeps_crossed_ones()
    {
        var obj = Bar();
        // The array keeps the order of creation, so cells[0] is part-3, while bar.items runs from
        // part-1 to part-3.
        var cells = new[] { 3, 1, 2 }.Select(i => Cell("part-" + i, obj)).ToArray(); // part-3, part-1, part-2
        var bar = obj.AddComponent<ProgressBarAssembled>();
        // The maximum comes from the number of children and is known before the first frame.
        Assert.Equal(3, bar.maxCount);
        _game.Host.Step();

        bar.SetCount(2);
        Assert.Equal([1f, 1f, 0.3f], bar.items!.Select(c => ObjBase.GetAlpha(c)));
        Assert.Equal(0.3f, ObjBase.GetAlpha(cells[0]));

        // The index counts from zero, so this crosses part-2. It stays at alpha 1 when the count
        // falls to 0 and the others fade to 0.3.
        bar.SetCross(1);
        bar.SetCount(0);
        Assert.Equal([0.3f, 1f, 0.3f], bar.items!.Select(c => ObjBase.GetAlpha(c)));
        Assert.Equal(3, obj.Transform.ChildCount); // the designer's parts are never rebuilt or deleted
    }

    [Fact]
    public void Assembled_one_lights_and_pulses_only_the_current_child()
    {
        var obj = Bar();
        foreach (int i in new[] { 2, 3, 1 }) Cell("step-" + i, obj);
        var bar = obj.AddComponent<ProgressBarAssembledOne>();
        _game.Host.Step();

        // The count is one-based: 2 lights items[1], which is step-2, and leaves the steps before
        // it faded too.
        bar.SetCount(2);
        _game.Host.StepSeconds(0.5f);
        Assert.Equal([0.3f, 1f, 0.3f], bar.items!.Select(c => ObjBase.GetAlpha(c)));
        Assert.Equal([false, true, false], bar.items!.Select(Pulsing));
        var second = bar.items![1]!.GetComponent<ObjectScale>()!;
        Assert.Equal(ProgressBarAssembledOne.PulseScale, second.scaleTo);
        Assert.True(second.loop);
        Assert.InRange(bar.items![1]!.Transform.LocalScale.X, 0.85f, 0.95f); // half a pulse: near the 0.9 dip

        bar.SetCount(3);
        Assert.Equal([false, false, true], bar.items!.Select(Pulsing));
        // The test stopped the clock half way through a pulse, so without a reset the old cell
        // would keep a scale near 0.9.
        Assert.Equal(Vector3.One, bar.items![1]!.Transform.LocalScale); // stopped and put back
        Assert.Equal([0.3f, 0.3f, 1f], bar.items!.Select(c => ObjBase.GetAlpha(c)));
    }

    /// <summary>
    /// A cell that has never pulsed may have no ObjectScale at all, which counts as not pulsing.
    /// </summary>
    private static bool Pulsing(SceneObject? cell) => cell!.GetComponent<ObjectScale>()?.onScale ?? false;

    [Theory]
    [InlineData(0, -50)]
    [InlineData(5, 0)]
    [InlineData(10, 50)]
    public void Slider_moves_its_pointer_from_minus_50_to_plus_50(float count, float x)
    {
        var obj = Bar();
        // The odd starting position shows that X is replaced, not added to, while Y and Z are
        // kept.
        _game.Make("pointer", obj).Transform.LocalPosition = new Vector3(7, 3, -1);
        var bar = obj.AddComponent<ProgressBarSlider>();
        _game.Host.Step();

        bar.Init(10, count);

        // X is -50 + 100 × count / maximum, so 5 of 10 puts the pointer at 0.
        Assert.Equal(new Vector3(x, 3, -1), bar.pointer!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 0.25f)]
    public void Scale_sets_its_filler_to_the_share_of_its_size_at_once_without_a_time(bool inverted, float f)
    {
        var obj = Bar();
        // A size other than one shows that the share multiplies the filler's own scale: 3 of 4
        // gives (1.5, 3, 0.75), and inverted, with 1 - 0.75 = 0.25, it gives (0.5, 1, 0.25).
        _game.Make("filler", obj).Transform.LocalScale = new Vector3(2, 4, 1);
        var bar = obj.AddComponent<ProgressBarScale>();
        bar.invertedScale = inverted;
        _game.Host.Step();

        bar.Init(4, 3);

        Assert.Equal(new Vector3(2, 4, 1) * f, bar.filler!.Transform.LocalScale);
    }

    [Fact]
    public void Scale_with_a_time_tweens_its_filler_linearly_to_the_target()
    {
        var obj = Bar();
        _game.Make("filler", obj);
        var bar = obj.AddComponent<ProgressBarScale>();
        // This has to be set before Init, which starts the tween with it.
        bar.scaleTime = 1f;
        _game.Host.Step();

        bar.Init(4, 2);
        _game.Host.StepSeconds(0.5f);
        Assert.InRange(bar.filler!.Transform.LocalScale.X, 0.7f, 0.8f); // half way from 1 to 0.5

        // Together 1.1 s have passed, beyond the 1 s tween, so the target can be compared exactly.
        _game.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(0.5f), bar.filler.Transform.LocalScale);
    }

    [Fact]
    public void Slider_line_stretches_its_filler_along_x_only()
    {
        var obj = Bar();
        _game.Make("filler", obj).Transform.LocalScale = new Vector3(2, 4, 1);
        var bar = obj.AddComponent<ProgressBarSliderLine>();
        _game.Host.Step();

        bar.Init(4, 1);

        // One of 4 makes X 2 × 0.25 = 0.5, while Y and Z keep their size.
        Assert.Equal(new Vector3(0.5f, 4, 1), bar.filler!.Transform.LocalScale);
    }

    [Fact]
    public void Collector_stacks_copies_of_what_it_collects_dY_apart_and_each_in_front_of_the_last()
    {
        var obj = Bar();
        // The bar and the apple are both away from the origin, so the local positions below come
        // out right only if the copies are placed relative to the bar.
        obj.Transform.Position = new Vector3(100, 50, 0);
        _game.Make("placeholder", obj);
        var bar = obj.AddComponent<ProgressBarCollector>();
        var apple = _game.Make("apple");
        apple.Transform.Position = new Vector3(-300, -200, 0);
        _game.Host.Step();
        Assert.Equal(0, obj.Transform.ChildCount); // the designer's placeholder is gone

        for (int i = 0; i < 3; i++) bar.AddCount(apple);

        // The maximum was never set: it grows with each object collected.
        Assert.Equal(3, bar.maxCount);
        Assert.Equal(3f, bar.GetCount());
        // Copy n lies at (0, 30n, -0.1n), counted from zero, so the third is at (0, 60, -0.2).
        Assert.Equal(
            [new Vector3(0, 0, 0), new Vector3(0, 30, -0.1f), new Vector3(0, 60, -0.2f)],
            bar.items!.Select(c => c!.Transform.LocalPosition));
        Assert.All(bar.items!, c => Assert.Same(obj, c!.Parent));
        Assert.Equal(new Vector3(-300, -200, 0), apple.Transform.Position); // the original stays where it was

        // Reset removes the copies as well as the count, leaving the bar empty for another round.
        bar.Reset();
        Assert.Equal(0, obj.Transform.ChildCount);
        Assert.Equal(0f, bar.GetCount());
    }

    [Theory]
    [InlineData(0, 45)]     // empty: 45° anticlockwise
    [InlineData(5, 0)]
    [InlineData(10, 315)]   // full: 45° clockwise
    public void Analog_turns_its_needle_about_the_view_axis(float count, float degrees)
    {
        var obj = Bar();
        var holder = _game.Make("dial", obj);
        // The arrow is a grandchild of the bar, so the bar has to look deeper than its direct
        // children.
        _game.Make("arrow", holder);
        var bar = obj.AddComponent<ProgressBarAnalog>();
        _game.Host.Step();

        bar.Init(10, count);

        // The angle is 45 - 90 × count / maximum. A full bar gives -45, which reads back as 315,
        // and the comparison is to three decimals because the angle is recovered from a rotation.
        Assert.Equal(degrees, Euler.ToEuler(bar.arrow!.Transform.LocalRotation).Z, 3);
    }
}
