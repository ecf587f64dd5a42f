/*
 * Checks the components that fit things to the window: Camera2D sets the size of the view, and the
 * others scale or place sprites, panels, borders and banners against it. Each test opens a screen
 * of a chosen size, builds its objects, runs the host for a step or more and then reads sizes and
 * positions. The view stays 768 units high whatever the window, so its width is 768 times the
 * window's aspect ratio: 1024 for 1024 × 768 and 1365.333 for 1920 × 1080. Most expected numbers
 * follow from those two widths.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameHost Screen(int width, int height)
    {
        var game = new GameHost(width, height, realContent: true);
        game.Camera!.OrthographicSize = 100; // Camera2D must correct it
        game.Camera.SceneObject.AddComponent<Camera2D>();
        return game;
    }

    [Fact]
    public void Camera2D_keeps_the_view_768_high_and_a_wide_screen_1365_wide()
    {
        using var game = Screen(1920, 1080);
        // Orthographic size is half the view height, so 768 gives 384. It is already right before
        // any step has run.
        Assert.Equal(384f, game.Camera!.OrthographicSize);
        // Another size set later is overruled by the next step, so code that wants a different
        // zoom cannot simply write to the camera.
        game.Camera.OrthographicSize = 50;
        game.Host.Step();
        Assert.Equal(384f, game.Camera.OrthographicSize);
        Assert.Equal(1365.333f, game.Camera.ViewSize.X, 2);
        Assert.Equal(768f, game.Camera.ViewSize.Y);
    }

    [Fact]
    public void FitToScreen_stretches_a_texture_sprite_to_the_view_width_only()
    {
        using var game = Screen(1920, 1080);
        var obj = game.Make("bg");
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        var sprite = obj.AddComponent<Sprite2D>();
        sprite.size = new Vector2(1024, 768);
        var fit = obj.AddComponent<ObjectFitToScreen>();
        fit.fitY = false;

        game.Host.Step();

        Assert.Equal(1365.333f, sprite.size.X, 2);
        Assert.Equal(768f, sprite.size.Y);
    }

    [Fact]
    public void FitToScreen_stretches_an_atlas_sprite_and_leaves_a_frameless_one_alone()
    {
        using var game = Screen(1920, 1080);
        var obj = ResourceManager.createSprite("test-sprites", "square");
        // The 32 by 32 square is fitted to the width first, giving 1365.333 on both axes, and then
        // to the height, which brings both back to 768.
        obj.AddComponent<ObjectFitToScreen>().proportional = true;
        // No frame has this name, so the sprite has no size to divide the view by and its scale
        // must stay at one.
        var empty = ResourceManager.createSprite("test-sprites", "missing");
        empty.AddComponent<ObjectFitToScreen>();

        game.Host.Step();

        var sprite = obj.GetComponent<SpriteTextureMap2D>()!;
        Assert.Equal(new Vector2(768, 768), sprite.size * sprite.scale); // the height fit comes last
        Assert.Equal(Vector2.One, empty.GetComponent<SpriteTextureMap2D>()!.scale);
    }

    /// <summary>
    /// Mind the argument order: proportional comes before fitY here. The factors are view size over
    /// 1024 by 768, so 1365.333 / 1024 = 1.3333 across and 1 down. Proportional copies the factor
    /// to the other axis, and when both fits are on, the height's factor of 1 wins. In the last two
    /// rows fitY alone keeps y at 1.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true, true, false, 1f, 1f)]
    [InlineData(1920, 1080, true, true, false, 1.3333f, 1.3333f)]
    [InlineData(1920, 1080, true, true, true, 1f, 1f)]
    [InlineData(1920, 1080, true, false, true, 1.3333f, 1f)]
    [InlineData(1920, 1080, true, false, false, 1.3333f, 1f)]
    public void FitToScreen_scales_a_plain_object_by_the_view(int w, int h, bool fitX, bool proportional, bool fitY, float fx, float fy)
    {
        using var game = Screen(w, h);
        var obj = game.Make("panel");
        obj.Transform.LocalScale = new Vector3(2, 3, 4);
        var fit = obj.AddComponent<ObjectFitToScreen>();
        (fit.fitX, fit.fitY, fit.proportional) = (fitX, fitY, proportional);

        game.Host.Step();

        var s = obj.Transform.LocalScale;
        Assert.Equal(2 * fx, s.X, 3);
        Assert.Equal(3 * fy, s.Y, 3);
        // Depth is not part of the fit and keeps its own scale.
        Assert.Equal(4f, s.Z);
    }

    [Fact]
    public void Border_on_the_design_screen_squeezes_the_page_and_moves_the_top_tracery_down()
    {
        using var game = Screen(1024, 768);
        var border = game.Make("BORDER");
        var bg = game.Make("page-bg", border);
        // This one sits a level deeper than the others, which shows that the search goes below the
        // direct children.
        var deep = game.Make("tracery-3", game.Make("frame", border));
        var top = game.Make("tracery-1", border);
        top.Transform.LocalPosition = new Vector3(0, 300, 0);
        var bottom = game.Make("tracery-2", border);
        bottom.Transform.LocalPosition = new Vector3(0, -300, 0);
        border.AddComponent<Border>();

        game.Host.Step();

        Assert.Equal(0.5625f, bg.Transform.LocalScale.Y, 5);
        Assert.Equal(0.5625f, deep.Transform.LocalScale.Y, 5);
        // The two traceries move by the same distance towards the middle, the top one down and the
        // bottom one up, while the page and the nested tracery are squeezed instead.
        Assert.Equal(300 - 298.6667f, top.Transform.LocalPosition.Y, 2);
        Assert.Equal(-300 + 298.6667f, bottom.Transform.LocalPosition.Y, 2);
        Assert.True(game.Host.Log.Contains("768 real=768 targetY="));
    }

    [Fact]
    public void The_banners_sit_on_the_bottom_edge_with_integer_halving()
    {
        // The odd height makes the rounding visible: 1081 / 2 is 540 in integers, and 540 * 768 /
        // 1081 is 383.64, where exact halving would give 384.
        using var game = Screen(1440, 1081);
        var under = game.Make("under");
        under.Transform.LocalPosition = new Vector3(5, 100, 7);
        under.AddComponent<ObjectUnderBanner>();
        var upper = game.Make("upper").AddComponent<ObjectUpperBanner>();

        game.Host.Step();

        // Only y is replaced; x and z keep what the scene gave them.
        Assert.Equal(new Vector3(5, -540f * 768f / 1081f, 7), under.Transform.LocalPosition);
        Assert.Equal(-383.64f, under.Transform.LocalPosition.Y, 2);
        Assert.Equal(-540f * 768f / 1081f, upper.Transform.LocalPosition.Y, 3);
        Assert.Equal((0f, 384f), (upper.bannerH, upper.cameraSize));
    }

    [Fact]
    public void A_full_screen_sprite_follows_the_window()
    {
        using var game = Screen(1024, 768);
        var obj = game.Make("bg");
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        var sprite = obj.AddComponent<Sprite2D>();
        obj.AddComponent<Sprite2DFullScreen>();
        game.Host.Step();
        Assert.Equal(new Vector2(1024, 768), sprite.size);

        // The window changes between two steps without touching the sprite, so the fit has to be
        // worked out again while running and not just at the start.
        game.Context.Screen.Width = 1920;
        game.Context.Screen.Height = 1080;
        game.Host.Step();
        Assert.Equal(1365.333f, sprite.size.X, 2);
    }

    [Fact]
    public void A_full_screen_atlas_sprite_waits_for_its_frame_and_then_covers_the_view()
    {
        using var game = Screen(1920, 1080);
        var obj = game.Make("bg");
        // The renderer is left without a material on purpose: the sprite finds its atlas through
        // it, so until one is set there is no frame and the size is zero.
        var renderer = obj.AddComponent<MeshRenderer>();
        obj.AddComponent<MeshFilter>();
        var sprite = obj.AddComponent<SpriteTextureMap2D>();
        sprite.setPictureName("square.png");
        obj.AddComponent<Sprite2DFullScreen>();

        game.Host.Step(3); // no material yet, so no frame

        // Dividing the view by a zero size would give infinite or undefined corners, and a scale
        // spoiled that way would not recover once the frame came.
        Assert.All(obj.GetComponent<MeshFilter>()!.SharedMesh!.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y), $"corner {v}"));
        Assert.Equal(Vector2.One, sprite.scale);

        renderer.SharedMaterial = ResourceManager.getMaterial("test-sprites");
        // Two steps leave room for the sprite to find its frame and for the fit to follow,
        // whichever of them updates first.
        game.Host.Step(2);

        var corners = obj.GetComponent<MeshFilter>()!.SharedMesh!.Vertices;
        // Corner 0 is bottom left and corner 2 top right, so their difference is the drawn width
        // and height.
        Assert.Equal(1365.333f, corners[2].X - corners[0].X, 2);
        Assert.Equal(768f, corners[2].Y - corners[0].Y, 2);
    }
}
