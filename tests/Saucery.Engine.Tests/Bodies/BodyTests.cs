/*
 * Exercises rigid bodies in a bare host by building small scenes, stepping time and comparing
 * places and speeds with simple mechanics. `Ball` and `Floor` supply the usual objects, and a
 * `Contacts` behaviour on either side records what the engine reports. Lengths are world units,
 * gravity is 980 units per second squared downward, and a frame is a sixtieth of a second.
 * Tolerances allow for the solver's stepping; comparisons without one demand that a value did not
 * change at all.
 */
using System.Numerics;

namespace Saucery.Engine.Tests.Bodies;

public class BodyTests
{
    /// <summary>
    /// Keeps each report instead of a flag, so a test can tell one landing from several and see
    /// which collider was met.
    /// </summary>
    private sealed class Contacts : Behaviour, ICollisionListener, ITriggerListener
    {
        public readonly List<Collision> Hits = new();
        public readonly List<Collider> Entered = new();
        public void OnCollisionEnter(Collision collision) => Hits.Add(collision);
        public void OnTriggerEnter(Collider other) => Entered.Add(other);
    }

    private static Rigidbody Ball(HeadlessHost host, Vector3 at, float radius = 20, float bounce = 0)
    {
        var obj = new SceneObject(host.Context, "ball");
        obj.Transform.Position = at;
        var c = obj.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.Material = new PhysicsMaterial { Bounciness = bounce };
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// The box is 40 high and centred on `y`, so its surface lies at `y` + 20. `Solid` is what lets
    /// it stop bodies; a box left without it is only a touch area.
    /// </summary>
    private static BoxCollider2D Floor(HeadlessHost host, float y, bool trigger = false)
    {
        var obj = new SceneObject(host.Context, "floor");
        obj.Transform.Position = new Vector3(0, y, 0);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1000, 40);
        box.IsTrigger = trigger;
        box.Solid = true;
        return box;
    }

    [Fact]
    public void A_body_falls_with_the_worlds_gravity_and_keeps_its_depth()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, new Vector3(0, 300, 7));
        host.StepSeconds(1f);

        // Half of g t², within the solver's step error.
        Assert.Equal(300 - 490, ball.Transform.Position.Y, 10f);
        // A float as third argument is a tolerance, not a number of decimals.
        Assert.Equal(-980, ball.Velocity.Y, 20f);
        Assert.Equal(7, ball.Transform.Position.Z);
    }

    [Fact]
    public void A_bouncy_ball_is_told_of_the_floor_once_per_landing_with_the_normal_pushing_it_up()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, new Vector3(0, 100, 0), bounce: 0.6f);
        var contacts = ball.SceneObject.AddComponent<Contacts>();
        var floor = Floor(host, -200);
        var floorSide = floor.SceneObject.AddComponent<Contacts>();

        // Stops at the first landing, before the ball can come down again, so one hit is the right
        // count. The fall of 260 units takes about 0.73 seconds, well within 180 frames.
        Assert.True(host.StepUntil(() => contacts.Hits.Count > 0, maxFrames: 180));
        var hit = Assert.Single(contacts.Hits);
        Assert.Same(floor, hit.Collider);
        Assert.True(hit.Contacts.Count > 0);
        Assert.True(hit.Contacts[0].Normal.Y > 0.99f, $"normal {hit.Contacts[0].Normal}");
        // Each side gets the normal that pushes it away from the other, so the floor's points
        // down.
        Assert.True(Assert.Single(floorSide.Hits).Contacts[0].Normal.Y < -0.99f);
        host.StepSeconds(0.1f);
        Assert.True(ball.Velocity.Y > 0, "it bounced");
        // Resting on the floor puts the ball's centre at -160: the floor's centre, half its height
        // and the ball's radius. Two units are allowed for overlap.
        Assert.True(ball.Transform.Position.Y > -200 + 20 + 20 - 2, "it stays above the floor");
    }

    [Fact]
    public void A_trigger_reports_a_body_passing_through_and_does_not_stop_it()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, new Vector3(0, 0, 0));
        var contacts = ball.SceneObject.AddComponent<Contacts>();
        var zone = Floor(host, -100, trigger: true);
        host.StepSeconds(1f);
        Assert.Same(zone, Assert.Single(contacts.Entered));
        Assert.Empty(contacts.Hits);
        // A floor that stopped the ball would hold it at -60, so -200 shows it went right through.
        Assert.True(ball.Transform.Position.Y < -200);
    }

    [Fact]
    public void Touch_areas_are_not_in_the_way_of_bodies()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, new Vector3(0, 0, 0));
        var button = new SceneObject(host.Context, "button");
        button.Transform.Position = new Vector3(0, -100, 0);
        // Neither `Solid` nor `IsTrigger` is set, which leaves the box a plain touch area.
        button.AddComponent<BoxCollider2D>().Size = new Vector2(400, 40);
        host.StepSeconds(1f);
        Assert.True(ball.Transform.Position.Y < -300);
    }

    [Fact]
    public void A_body_without_a_collider_has_mass_but_no_surface()
    {
        using var host = Hosts.Bare();
        var link = new SceneObject(host.Context, "link").AddComponent<Rigidbody>();
        var contacts = link.SceneObject.AddComponent<Contacts>();
        Floor(host, -100);
        host.StepSeconds(1f);
        Assert.True(link.Transform.Position.Y < -300, "it fell through the floor");
        Assert.Empty(contacts.Hits);
        Assert.Empty(contacts.Entered);
    }

    [Fact]
    public void A_paused_scene_holds_its_bodies_and_lets_them_go_on_from_the_same_speed()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, Vector3.Zero);
        host.StepSeconds(0.5f);
        var scene = ball.SceneObject.Scene!;
        var place = ball.Transform.Position;
        var speed = ball.Velocity;

        scene.PhysicsPaused = true;
        host.StepSeconds(2f);
        Assert.Equal(place, ball.Transform.Position);

        scene.PhysicsPaused = false;
        host.Step();
        // One frame of gravity adds about 16 units per second. Had the two paused seconds been
        // made up for, the speed would be off by nearly 2000.
        Assert.Equal(speed.Y - 980f / 60, ball.Velocity.Y, 2f);
    }

    [Fact]
    public void A_body_placed_by_code_goes_on_from_there()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, Vector3.Zero);
        host.StepSeconds(0.2f);
        ball.Transform.Position = new Vector3(250, 100, 3);
        // The earlier fall has built up about 196 units per second, over 3 units a frame, which
        // would carry the ball below the range checked. From rest it drops only about 0.3.
        ball.Velocity = Vector3.Zero;
        host.Step();
        Assert.Equal(250, ball.Transform.Position.X, 0.5f);
        Assert.InRange(ball.Transform.Position.Y, 99, 100);
    }

    [Fact]
    public void A_pinned_body_stays_in_place_and_turns_when_pushed()
    {
        using var host = Hosts.Bare();
        var wheel = Ball(host, new Vector3(40, 40, 0));
        wheel.Constraints = (RigidbodyConstraints)62;
        wheel.AddTorque(new Vector3(0, 0, 2_000_000));
        host.StepSeconds(0.5f);
        // Gravity is still on, so exact equality shows that the constraints hold the place while
        // the torque turns the body about z.
        Assert.Equal(new Vector3(40, 40, 0), wheel.Transform.Position);
        Assert.NotEqual(0, wheel.AngularVelocity.Z);
        Assert.NotEqual(0, wheel.Transform.EulerAngles.Z);
    }

    [Fact]
    public void A_hinged_load_swings_on_its_pin_at_the_same_distance()
    {
        using var host = Hosts.Bare();
        var load = Ball(host, new Vector3(100, 0, 0));
        var hinge = load.SceneObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-100, 0, 0); // the pin at the world's origin
        // The lowest point is kept over the whole run because the load swings up again, so its
        // final place would not show how far down it went.
        float lowest = 0;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            Assert.Equal(100, load.Transform.Position.Length(), 3f);
            lowest = MathF.Min(lowest, load.Transform.Position.Y);
        }
        Assert.True(hinge.IsConnected);
        Assert.True(lowest < -95, $"it swung down to {lowest}");
    }

    [Fact]
    public void Depth_moves_by_the_bodys_own_force_unless_held()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, Vector3.Zero);
        ball.UseGravity = false;
        // The force is given again before every step because it acts for one step only. Sixty
        // steps make one second.
        for (int i = 0; i < 60; i++) { ball.AddForce(new Vector3(0, 0, 10)); host.Step(); }
        Assert.Equal(5, ball.Transform.Position.Z, 0.5f); // ½ a t² with a = 10
        // The ball is moving at about 10 units per second in depth by now, so without the
        // constraint it would drift some 5 units in the next half second.
        ball.Constraints = RigidbodyConstraints.FreezePositionZ;
        float z = ball.Transform.Position.Z;
        host.StepSeconds(0.5f);
        Assert.Equal(z, ball.Transform.Position.Z);
    }

    [Fact]
    public void A_sleeping_body_waits_until_woken()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, Vector3.Zero);
        ball.Sleep();
        ball.Constraints = (RigidbodyConstraints)56; // changing how it may move does not wake it
        ball.Mass = 3;
        host.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, ball.Transform.Position);
        Assert.True(ball.IsSleeping);
        ball.WakeUp();
        host.StepSeconds(0.5f);
        // Half a second of free fall is about 122 units, so -50 leaves ample room.
        Assert.True(ball.Transform.Position.Y < -50);
    }

    [Fact]
    public void Sleepers_side_by_side_stay_asleep_until_a_falling_body_knocks_one()
    {
        using var host = Hosts.Bare();
        var left = Ball(host, new Vector3(-25, 0, 0));
        // The centres are about 50 apart and the radii add up to 40, so the two do not touch.
        var right = Ball(host, new Vector3(25, 3, 0)); // near enough that their bounds overlap
        left.Sleep();
        right.Sleep();
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(-25, 0, 0), left.Transform.Position);
        Assert.Equal(new Vector3(25, 3, 0), right.Transform.Position);

        // Only 5 units to the side of the right ball, so it lands on it, but 55 from the left one,
        // more than the two radii, so it falls clear of that.
        Ball(host, new Vector3(30, 200, 0));
        host.StepSeconds(1f);
        Assert.True(right.Transform.Position.Y < -100, "knocked off, it fell");
        Assert.Equal(new Vector3(-25, 0, 0), left.Transform.Position);
    }

    [Fact]
    public void A_copy_of_a_body_starts_as_the_original_was_set()
    {
        using var host = Hosts.Bare();
        var cloud = new SceneObject(host.Context, "cloud");
        // The source is inactive before the body is added and is never switched on, so the copy
        // must take over the values as set, not the state of a running body.
        cloud.SetActive(false);
        var body = cloud.AddComponent<Rigidbody>();
        (body.IsKinematic, body.Mass, body.Velocity, body.AngularVelocity) = (true, 2, new Vector3(9, 0, 0), new Vector3(0, 0, 30));
        var copy = SceneObject.Instantiate(cloud);
        copy.SetActive(true);
        host.StepSeconds(1f);
        var b = copy.GetComponent<Rigidbody>()!;
        Assert.True(b.IsKinematic);
        Assert.Equal(2, b.Mass);
        Assert.Equal(9, copy.Transform.Position.X, 0.5f);
        Assert.Equal(30, b.AngularVelocity.Z, 0.5f);
    }

    [Fact]
    public void Bodies_go_with_their_objects_and_their_scene()
    {
        using var host = Hosts.Bare();
        var ball = Ball(host, Vector3.Zero);
        // Taken while the ball still exists, to look into the world after it is gone.
        var world = ball.World!;
        Assert.Single(world.Bodies);
        SceneObject.DestroyImmediate(ball.SceneObject);
        Assert.Empty(world.Bodies);
        host.Step();
        // The engine's own list empties at once; the inner physics world is checked only after a
        // step.
        Assert.Empty(world.World.BodyList);
    }
}
