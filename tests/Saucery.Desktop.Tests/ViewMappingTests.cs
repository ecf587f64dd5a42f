/*
 * Compares ViewMapping's matrix with Camera.WorldToScreenPoint, so that what is drawn and what is
 * hit stay in the same place. One test tries several window shapes and camera poses; the other
 * checks fixed numbers without a camera object.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>The renderer's world-to-pixel mapping agrees with the camera the game uses for hit tests.</summary>
public sealed class ViewMappingTests
{
    [Theory]
    [InlineData(1024, 768, 0, 0, 0, 384)]
    [InlineData(1920, 1080, 0, 0, 0, 384)]
    [InlineData(600, 900, 0, 0, 0, 384)]
    [InlineData(1024, 768, 120, -40, 30, 384)]
    [InlineData(1280, 720, -300, 50, -90, 200)]
    public void Maps_world_points_where_the_camera_says_they_are_on_screen(int width, int height, float cameraX, float cameraY, float cameraTurn, float size)
    {
        using var host = new HeadlessHost(TestContent.ContentRoot, width, height);
        var cameraObject = new SceneObject(host.Context, "camera") { Tag = SceneObject.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(cameraX, cameraY, -10);
        cameraObject.Transform.LocalEulerAngles = new Vector3(0, 0, cameraTurn);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        var mapping = ViewMapping.WorldToPixels(camera, width, height);
        // The points differ in depth as well, so the Z comparison below has something to tell
        // apart.
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(250, -130, 4), new Vector3(-77, 301, 40) })
        {
            var pixel = Vector3.Transform(world, mapping);
            var screen = camera.WorldToScreenPoint(world);
            Assert.Equal(screen.X, pixel.X, 2);
            // The camera counts Y up from the bottom and the mapping counts down from the top, so
            // one is taken from the height.
            Assert.Equal(height - screen.Y, pixel.Y, 2);
            Assert.Equal(screen.Z, pixel.Z, 2);
        }
    }

    [Fact]
    public void The_default_camera_puts_the_design_height_across_the_window_height()
    {
        // Half the height, 384, fills 540 pixels, a scale of 1.40625. World Y 384 lands on row 540
        // - 540 = 0 and -384 on row 1080. Z becomes the distance from the camera at -10, so 0
        // gives 10 and 10 gives 20.
        var mapping = ViewMapping.WorldToPixels(new Vector3(0, 0, -10), Quaternion.Identity, 384, 1920, 1080);
        Assert.Equal(new Vector3(960, 0, 10), Vector3.Transform(new Vector3(0, 384, 0), mapping));
        Assert.Equal(new Vector3(960, 1080, 20), Vector3.Transform(new Vector3(0, -384, 10), mapping));
    }
}
