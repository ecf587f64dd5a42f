/*
 * Checks which window rectangles must be drawn again after a change, mostly by comparing two
 * successive frames of a small scene. A test builds a Scene, steps it to give the draw list a
 * frame to compare with, changes something, steps again and reads the damage. Expected rectangles
 * come from SquareAt, which turns a world position into padded window pixels with y counted down.
 * The last two tests leave the scene out and call the bounds calculation and the DamageRegion
 * directly.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>
/// What the draw list reports as damaged between two frames: a real engine context, a camera whose
/// world units are window pixels (origin in the middle, y up), and 100-pixel squares.
/// </summary>
public sealed class DamageTests
{
    private const int Width = 1024, Height = 768;
    /// <summary>
    /// Taken from the draw list itself, so the expected rectangles follow when the padding changes.
    /// </summary>
    private const int Pad = DrawList.BoundsPadding;

    /// <summary>
    /// A world of one camera and any number of squares, with the draw list that remembers the
    /// previous frame. Each test makes its own, since a shared list would compare against another
    /// test's frame.
    /// </summary>
    public sealed class Scene
    {
        public readonly EngineContext Context = new();
        public readonly DrawList List = new();
        /// <summary>
        /// The pivot is in the middle, so a square reaches 50 units to each side of its position.
        /// All items share this one mesh, and a change to it therefore touches every one of them.
        /// </summary>
        public readonly Mesh Square = Mesh.Quad(100, 100, new Vector2(0.5f, 0.5f));
        public readonly Camera Camera;

        public Scene()
        {
            var camera = new SceneObject(Context, "camera") { Tag = SceneObject.MainCameraTag };
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            Camera = camera.AddComponent<Camera>();
            // The size is half the visible height: 2 * 384 = 768 units over 768 pixels, so one
            // world unit is one pixel.
            Camera.OrthographicSize = Height / 2f;
        }

        public SceneObject Add(string name, float x, float y)
        {
            var obj = new SceneObject(Context, name);
            obj.Transform.LocalPosition = new Vector3(x, y, 0);
            obj.AddComponent<MeshFilter>().SharedMesh = Square;
            // Each item gets a material of its own, so recolouring one leaves the others as they
            // were.
            obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(name);
            return obj;
        }

        /// <summary>
        /// Moves the engine one frame on, then collects the list. The order matters: the damage is
        /// the difference between this collection and the one before, so changes made before the
        /// call show in its result.
        /// </summary>
        public DamageRegion Step()
        {
            Context.Step(1f / 60f);
            List.Collect(Context, Width, Height);
            return List.Damage;
        }
    }

    // A square centred on world (x, y), as window pixels with the padding around it.
    private static ScreenRect SquareAt(float x, float y) =>
        new((int)(Width / 2 + x - 50) - Pad, (int)(Height / 2 - y - 50) - Pad, (int)(Width / 2 + x + 50) + Pad, (int)(Height / 2 - y + 50) + Pad);

    [Fact]
    public void The_first_frame_is_whole_and_a_still_one_has_no_damage()
    {
        var scene = new Scene();
        scene.Add("a", 0, 0);
        Assert.True(scene.Step().Full);
        // Nothing was changed between the two steps, so the second collection equals the first.
        var still = scene.Step();
        Assert.True(still.IsEmpty);
    }

    [Fact]
    public void A_move_damages_where_the_item_was_and_where_it_is_as_one_rectangle_when_they_are_near()
    {
        var scene = new Scene();
        var a = scene.Add("a", -300, 0);
        scene.Add("still", 300, 0);
        scene.Step();
        scene.Step();

        a.Transform.LocalPosition += new Vector3(10, 0, 0);
        var damage = scene.Step();

        Assert.False(damage.Full);
        // The square covered x 162 to 262 and now covers 172 to 272, so the one rectangle runs
        // from 162 to 272, and from 334 to 434 in y, before padding.
        Assert.Equal([SquareAt(-300, 0).Union(SquareAt(-290, 0))], damage.Rects.ToArray());
    }

    [Fact]
    public void A_jump_across_the_window_damages_two_rectangles_and_leaves_the_still_item_out()
    {
        var scene = new Scene();
        var a = scene.Add("a", -400, 200);
        scene.Add("still", 0, 0);
        scene.Step();

        a.Transform.LocalPosition = new Vector3(400, -200, 0);
        var damage = scene.Step();

        // Both sides are sorted, because the order in which the region holds its rectangles is not
        // what is tested.
        Assert.Equal(new[] { SquareAt(-400, 200), SquareAt(400, -200) }.OrderBy(r => (r.Left, r.Top)).ToArray(), damage.Rects.ToArray().OrderBy(r => (r.Left, r.Top)).ToArray());
        Assert.DoesNotContain(damage.Rects.ToArray(), r => r.Meets(SquareAt(0, 0)));
    }

    // Changes to one item of three, made between two frames, and the squares that must be drawn again.
    public static TheoryData<string, Action<Scene, SceneObject>, bool> ItemChanges => new()
    {
        { "a colour", (_, o) => o.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(1, 0, 0), false },
        { "another material", (_, o) => o.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("other"), false },
        { "mesh corners written in place", (s, o) => { s.Square.Uv[0] = new Vector2(0.5f, 0.5f); s.Square.MarkChanged(); }, true },
        { "hidden", (_, o) => o.SetActive(false), false },
        { "a new item over it", (s, _) => s.Add("new", -300, 0), false },
    };

    /// <summary>
    /// The flag says whether the change reaches every user of the shared mesh or the first item
    /// alone. Items stand 300 pixels apart, so their squares stay separate rectangles.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemChanges))]
    public void A_change_of_picture_damages_the_items_bounds(string what, Action<Scene, SceneObject> change, bool everyUser)
    {
        var scene = new Scene();
        var a = scene.Add("a", -300, 0);
        scene.Add("b", 0, 0);
        scene.Add("c", 300, 0);
        scene.Step();

        change(scene, a);
        var damage = scene.Step();

        Assert.False(damage.Full, what);
        // A mesh shared by all three changes all three.
        var expected = everyUser ? new[] { SquareAt(-300, 0), SquareAt(0, 0), SquareAt(300, 0) } : [SquareAt(-300, 0)];
        Assert.Equal(expected.OrderBy(r => (r.Left, r.Top)).ToArray(), damage.Rects.ToArray().OrderBy(r => (r.Left, r.Top)).ToArray());
    }

    [Fact]
    public void An_item_that_comes_before_the_others_in_the_list_does_not_make_them_damaged()
    {
        // Identity is the renderer, not its place in the frame: a new first item shifts every index.
        var scene = new Scene();
        var a = scene.Add("a", -300, 0);
        scene.Add("b", 300, 0);
        scene.Step();
        // Without a mesh it keeps its renderer's slot but is left out of the list.
        a.GetComponent<MeshFilter>()!.SharedMesh = null;
        // This frame without the item becomes the one to compare with; b is now first in the list.
        scene.Step();

        a.GetComponent<MeshFilter>()!.SharedMesh = scene.Square;
        var damage = scene.Step();

        // b has moved from first to second place in the list but looks the same, so its square
        // must be missing here.
        Assert.Equal([SquareAt(-300, 0)], damage.Rects.ToArray());
    }

    public static TheoryData<string, Action<Scene, SceneObject, SceneObject>> WholeChanges => new()
    {
        { "the camera moved", (s, _, _) => s.Camera.Transform.LocalPosition += new Vector3(1, 0, 0) },
        { "the camera zoomed", (s, _, _) => s.Camera.OrthographicSize = 200 },
        { "the background", (s, _, _) => s.Camera.BackgroundColor = new Color(0, 1, 0) },
        { "two still items swapped their order", (_, a, b) => { a.GetComponent<MeshRenderer>()!.SortingOrder = 2; b.GetComponent<MeshRenderer>()!.SortingOrder = 1; } },
        { "most of the window changed", (s, a, _) => a.Transform.LocalScale = new Vector3(8, 8, 1) },
    };

    /// <summary>
    /// The squares are 100 wide and their centres 40 apart, so they overlap by 60 pixels and
    /// swapping their order changes the picture. Scaled by 8, the first covers 800 of 1024 columns
    /// over the full height, about 78 percent of the window.
    /// </summary>
    [Theory]
    [MemberData(nameof(WholeChanges))]
    public void A_change_of_view_of_order_or_of_most_of_the_window_draws_it_whole(string what, Action<Scene, SceneObject, SceneObject> change)
    {
        var scene = new Scene();
        var a = scene.Add("a", -20, 0);
        var b = scene.Add("b", 20, 0);
        scene.Step();
        // Shows that this scene at rest is not drawn whole, so the full redraw below comes from
        // the change.
        Assert.False(scene.Step().Full);

        change(scene, a, b);

        Assert.True(scene.Step().Full, what);
        // One whole frame must settle the change; damage still reported here would mean redrawing
        // a picture that stands still.
        Assert.True(scene.Step().IsEmpty, $"after {what} the next still frame");
    }

    [Fact]
    public void A_new_size_draws_whole()
    {
        var scene = new Scene();
        scene.Add("a", 0, 0);
        scene.Step();
        // The steps are written out because Scene.Step collects at the fixed window size.
        scene.Context.Step(1f / 60f);
        scene.List.Collect(scene.Context, 800, 600);
        Assert.True(scene.List.Damage.Full);
    }

    [Fact]
    public void An_item_off_the_window_damages_nothing_when_it_moves()
    {
        var scene = new Scene();
        var a = scene.Add("a", 2000, 0);
        // The item's left edge is at pixel 512 + 2000 - 50 = 2462, far beyond the window's 1024,
        // and moving it right keeps it outside.
        scene.Step();
        a.Transform.LocalPosition += new Vector3(50, 0, 0);
        Assert.True(scene.Step().IsEmpty);
        a.Transform.LocalPosition = new Vector3(Width / 2f + 40, 0, 0); // its left edge now just inside
        // Its old place was outside and adds nothing. The new one starts at 552 + 512 - 50 = 1014,
        // and its right side is cut at the window's edge, so no padding is added there.
        Assert.Equal([new ScreenRect(Width - 10 - Pad, Height / 2 - 50 - Pad, Width, Height / 2 + 50 + Pad)], scene.Step().Rects.ToArray());
    }

    [Fact]
    public void Bounds_cover_every_pixel_a_turned_item_may_touch()
    {
        var mesh = Mesh.Quad(100, 100, new Vector2(0.5f, 0.5f));
        var matrix = Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(500.3f, 400.7f, 0);
        var bounds = DrawList.BoundsOf(mesh, ref matrix, Width, Height);
        // Turned by 45 degrees, the square reaches half its diagonal, about 70.71, from its
        // centre. In x that is 429.59 to 571.01, rounded outwards to 429 and 572 before padding;
        // rounding to the nearest would lose partly covered pixels.
        float half = 50 * MathF.Sqrt(2);
        Assert.Equal(new ScreenRect((int)MathF.Floor(500.3f - half) - Pad, (int)MathF.Floor(400.7f - half) - Pad,
            (int)MathF.Ceiling(500.3f + half) + Pad, (int)MathF.Ceiling(400.7f + half) + Pad), bounds);
        // Corners that are not numbers give no usable bounds, so the whole window is taken:
        // drawing too much is correct, drawing too little leaves old pixels.
        var broken = Matrix4x4.CreateScale(float.NaN);
        Assert.Equal(new ScreenRect(0, 0, Width, Height), DrawList.BoundsOf(mesh, ref broken, Width, Height));
    }

    [Fact]
    public void Damage_near_other_damage_merges_and_no_more_than_the_most_rectangles_are_kept()
    {
        var region = new DamageRegion();
        // The region needs the window's size before rectangles are added, since it clips to it and
        // judges by it what counts as full.
        region.Reset(Width, Height);
        region.Add(new ScreenRect(0, 0, 10, 10));
        region.Add(new ScreenRect(10 + DamageRegion.MergeGap - 1, 0, 40, 10)); // within the gap: one rectangle
        Assert.Equal([new ScreenRect(0, 0, 40, 10)], region.Rects.ToArray());
        region.Add(new ScreenRect(-50, 500, 5, 2000)); // clipped to the window
        Assert.Equal(new ScreenRect(0, 500, 5, Height), region.Rects[1]);

        // Twenty squares of 10 pixels with gaps of 30, from x 100 to 870, are added to the two
        // rectangles already held.
        for (int i = 0; i < 20; i++) region.Add(new ScreenRect(100 + 40 * i, 100, 110 + 40 * i, 110));

        Assert.InRange(region.Count, 1, DamageRegion.MaxRects);
        var rects = region.Rects.ToArray();
        // A union that equals the rectangle itself means the square lies inside it, so merging to
        // stay within the limit has lost none of them.
        for (int i = 0; i < 20; i++)
            Assert.Contains(rects, r => r.Union(new ScreenRect(100 + 40 * i, 100, 110 + 40 * i, 110)) == r);
        // No two rectangles may overlap, or the shared pixels would be drawn twice.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].Meets(rects[j]), $"{rects[i]} overlaps {rects[j]}");
        Assert.False(region.Full);

        // 394 of 768 rows is just over half the window. Full is read after Finish, once all damage
        // has been added.
        region.Add(new ScreenRect(0, 0, Width, Height / 2 + 10));
        region.Finish();
        Assert.True(region.Full);
    }
}
