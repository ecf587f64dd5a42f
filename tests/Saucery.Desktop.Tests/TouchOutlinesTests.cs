using System.Globalization;
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>The touch overlay outlines each touch area as rays meet it, turned with its object, beside the picture it stands for.</summary>
public sealed class TouchOutlinesTests
{
    private const int Width = 1024, Height = 768;

    private static SceneObject Thing(HeadlessHost host, string name, Vector3 position, float w, float h)
    {
        var obj = new SceneObject(host.Context, name);
        obj.Transform.Position = position;
        obj.AddComponent<MeshFilter>().Mesh = Mesh.Quad(w, h, new Vector2(0.5f, 0.5f));
        obj.AddComponent<MeshRenderer>();
        return obj;
    }

    private static string Describe(Outline o)
    {
        var (left, top, width, height) = o.Bounds;
        string shape = o.IsCircle ? "circle" : "quad";
        return string.Create(CultureInfo.InvariantCulture, $"{o.Kind} {shape} ({left:0},{top:0},{width:0},{height:0})");
    }

    [Fact]
    public void Every_enabled_touch_area_of_an_active_object_is_outlined_in_window_pixels_with_its_picture()
    {
        using var host = new HeadlessHost(width: Width, height: Height);
        var camera = new SceneObject(host.Context, "camera") { Tag = SceneObject.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 192; // two pixels a unit
        // A 100 x 50 picture turned a quarter stands 50 wide and 100 high about (100, 50); its fitted box turns with it,
        // grown across to a fingertip's 70 units.
        var turned = Thing(host, "turned", new Vector3(100, 50, 0), 100, 50);
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        turned.AddComponent<BoxCollider>();
        // A picture smaller than a fingertip answers a whole fingertip, 70 units, about its centre.
        Thing(host, "small", new Vector3(-100, 0, 0), 20, 10).AddComponent<BoxCollider2D>();
        // A circle grows with its object's scale.
        var round = Thing(host, "round", new Vector3(0, -100, 0), 1, 1);
        round.Transform.LocalScale = new Vector3(20, 20, 1);
        round.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var ball = new SceneObject(host.Context, "ball");
        ball.AddComponent<SphereCollider>().Radius = 15;
        // Neither a switched-off collider nor a hidden object answers, so neither is outlined.
        Thing(host, "switched-off", new Vector3(200, 0, 0), 40, 40).AddComponent<BoxCollider>().Enabled = false;
        var hidden = Thing(host, "hidden", new Vector3(-200, 0, 0), 40, 40);
        hidden.AddComponent<BoxCollider>();
        hidden.SetActive(false);
        host.Step();

        var outlines = new List<Outline>();
        TouchOutlines.Collect(host.Context, Width, Height, outlines);

        string[] expected =
        [
            "Picture quad (662,184,100,200)",
            "Picture quad (292,374,40,20)",
            "Picture quad (492,564,40,40)",
            "TouchArea quad (642,184,140,200)",
            "TouchArea quad (242,314,140,140)",
            "TouchArea circle (492,564,40,40)",
            "TouchArea circle (482,354,60,60)",
        ];
        Assert.Equal(expected, outlines.Select(Describe));
        // The corners go round the box turned: its first, the local (-50, -35), is now the world's (135, 0).
        Assert.Equal(new Vector2(512 + 2 * 135, 384 - 2 * 0), outlines[3].A, new Vector2Comparer(0.01f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
