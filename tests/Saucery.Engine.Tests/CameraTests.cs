/*
 * Checks the orthographic camera's mapping between screen pixels and world points, and how the
 * main camera is picked. The tests place a camera on a headless host of known pixel size, convert
 * points one way or both, and compare with values worked out from the half height and the aspect
 * ratio. The last test joins the camera to physics by casting a ray through a screen point.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class CameraTests
{
    private static Camera MakeCamera(HeadlessHost host, Vector3 position, float halfHeight = 5f)
    {
        var obj = new SceneObject(host.Context, "camera") { Tag = SceneObject.MainCameraTag };
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, -2.25f)]
    [InlineData(-7f, 4.9f)]
    public void Screen_and_world_points_round_trip(float x, float y)
    {
        using var host = Hosts.Bare();
        var camera = MakeCamera(host, new Vector3(3, -1, -10));
        var world = new Vector3(x, y, 0);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);

        // Screen Z carries the depth in front of the camera, 0 - (-10) = 10, and the way back
        // needs it to land on the same world plane.
        Assert.Equal(10f, screen.Z, 4);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(800, 800)]
    [InlineData(600, 1000)]
    public void Half_height_fills_the_screen_height_and_width_follows_aspect(int width, int height)
    {
        using var host = Hosts.Bare(width, height);
        var camera = MakeCamera(host, new Vector3(10, 20, -10));
        // At 1024 x 768 this is 5 * 1024 / 768, about 6.67 units.
        float halfWidth = 5f * width / height;

        // The screen origin is the bottom left corner, so its world Y is 20 - 5 = 15. Z is not
        // compared, as depth does not shift X or Y in this projection.
        var bottomLeft = camera.ScreenToWorldPoint(Vector3.Zero);
        var topRight = camera.ScreenToWorldPoint(new Vector3(width, height, 0));
        var centre = camera.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 0));

        Assert.Equal(new Vector2(10 - halfWidth, 15), new Vector2(bottomLeft.X, bottomLeft.Y), new Vec2Tolerance());
        Assert.Equal(new Vector2(10 + halfWidth, 25), new Vector2(topRight.X, topRight.Y), new Vec2Tolerance());
        Assert.Equal(new Vector2(10, 20), new Vector2(centre.X, centre.Y), new Vec2Tolerance());
        Assert.Equal(new Vector2(2 * halfWidth, 10), camera.ViewSize, new Vec2Tolerance());
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it_and_its_rays_hit_what_is_shown()
    {
        using var host = Hosts.Bare();
        // This camera is enabled and made first but has no main tag, so neither fact may be enough
        // to win.
        new SceneObject(host.Context, "other").AddComponent<Camera>();
        var camera = MakeCamera(host, new Vector3(0, 0, -10));
        var target = new SceneObject(host.Context, "target");
        target.Transform.Position = new Vector3(3, 2, 0);
        target.AddComponent<BoxCollider2D>();

        Assert.Same(camera, host.Context.MainCamera);
        var ray = camera.ScreenPointToRay(host.ToScreen(new Vector3(3.2f, 1.9f, 0)));
        Assert.True(host.Context.Physics.Raycast(ray, out var hit));
        Assert.Same(target, hit.SceneObject);

        camera.Enabled = false;
        // The untagged camera is still enabled here and must not step in.
        Assert.Null(host.Context.MainCamera);
    }

    private sealed class Vec2Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
