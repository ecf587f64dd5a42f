/*
 * Covers the chain that decides whether a window frame is drawn: the engine steps,
 * DrawList.Collect gathers the view and reports whether it differs from the last one gathered, and
 * FramePolicy.ShouldDraw turns that into a yes or no. The nested Scene builds a small world with a
 * camera and one sprite, and its Step runs that chain once. Tests first step a scene until it is
 * still, then change something and look at the next frame. The last two theories ask FramePolicy
 * alone, with no engine behind it.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>
/// The window draws a frame only when the view the draw list gathers differs from the last one,
/// so these run a real engine context frame by frame and ask the list and the frame policy.
/// </summary>
public sealed class DrawListTests
{
    private const int Width = 1024, Height = 768;
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Public because the public Changes data and the theory that takes it name this type in their
    /// signatures. Each test makes its own, so its list has gathered nothing yet and the first
    /// Collect reports a change.
    /// </summary>
    public sealed class Scene
    {
        public readonly EngineContext Context = new();
        public readonly DrawList List = new();
        public readonly SceneObject Sprite;
        public readonly Material Material = new("sprite") { Color = new Color(1, 0.5f, 0.25f) };
        public readonly Mesh Mesh = Mesh.Quad(100, 100, new Vector2(0.5f, 0.5f));

        public Scene()
        {
            var camera = new SceneObject(Context, "camera") { Tag = SceneObject.MainCameraTag };
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            Sprite = Add("sprite", Vector3.Zero, Mesh);
            Sprite.GetComponent<MeshRenderer>()!.SharedMaterial = Material;
        }

        /// <summary>
        /// Leaves the new renderer without a material; the constructor gives the sprite its own
        /// afterwards. The "renderer added" case calls this too, sharing the sprite's mesh.
        /// </summary>
        public SceneObject Add(string name, Vector3 position, Mesh mesh)
        {
            var obj = new SceneObject(Context, name);
            obj.Transform.LocalPosition = position;
            obj.AddComponent<MeshFilter>().SharedMesh = mesh;
            obj.AddComponent<MeshRenderer>();
            return obj;
        }

        /// <summary>One window frame: step, gather, and whether the window would draw it.</summary>
        public bool Step()
        {
            // The step comes first so that movement made in this frame, such as a tween's, is in
            // the view being gathered. With the other reasons to draw switched off and no time
            // passed, the answer depends on the change alone.
            Context.Step(Frame);
            bool changed = List.Collect(Context, Width, Height);
            return FramePolicy.ShouldDraw(minimised: false, changed, windowChanged: false, forced: false, secondsSinceDrawn: 0);
        }
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_draws_nothing()
    {
        var scene = new Scene();
        Assert.True(scene.Step()); // the first picture is always drawn
        for (int i = 0; i < 30; i++) Assert.False(scene.Step(), $"still frame {i} was drawn");
        Assert.False(scene.List.Sorted); // same keys: the order of the last frame stands
        Assert.Equal(1, scene.List.Count);
    }

    [Fact]
    public void A_running_tween_draws_every_frame_until_it_ends()
    {
        var scene = new Scene();
        scene.Step();
        Tween.MoveTo(scene.Sprite, new Vector3(300, 0, 0), 0.5f);
        int frames = (int)(0.5f / Frame);
        // Half a second is about thirty frames. The check stops short of the end, and the loop
        // below runs until the tween is gone, so the test does not depend on the exact frame in
        // which it finishes.
        for (int i = 0; i < frames - 1; i++) Assert.True(scene.Step(), $"frame {i} of the tween was not drawn");
        while (scene.Context.Tweens.Count > 0) scene.Step();
        Assert.False(scene.Step());
        Assert.Equal(300, scene.Sprite.Transform.Position.X, 3);
    }

    // Each change a player would see, made between two frames, must make the next frame draw.
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "a move", s => s.Sprite.Transform.LocalPosition += new Vector3(1, 0, 0) },
        { "a turn", s => s.Sprite.Transform.LocalEulerAngles = new Vector3(0, 0, 10) },
        { "a scale", s => s.Sprite.Transform.LocalScale = new Vector3(2, 2, 1) },
        { "a colour", s => s.Material.Color = s.Material.Color.WithAlpha(0.5f) },
        { "a picture", s => s.Material.MainTexture = new Texture("other", 4, 4) },
        { "a cut-off", s => s.Material.SetFloat(Material.CutoffProperty, 0.3f) },
        { "mesh corners written in place", s => { s.Mesh.Vertices[0] += Vector3.One; s.Mesh.MarkChanged(); } },
        { "another mesh", s => s.Sprite.GetComponent<MeshFilter>()!.SharedMesh = Mesh.Quad(50, 50, Vector2.Zero) },
        { "a sorting order", s => s.Sprite.GetComponent<MeshRenderer>()!.SortingOrder = 3 },
        { "an object hidden", s => s.Sprite.SetActive(false) },
        { "a renderer added", s => s.Add("more", new Vector3(200, 0, 0), s.Mesh) },
        { "the mesh holder removed", s => Component.DestroyImmediate(s.Sprite.GetComponent<MeshFilter>()) },
        { "the camera moved", s => s.Context.MainCamera!.Transform.LocalPosition += new Vector3(5, 0, 0) },
        { "the camera zoomed", s => s.Context.MainCamera!.OrthographicSize = 200 },
        { "the background", s => s.Context.MainCamera!.BackgroundColor = new Color(1, 0, 0) },
        { "the window resized", s => s.Context.Screen.Width = 800 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_visible_change_draws_the_next_frame_and_only_that_one(string what, Action<Scene> change)
    {
        var scene = new Scene();
        scene.Step();
        // A still frame just before the change proves that the draw that follows comes from the
        // change and not from setting up.
        Assert.False(scene.Step());
        change(scene);
        scene.Context.Step(Frame);
        // Collect is called directly with the screen's own width, because Scene.Step passes the
        // constant 1024 and the resize to 800 would not reach the list.
        Assert.True(scene.List.Collect(scene.Context, scene.Context.Screen.Width, Height), $"{what} was not drawn");
        scene.Context.Step(Frame);
        Assert.False(scene.List.Collect(scene.Context, scene.Context.Screen.Width, Height), $"after {what} the still frame was drawn again");
    }

    [Fact]
    public void Setting_a_value_it_already_has_is_no_change()
    {
        var scene = new Scene();
        scene.Step();
        scene.Sprite.Transform.LocalPosition = scene.Sprite.Transform.LocalPosition;
        scene.Material.Color = scene.Material.Color;
        // This first write may give the material a property it did not have, so the step after it
        // is not checked. The second write puts 0 over 0 and must leave the next frame still.
        scene.Material.SetFloat("_Glow", 0f);
        scene.Step();
        scene.Material.SetFloat("_Glow", 0f);
        Assert.False(scene.Step());
    }

    /// <summary>
    /// Filter has to follow the object's components both ways: a null found before the holder
    /// exists must not stick, nor may a removed holder. No frame is stepped in between, so each
    /// change must show at once.
    /// </summary>
    [Fact]
    public void The_renderer_finds_a_mesh_holder_added_after_it_and_forgets_a_removed_one()
    {
        var context = new EngineContext();
        var obj = new SceneObject(context, "late");
        var renderer = obj.AddComponent<MeshRenderer>();
        Assert.Null(renderer.Filter);
        var filter = obj.AddComponent<MeshFilter>();
        Assert.Same(filter, renderer.Filter);
        Component.DestroyImmediate(filter);
        Assert.Null(renderer.Filter);
    }

    /// <summary>
    /// The middle rows switch on one reason at a time against a first row that has none. A wait of
    /// exactly RefreshSeconds already counts as late, while 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0.5, false)]
    [InlineData(false, true, false, false, 0.5, true)]
    [InlineData(false, false, true, false, 0.5, true)]
    [InlineData(false, false, false, true, 0.5, true)]
    [InlineData(false, false, false, false, FramePolicy.RefreshSeconds, true)]
    [InlineData(true, true, true, true, 10, false)] // minimised: never
    public void The_window_draws_on_a_change_a_request_or_a_late_refresh_and_never_minimised(
        bool minimised, bool changed, bool windowChanged, bool forced, double sinceDrawn, bool draws) =>
        Assert.Equal(draws, FramePolicy.ShouldDraw(minimised, changed, windowChanged, forced, sinceDrawn));

    /// <summary>
    /// A frame that took 4 ms rests for the remaining 12.7 ms of a sixtieth; one that took 30 ms is
    /// already late and rests 0, not a negative time. Minimised, 0.1 - 0.004 leaves 0.096, and
    /// 0.010 is held back for overrun, giving 0.086.
    /// </summary>
    [Theory]
    [InlineData(0.004, false, 1 / 60.0 - 0.004)]
    [InlineData(0.030, false, 0)]
    [InlineData(0.004, true, 0.086)] // a tenth of a second less what the rest may overrun by
    public void Frames_start_a_frame_apart_and_ten_a_second_while_minimised(double spent, bool minimised, double rest) =>
        Assert.Equal(rest, FramePolicy.Rest(TimeSpan.FromSeconds(spent), minimised).TotalSeconds, 4);
}
