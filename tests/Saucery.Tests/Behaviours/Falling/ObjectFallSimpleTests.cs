using System.Numerics;
using Saucery.Behaviours.Falling;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Falling;

public sealed class ObjectFallSimpleTests : IDisposable
{
    private readonly DragField _field = new();

    public ObjectFallSimpleTests() => ObjBase.initROOT();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    private ObjectFallSimple Fall(Vector3 at, Action<ObjectFallSimple>? setUp = null)
    {
        var fall = _field.Box<ObjectFallSimple>(at, ObjBase.Root);
        setUp?.Invoke(fall);
        Host.Step();
        return fall;
    }

    private static Vector2 XY(ObjectFallSimple fall) => new(fall.Transform.Position.X, fall.Transform.Position.Y);

    /// <summary>The vertical speed over the frame that ends once <paramref name="t"/> seconds of the fall have passed.</summary>
    private float SpeedAt(ObjectFallSimple fall, float t)
    {
        Host.StepUntil(() => fall.fallTime >= t);
        float y = fall.Transform.Position.Y;
        Host.Step();
        return (fall.Transform.Position.Y - y) / Host.FrameTime;
    }

    [Theory]
    [InlineData(0f, 0f)]     // no steering: gravity alone
    [InlineData(200f, -50f)] // the default fall force, cut to the force limit
    public void Left_alone_it_falls_ever_faster_by_300_units_per_second_each_second(float accelerationRate, float steady)
    {
        var fall = Fall(new Vector3(0, 300, 0), f => f.accelerationRate = accelerationRate);

        float v1 = SpeedAt(fall, 1f);
        float v2 = SpeedAt(fall, 2f);

        Assert.Equal(steady - 300f, v1, 11f); // within two frames' growth
        Assert.Equal(-300f, v2 - v1, 1f);
        Assert.Equal(0f, fall.Transform.Position.X);
    }

    public static TheoryData<float, float> Cameras => new()
    {
        { 0f, 384f },   // the design camera: a pixel is a unit and the origin is mid-screen
        { 500f, 384f }, // looking elsewhere: screen points from the middle are not world points
        { 0f, 768f },   // zoomed out: two units a pixel
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_finger_pulls_it_towards_the_finger_with_at_most_the_limit_and_lifting_ends_the_pull(float cameraX, float halfHeight)
    {
        var camera = _field.Game.Camera!;
        camera.Transform.Position = new Vector3(cameraX, 0, -10);
        camera.OrthographicSize = halfHeight;
        var at = new Vector3(cameraX, 0, 0);
        var fall = Fall(at);
        var finger = Host.ToScreen(at);

        _field.Input.TouchBegin(0, finger);
        Host.Step(2);
        for (int i = 1; i <= 5; i++)
        {
            _field.Input.TouchMove(0, finger + new Vector2(20 * i, 0));
            Host.Step();
        }
        var fingerWorld = Host.Context.MainCamera!.ScreenToWorld2(finger + new Vector2(100, 0));
        var pull = fall.thisForce;

        Assert.True(fall.isDrag);
        Assert.Equal(50f, pull.Length(), 2);
        var towards = Vector2.Normalize(fingerWorld - XY(fall));
        Assert.True(Vector2.Dot(towards, Vector2.Normalize(new Vector2(pull.X, pull.Y))) > 0.999f, $"pull {pull} while the finger is at {fingerWorld}, the object at {XY(fall)}");

        _field.Input.TouchEnd(0);
        Host.Step(2);

        Assert.False(fall.isDrag);
        Assert.Equal(new Vector3(0, -50, 0), fall.thisForce);
    }

    [Fact]
    public void Lifting_a_finger_ends_the_pull_even_by_the_screen_corner_and_the_pull_lies_in_the_screen_plane()
    {
        // Near the lower-left corner a lifted finger's point would jump less than 40 pixels; deep in the view,
        // a depth in the force would shorten the pull under its limit.
        var at = new Vector3(-495, -370, 40);
        var fall = Fall(at, f => f.accelerationRate = 0.001f);
        var finger = Host.ToScreen(at);

        _field.Input.TouchBegin(0, finger);
        _field.Input.TouchMove(0, finger + new Vector2(5, 5));
        Host.Step(3);
        Assert.True(fall.isDrag);
        Assert.Equal(50f, new Vector2(fall.thisForce.X, fall.thisForce.Y).Length(), 2);

        _field.Input.TouchEnd(0);
        Host.Step(2);

        Assert.False(fall.isDrag);
    }

    [Fact]
    public void A_finger_point_that_jumps_ends_the_pull()
    {
        var fall = Fall(Vector3.Zero);
        _field.Press(Vector3.Zero, new Vector3(10, 0, 0));
        Assert.True(fall.isDrag);

        _field.Input.TouchMove(0, DragField.Screen(300, 0));
        Host.Step();

        Assert.False(fall.isDrag);
    }

    [Theory]
    [InlineData(ScreenOrientation.LandscapeLeft, 0f, 50f)] // held landscape left, the tilt turns a quarter counter-clockwise
    [InlineData(ScreenOrientation.Portrait, 50f, 0f)]
    public void A_tilt_to_the_right_steers_along_the_turned_tilt(ScreenOrientation orientation, float x, float y)
    {
        Host.Screen.OrientationOverride = orientation;
        var fall = Fall(Vector3.Zero);

        _field.Input.Tilt(new Vector3(1, 0, 0));
        Host.Step(2);

        Assert.Equal(x, fall.thisForce.X, 3);
        Assert.Equal(y, fall.thisForce.Y, 3);
    }

    [Theory]
    [InlineData(ObjectExplosion.SpinType.ROTATE, 90f)]
    [InlineData(ObjectExplosion.SpinType.NONE, 0f)]
    [InlineData(ObjectExplosion.SpinType.FOLLOW, float.NaN)] // along the last frame's move
    public void Its_spin_turns_it_by_the_spin_speed_follows_its_path_or_leaves_it(ObjectExplosion.SpinType spin, float expected)
    {
        var fall = Fall(new Vector3(0, 200, 0), f => (f.spin, f.accelerationRate) = (spin, 0f));
        fall.addTorque(90f);
        fall.addVelocity(new Vector3(100, 0, 0));

        Host.StepSeconds(1f);
        var before = XY(fall);
        Host.Step();
        var move = XY(fall) - before;

        if (float.IsNaN(expected)) expected = MathF.Atan2(move.Y, move.X) * 180f / MathF.PI;
        Assert.Equal(expected, NormalizedAngle(fall.Transform.EulerAngles.Z), 1.6f); // within a frame's turn
    }

    private static float NormalizedAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Theory]
    [InlineData(true)]  // asleep until touched
    [InlineData(false)] // frozen with its page for a while
    public void Held_still_it_waits_where_it_is_and_then_falls_on_from_the_speed_it_had(bool asleep)
    {
        var at = new Vector3(0, 200, 0);
        var fall = Fall(at, f =>
        {
            (f.sleepOnStart, f.accelerationRate) = (asleep, 0f);
            if (!asleep) f.freeze();
        });

        Host.StepSeconds(2f);
        Assert.Equal(at, fall.Transform.Position);

        if (asleep)
        {
            _field.Press(at);
            _field.Lift();
        }
        else fall.unfreeze();
        float v = SpeedAt(fall, 0f);

        Assert.False(fall.sleep);
        Assert.InRange(v, -20f, 0f); // a fall that had counted the wait would be 600 units a second already
    }

    public static TheoryData<float, float, float, bool> Outside => new()
    {
        // camera x, camera half height, object x, removed
        { 0f, 384f, 600f, false },
        { 0f, 384f, 700f, true },   // beyond half the screen and the margin
        { 500f, 384f, 900f, false }, // on the screen of a camera that looks elsewhere
        { 500f, 384f, 1700f, true },
        { 0f, 768f, 900f, false },  // zoomed out, the screen reaches 1024 units either side
        { 0f, 768f, 1300f, true },
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void Killed_outside_it_goes_only_once_off_the_screen_the_camera_shows(float cameraX, float halfHeight, float x, bool removed)
    {
        var camera = _field.Game.Camera!;
        camera.Transform.Position = new Vector3(cameraX, 0, -10);
        camera.OrthographicSize = halfHeight;
        var fall = Fall(new Vector3(x, 0, 0), f => (f.killOutside, f.accelerationRate) = (true, 0f));

        Host.Step(2);

        Assert.Equal(removed, fall.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Its_life_time_runs_from_its_first_frame()
    {
        var fall = Fall(new Vector3(0, 300, 0), f => (f.lifeTime, f.accelerationRate) = (0.5f, 0f));

        Host.StepSeconds(0.45f);
        Assert.False(fall.SceneObject.IsDestroyed);
        Host.StepSeconds(0.1f);

        Assert.True(fall.SceneObject.IsDestroyed);
    }
}
