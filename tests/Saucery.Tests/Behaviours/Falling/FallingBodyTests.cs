/*
 * Runs the falling, thrown, chained, spun, tilt-steered, compensated and dozing behaviours in a
 * headless game and checks where things stand after a stretch of simulated time. A scene is built
 * through the shared DragField, touches or mouse moves go in through its input, the host is
 * stepped, and transforms, bodies, the log or caught messages are read back. xUnit creates a new
 * instance for each test case, so no field, object or play count carries over from one case to the
 * next. Behaviour fields have to be set before the step or activation that first uses them.
 */
using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Behaviours.Falling;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Falling;

public sealed class FallingBodyTests : IDisposable
{
    private readonly DragField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    /// <summary>
    /// Counts sounds over the whole game, not per object, so a test that reads it must have just
    /// one thing that can make a noise. The cast holds only while the field's game runs on
    /// SilentAudio.
    /// </summary>
    private int Plays => ((SilentAudio)_field.Game.Context.Audio).PlayCount;

    /// <summary>
    /// Puts the collider and body on before the caller adds its behaviour, because tests reach for
    /// the behaviour's Body straight after adding it.
    /// </summary>
    private SceneObject Ball(Vector3 at, float bounce = 0, float radius = 30)
    {
        var obj = _field.Game.Make("apple");
        obj.Transform.Position = at;
        var c = obj.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.Material = new PhysicsMaterial { Bounciness = bounce };
        obj.AddComponent<Rigidbody>();
        return obj;
    }

    /// <summary>
    /// Takes the height of the floor's middle: the box is 40 high, so its top lies 20 above y. It
    /// gets no Rigidbody and therefore stays where it is put.
    /// </summary>
    private void Floor(float y)
    {
        var floor = _field.Game.Make("grass");
        floor.Transform.Position = new Vector3(0, y, 0);
        var box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2000, 40);
        box.Solid = true;
    }

    [Fact]
    public void A_fall_knocks_once_on_the_same_floor_and_again_after_leaving_it()
    {
        Floor(-300);
        // The floor's top is at -280 and the ball's radius is 30, so it comes to rest with its
        // centre near -250 after a drop of about 50 units. The bounce of 0.2 makes further small
        // contacts, which must not add to the count.
        var apple = Ball(new Vector3(0, -200, 0), bounce: 0.2f).AddComponent<ObjectFall>();
        apple.collisionAudio = new AudioClip("thud", 0.3f);
        Host.StepSeconds(3f); // lands, hops a little, settles
        Assert.Equal(1, Plays);

        // Lifting the ball well clear ends the contact, so the next landing counts as a new one.
        // The play count is never reset, hence 2.
        apple.Transform.Position = new Vector3(0, 100, 0);
        Host.StepSeconds(3f);
        Assert.Equal(2, Plays);
    }

    [Theory]
    [InlineData(100f, true)]   // 6 000 pixels a second: a quick flick
    [InlineData(250f, false)]  // 15 000 pixels a second: no hand is that fast
    public void A_flick_on_the_thing_throws_it_and_a_glitch_does_not(float pixelsPerFrame, bool thrown)
    {
        var apple = Ball(Vector3.Zero, radius: 300).AddComponent<ObjectFall>(); // a big ball: the quick finger stays on it
        apple.useAccelerometer = false;
        // Without gravity the flick is the only source of velocity.
        apple.Body.UseGravity = false;
        Host.Step();
        // Starts 150 left of the centre. One frame later the finger is at -50 or at +100, both
        // inside the radius of 300, so the fast row is refused for its speed and not because the
        // finger slid off the ball.
        var at = DragField.Screen(-150, 5);
        _field.Input.TouchBegin(0, at);
        Host.Step();
        _field.Input.TouchMove(0, at + new Vector2(pixelsPerFrame, 0));
        Host.Step();

        // The whole move happens in one frame of a sixtieth of a second, so 100 pixels give 100 ×
        // 60 = 6000 units a second.
        float vx = apple.Body.Velocity.X;
        if (thrown) Assert.Equal(pixelsPerFrame * 60, vx, 1f);
        else Assert.Equal(0, vx, 1f);
    }

    [Theory]
    [InlineData(0, -480, false)] // below the screen, within the margin
    [InlineData(0, -500, true)]  // straight below, past it: the rule of both axes at once never took it
    [InlineData(640, 0, true)]
    [InlineData(600, 470, false)]
    public void A_thing_that_leaves_the_screen_goes(float x, float y, bool gone)
    {
        // The rows place the limit between 480 and 500 vertically and between 600 and 640
        // horizontally. The point (600, 470) is close to both limits and stays, while (0, -500) is
        // past only one and goes.
        var apple = Ball(new Vector3(x, y, 0)).AddComponent<ObjectFall>();
        apple.killOutside = true;
        apple.Body.UseGravity = false;
        Host.Step(2);
        Assert.Equal(gone, apple.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_sleeping_thing_wakes_at_a_touch_and_lives_its_lifetime_from_then()
    {
        var apple = Ball(Vector3.Zero).AddComponent<ObjectFall>();
        (apple.sleepOnStart, apple.lifeTime) = (true, 1f);
        // Two seconds asleep is twice the lifetime, so a lifetime counted from creation would have
        // removed the thing before the touch.
        Host.StepSeconds(2f);
        Assert.Equal(Vector3.Zero, apple.Transform.Position);

        _field.Input.TouchBegin(0, DragField.Screen(0, 0));
        Host.Step();
        _field.Input.TouchEnd(0);
        Host.StepSeconds(0.5f);
        Assert.False(apple.SceneObject.IsDestroyed);
        Assert.True(apple.Transform.Position.Y < -20);
        // Together with the half second before, this makes about 1.1 s since the touch, just past
        // the lifetime of 1 s.
        Host.StepSeconds(0.6f);
        Assert.True(apple.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_thing_thrown_into_the_depth_is_half_its_size_100_units_deep()
    {
        var obj = Ball(Vector3.Zero);
        // At a depth of 100 the product with scaleVsDeep is 0.01 × 100 = 1, and half size fits 1 /
        // (1 + 1).
        var fall = obj.AddComponent<ObjectFallZ>();
        (fall.scaleVsDeep, fall.sleepOnStart) = (0.01f, false);
        fall.Body.UseGravity = false;
        // Stops on the first frame at or beyond 100, so the depth may overshoot by a frame's
        // travel, which the tolerance on the scale absorbs. The frame limit turns a thing that
        // never gets there into a failure instead of an endless loop.
        Assert.True(Host.StepUntil(() => obj.Transform.Position.Z >= 100, maxFrames: 600));
        Assert.Equal(0.5f, obj.Transform.LocalScale.X, 0.01f);
        Assert.True(fall.started);
    }

    [Fact]
    public void A_chain_of_three_hangs_links_of_both_templates_with_only_the_first_held_in_place()
    {
        // Both link templates have to be registered before the hook wakes, since the chain is
        // built from them at that moment.
        foreach (var name in new[] { "chain1", "chain2" })
            _field.Game.AddResource(name + ".json", $$"""
                { "objects": [ { "name": "{{name}}", "components": [ { "type": "MeshRenderer" }, { "type": "MeshFilter" }, { "type": "Sprite2D", "size": [12, 20] },
                    { "type": "CircleCollider2D", "Radius": 6 }, { "type": "Rigidbody" } ] } ] }
                """);
        var hook = _field.Game.Make("hook");
        hook.Transform.Position = new Vector3(0, 200, 0);
        var lantern = _field.Game.Make("lantern", hook);
        // The lantern gets a collider but no body here. The push further down reads its Rigidbody,
        // so building the chain has to supply one.
        lantern.AddComponent<CircleCollider2D>().Radius = 25;
        hook.SetActive(false); // set up as a scene sets it: the fields first, the chain when it wakes
        var chains = hook.AddComponent<ObjectChains>();
        (chains.chainsNumber, chains.chainDistance, chains.chainMass) = (3, 20, 0.2f);
        hook.SetActive(true);

        // Templates are taken in turn, so the third link starts again at chain1.
        Assert.Equal(["chain1", "chain2", "chain1"], chains.chains.Select(c => c.Name));
        Assert.Same(lantern, chains.coreObject);
        // Read before the push, as the place the held link may stray from by no more than half a
        // unit.
        var first = chains.chains[0].Transform.Position;
        var bodies = chains.chains.Select(c => c.GetComponent<Rigidbody>()!).ToList();
        Assert.Equal(ObjectChains.PinnedTurning, bodies[0].Constraints);
        Assert.All(bodies.Skip(1), b => Assert.Equal(ObjectFall.PlaneOnly, b.Constraints));

        lantern.GetComponent<Rigidbody>()!.Velocity = new Vector3(300, 0, 0); // a push: it swings
        Host.StepSeconds(2f);
        Assert.Equal(first.X, chains.chains[0].Transform.Position.X, 0.5f);
        Assert.Equal(first.Y, chains.chains[0].Transform.Position.Y, 0.5f);
        // Every pin holds: each link stays its distance from the one above, the lantern hangs below the last.
        for (int i = 1; i < 3; i++)
            Assert.Equal(20, Vector3.Distance(chains.chains[i - 1].Transform.Position, chains.chains[i].Transform.Position), 1.5f);
        Assert.Equal(20, Vector3.Distance(chains.chains[2].Transform.Position, lantern.Transform.Position), 1.5f);
        Assert.True(lantern.Transform.Position.Y < chains.chains[2].Transform.Position.Y + 5);
    }

    [Fact]
    public void A_touch_spins_a_rigid_thing_at_most_once_per_delay()
    {
        var obj = Ball(Vector3.Zero);
        obj.GetComponent<Rigidbody>()!.UseGravity = false;
        var rigid = obj.AddComponent<ObjectRigid>();
        rigid.delayAnimation = 1f;
        // Waits longer than the 1 s delay first, so that the delay cannot swallow the one spin
        // expected from the touch.
        Host.StepSeconds(1.1f);
        _field.Input.TouchBegin(0, DragField.Screen(5, 5));
        Host.StepSeconds(0.5f); // held: one spin, then the delay
        _field.Input.TouchEnd(0);
        Host.Step();
        // Spins are counted by their log line, because the angular velocity cannot tell one spin
        // from two. Changing that message's text breaks this count.
        Assert.Equal(1, ((MemoryLog)_field.Game.Context.Log).Lines.Count(l => l.Message == "rigid torqued"));
        Assert.NotEqual(0, obj.GetComponent<Rigidbody>()!.AngularVelocity.Z);
    }

    [Theory]
    [InlineData(-0.5f, 0f, 1f)]  // held leaning back, then level: full speed up
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(0f, -2f, -1f)]
    [InlineData(1f, 1f, 0f)]     // held flat at one end: no division by nothing
    [InlineData(1f, -1f, -1f)]
    [InlineData(-1f, 1f, 1f)]
    public void The_vertical_tilt_is_measured_from_the_posture(float baseY, float ay, float t)
    {
        // The reading goes in first and the posture second. From posture 0 a reading of 0.5 gives
        // 0.5, but from -0.5 the same half step up to 0 already gives 1. A reading of -2 is cut to
        // -1.
        float got = ObjectAccelerated.VerticalTilt(ay, baseY);
        Assert.True(float.IsFinite(got));
        Assert.Equal(t, got, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the mouse held down
    public void Without_a_tilt_sensor_a_held_finger_steers_and_the_character_faces_its_way_and_leaves_once(bool finger)
    {
        var obj = Ball(Vector3.Zero);
        var walker = obj.AddComponent<ObjectAccelerated>();
        walker.maxVelocity = new Vector2(400, 400);
        (walker.flipToDirection, walker.onOutOfScreenMessage, walker.yFrom, walker.yTo) = (true, "GONE", 0, 0);
        var listener = _field.Listener();
        obj.Transform.SetParent(ObjBase.Root!.Transform);
        Host.Step();

        if (finger) _field.Input.TouchBegin(0, DragField.Screen(0, 0));
        else _field.Input.MouseDown(DragField.Screen(0, 0));
        Host.Step();
        if (finger) _field.Input.TouchMove(0, DragField.Screen(-256, 0)); // half the half-width to the left
        else _field.Input.MouseMove(DragField.Screen(-256, 0));
        Host.StepSeconds(0.5f);
        Assert.True(obj.Transform.Position.X < -50, $"at {obj.Transform.Position}");
        // Facing left is done by a negative X scale, so code that reads the scale as a size must
        // allow for its sign.
        Assert.True(obj.Transform.LocalScale.X < 0, "it faces left");

        // The finger is still held, so the walker goes on past the edge and stays outside for many
        // frames, yet the message may go out only once.
        Host.StepSeconds(3f);
        Assert.Equal(1, listener.Caught.Count(m => m == "GONE"));
        if (finger) _field.Input.TouchEnd(0);
        else _field.Input.MouseUp();
        // Lifting the finger or button has to stop the sideways motion itself; the walker must not
        // coast on.
        Host.Step(2);
        Assert.Equal(0, walker.Body.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_compensator_turns_a_swung_thing_back_towards_upright()
    {
        var arm = _field.Game.Make("arm");
        // 0.6 radians is about 34 degrees, and the lamp takes on that turn as the arm's child.
        arm.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        var lamp = _field.Game.Make("lamp", arm);
        lamp.AddComponent<ObjectCompensator>().rateXYZ = new Vector3(2, 2, 2);
        float before = MathF.Abs(lamp.Transform.EulerAngles.Z);
        Host.StepSeconds(1f);
        float after = lamp.Transform.EulerAngles.Z;
        // Euler angles may come back as 0 to 360, so a lamp slightly past upright could read 355.
        // Folding makes that 5 degrees from upright.
        after = MathF.Abs(after > 180 ? after - 360 : after);
        Assert.True(after < before - 5, $"from {before} to {after}");
    }

    [Fact]
    public void A_dozing_page_holds_its_swinging_things_and_the_waking_touch_lets_them_go_on()
    {
        var page = _field.Game.Make("page");
        page.AddComponent<ObjectDoze>().dozeAfter = 1f;
        var ball = Ball(new Vector3(300, 300, 0));
        // The ball has to be a child of the page, as the doze holds what belongs to the page.
        ball.Transform.SetParent(page.Transform);
        Host.StepSeconds(1.1f);
        var held = ball.Transform.Position;
        Host.StepSeconds(2f);
        // Compared without tolerance: during the doze the ball may not creep at all, although it
        // was falling until then.
        Assert.Equal(held, ball.Transform.Position);

        // The touch lands far from the ball, which shows that waking does not depend on hitting
        // the held thing.
        _field.Input.TouchBegin(0, DragField.Screen(-400, -300));
        Host.Step();
        _field.Input.TouchEnd(0);
        Host.StepSeconds(0.3f);
        Assert.True(ball.Transform.Position.Y < held.Y - 20);
    }
}
