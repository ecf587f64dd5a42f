/*
 * Follows one click from window pixels to the collider under it. Each case turns a world point
 * into a screen point by hand, clicks there, and expects the camera to turn it back into the same
 * world point and the ray to hit the named collider. Further steps then show the button going up
 * and falling quiet, and the probe's log confirms that a component saw the click exactly once.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>A click as the window delivers it: the engine sees it for one frame, at the world point under it.</summary>
public sealed class ClickTests
{
    /// <summary>
    /// The sizes cover the design shape, a wider window and a tall one; a null collider means the
    /// click must hit nothing.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, -200, 100, "quads")]
    [InlineData(1024, 768, 220, 250, "cutout")]
    [InlineData(1024, 768, 0, 0, null)]
    [InlineData(1920, 1080, -200, 100, "quads")]
    [InlineData(1920, 1080, 390, 90, "cutout")]
    [InlineData(600, 900, -200, 100, "quads")]
    [InlineData(600, 900, 220, 250, "cutout")]
    public void A_click_held_for_one_frame_reaches_the_engine_at_the_world_point_under_it(int width, int height, float x, float y, string? collider)
    {
        using var host = new HeadlessHost(TestContent.ContentRoot, width, height);
        Assert.NotNull(host.LoadScene(TestContent.Scene));
        new SceneObject(host.Context, "probe").AddComponent<InputProbe>();
        host.Step();
        // The camera's 768 world units of height span the window; screen points count from the bottom-left.
        float scale = height / TestContent.DesignHeight;
        // World (0,0) is the middle of the window. At 1024x768 the scale is 1, so (-200,100)
        // becomes (312,484); at 1920x1080 it is 1.40625 and the point becomes (678.75,680.625).
        var screen = new Vector2(width / 2f + x * scale, height / 2f + y * scale);
        var input = host.Context.Input;

        host.Input.Click(screen);
        host.Step();
        Assert.True(input.MouseDown && input.MouseHeld && !input.MouseUp);
        Assert.Equal(screen, input.MousePosition);
        var camera = host.Context.MainCamera!;
        var world = camera.ScreenToWorldPoint(new Vector3(input.MousePosition, 0));
        // Compared to two decimals, because the trip through the camera is in floating point.
        Assert.Equal(x, world.X, 2);
        Assert.Equal(y, world.Y, 2);
        bool hit = host.Context.Physics.Raycast(camera.ScreenPointToRay(input.MousePosition), out var found);
        Assert.Equal(collider, hit ? found.SceneObject.Name : null);

        // The release belongs to the frame after the press, and one frame later both edges are
        // gone.
        host.Step();
        Assert.True(!input.MouseDown && !input.MouseHeld && input.MouseUp);
        host.Step();
        Assert.False(input.MouseDown || input.MouseUp);

        var clicks = host.Log.Lines.Where(l => l.Message.StartsWith(InputProbe.Prefix + " mouse", StringComparison.Ordinal)).ToList();
        // Three frames have passed since the click, but the probe may log only one of them.
        var line = Assert.Single(clicks).Message;
        Assert.Contains(FormattableString.Invariant($"world ({x:0.#},{y:0.#}) hits {collider ?? "nothing"}"), line);
    }
}
