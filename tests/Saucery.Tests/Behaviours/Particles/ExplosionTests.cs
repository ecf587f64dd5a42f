/*
 * Exercises explosions that throw pooled sprite pieces, explosions that scatter an object's own
 * parts, and the clean-up of both pieces and smoke. Most tests build an object through Burst, set
 * it off by a tap, a message or a contact, and then read the flying pieces through Pieces while
 * the host steps. Pieces get random values, so the checks use ranges rather than exact numbers.
 * Pieces are reused from a pool, so a piece that is finished is counted as free there.
 */
using System.Numerics;
using Saucery.Behaviours.Falling;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Tests.Behaviours.Particles;

public sealed class ExplosionTests : IDisposable
{
    private readonly ParticleField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    /// <summary>
    /// Makes a "pot" that throws 20 numbered pieces. The callback runs after these defaults, so a
    /// test can override them, and before the first frame, so the component starts with the final
    /// values.
    /// </summary>
    private ObjectExplosionSprite Burst(Vector3 at, Action<ObjectExplosionSprite>? setUp = null)
    {
        var burst = _field.Box<ObjectExplosionSprite>(at, "pot");
        (burst.pieceName, burst.pieceNFrom, burst.pieceNTo, burst.pieceNumber) = ("num-", 0, 9, 20);
        setUp?.Invoke(burst);
        Host.Step();
        return burst;
    }

    /// <summary>
    /// Gives a snapshot of the pieces in flight: those returned to the pool drop out of it. Before
    /// there is a pool the list is empty.
    /// </summary>
    private List<ObjectFallSimple> Pieces() =>
        _field.Pool?.SceneObject.GetComponentsInChildren<ObjectFallSimple>().ToList() ?? [];

    [Fact]
    public void A_second_tap_within_the_delay_does_nothing_and_one_after_it_bursts_again()
    {
        // The delay of 2 s is longer than the pieces' life of about 1 s, so the first pieces are
        // back in the pool before another burst is allowed.
        var burst = Burst(Vector3.Zero, b => (b.killOnExplode, b.delay, b.pieceLifeTime) = (false, 2f, 1f));

        _field.Tap(Vector3.Zero);
        float first = burst.tapTime;
        var pieces = Pieces();
        Host.StepSeconds(0.5f);
        _field.Tap(Vector3.Zero);

        Assert.Equal(20, pieces.Count);
        // The refused tap must not move the stored time, or repeated tapping would put off the
        // next burst for ever.
        Assert.Equal(first, burst.tapTime);
        Assert.Equal(pieces, Pieces());
        // 2.1 s since the first tap: past the delay, and past the longest life of 1.1 s.
        Host.StepSeconds(1.6f);
        Assert.Empty(Pieces()); // their life is over: back in the pool

        _field.Tap(Vector3.Zero);
        Assert.True(burst.tapTime > first);
        // Compared as sets, since the pool may hand the pieces out in another order.
        Assert.Equal(pieces.ToHashSet(), Pieces().ToHashSet()); // the same twenty again
        // The total shows that the second burst made no new pieces.
        Assert.Equal(20, _field.Pool!.FreeCount + _field.Pool.InUse);
    }

    [Fact]
    public void A_piece_is_a_numbered_picture_of_the_atlas_sent_flying_from_near_the_point_with_a_spin_and_a_life()
    {
        var at = new Vector3(100, 50, 0);
        // The speed, life and scale set here give the ranges below: half to full speed, life
        // within a tenth of 3 s, and half to full scale.
        var burst = Burst(at, b => (b.pieceSpeed, b.pieceLifeTime, b.epicenter, b.pieceScale) = (200f, 3f, new Vector3(0, 10, 0), 2f));

        _field.Tap(at);
        var pieces = Pieces();

        Assert.Equal(20, pieces.Count);
        Assert.All(pieces, p =>
        {
            var sprite = p.GetComponent<Saucery.Presentation.SpriteTextureMap2D>()!;
            // The upper number is exclusive: 0 to 9 gives the pictures 0 to 8.
            Assert.Matches(@"^num-[0-8]\.png$", sprite.pictureName);
            Assert.NotNull(sprite.getMapItem());
            Assert.StartsWith("pot piece", p.SceneObject.Name);
            Assert.InRange(p.lifeTime, 2.7f, 3.3f);
            Assert.InRange(p.thisSpeed.Length(), 100f, 200f);
            // 2 % of the speed, times −1 to −0.5 or 1 to 1.5
            Assert.True(p.thisSpin is >= -4f and <= -2f or >= 4f and <= 6f, $"spin {p.thisSpin}");
            Assert.InRange(p.Transform.LocalScale.X, 1f, 2f);
            // The epicentre is an offset from the object, and each piece may start up to 45 units
            // away from it.
            Assert.InRange(Vector3.Distance(p.Transform.Position, at + burst.epicenter), 0f, 45f);
            Assert.True(p.killOutside);
        });
        Assert.Equal(20, pieces.Select(p => p.SceneObject.Name).Distinct().Count());
        Assert.True(pieces.Select(p => p.GetComponent<Saucery.Presentation.SpriteTextureMap2D>()!.pictureName).Distinct().Count() > 1, "mixed pictures");
    }

    [Fact]
    public void An_exploded_object_that_is_to_go_reports_and_goes_leaving_its_pieces_and_its_crash_picture()
    {
        var at = new Vector3(-120, 40, 0);
        var burst = Burst(at, b => (b.startMessage, b.onTapMessage, b.onExplodeMessage, b.crashSpriteName) = ("BANG", "HIT", "GONE", "trimmed"));

        ObjBase.SendMessageDown("BANG");
        // The picture vanishes at once, while the object itself lives on until the frames below
        // have run.
        Assert.False(burst.GetComponent<MeshRenderer>()!.Enabled);
        Host.Step(2);

        Assert.True(burst.SceneObject.IsDestroyed);
        // The listener also hears the starting broadcast, so "BANG" comes first. A start by
        // message still sends the tap message, and the explode message follows it.
        Assert.Equal(["BANG", "HIT", "GONE"], _field.Listener.Caught);
        Assert.Equal(20, Pieces().Count);
        // The crash picture hangs under the page, not under the pot, so it outlives the pot.
        var crash = _field.Page.Transform.Find("pot crash")!.SceneObject;
        Assert.Equal(at, crash.Transform.Position);
        Assert.Equal("trimmed.png", crash.GetComponent<Saucery.Presentation.SpriteTextureMap2D>()!.pictureName);
        Assert.NotNull(crash.GetComponent<Saucery.Presentation.SpriteTextureMap2D>()!.getMapItem());
    }

    [Fact]
    public void Pieces_leave_with_the_screen_not_their_long_life()
    {
        // A life of 100 s cannot end during this test, so only leaving the screen can return the
        // pieces.
        Burst(new Vector3(450, 0, 0), b => (b.pieceLifeTime, b.pieceSpeed) = (100f, 50f));

        _field.Tap(new Vector3(450, 0, 0));
        Host.Step(10);
        // Beyond x 400 yet on the 1024-wide screen: still flying.
        Assert.Equal(20, Pieces().Count);
        Host.StepSeconds(3f);

        Assert.Empty(Pieces());
        Assert.Equal(20, _field.Pool!.FreeCount);
    }

    /// <summary>
    /// With both numbers at -1 the picture name is used as it stands, without a number. A picture
    /// with a zero offset gives no direction, and normalising it would yield NaN positions, so such
    /// pieces need some other direction.
    /// </summary>
    [Theory]
    [InlineData("square")]  // an untrimmed picture has no offset to fly along
    [InlineData("trimmed")]
    public void Pieces_from_the_centre_fly_along_their_picture_offset_or_anywhere_never_nowhere(string picture)
    {
        var burst = Burst(Vector3.Zero, b => (b.pieceName, b.pieceNFrom, b.pieceNTo, b.startFromCenter, b.pieceNumber) = (picture, -1, -1, true, 8));

        _field.Tap(Vector3.Zero);
        Host.Step(5);
        var pieces = Pieces();

        Assert.Equal(8, pieces.Count);
        Assert.All(pieces, p =>
        {
            Assert.True(float.IsFinite(p.Transform.Position.X) && float.IsFinite(p.Transform.Position.Y), $"{p.SceneObject.Name} at {p.Transform.Position}");
            Assert.InRange(p.thisSpeed.Length(), 100f, 200f);
            Assert.Equal(picture + ".png", p.GetComponent<Saucery.Presentation.SpriteTextureMap2D>()!.pictureName);
        });
        // Flying along the offset means that all eight pieces share one direction, about (0.447,
        // -0.894), and differ only in speed.
        if (picture == "trimmed") // offset (1, −2)
            Assert.All(pieces, p => Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(1, -2)), Direction(p.SceneObject)) < 1e-5f));
        _ = burst;
    }

    /// <summary>
    /// The centre is the pot's position (100, 0). The lid stands 60 above it and flies up; the
    /// handle stands 60 to the left and flies left, although it is a child of the lid. The knob has
    /// no offset at all and must still get a finite direction.
    /// </summary>
    [Fact]
    public void An_object_of_parts_flies_apart_from_its_centre_under_the_page()
    {
        var pot = _field.Box<ObjectExplosionChilds>(new Vector3(100, 0, 0), "pot");
        var lid = _field.Sprite("lid", "square", new Vector3(100, 60, 0), pot.SceneObject);
        var handle = _field.Sprite("handle", "square", new Vector3(40, 0, 0), lid);
        var knob = _field.Sprite("knob", "square", new Vector3(100, 0, 0), lid); // right at the centre
        // The lid is already touchable, so the check below also shows that it does not get a
        // second TouchObject.
        lid.AddComponent<TouchObject>();
        Host.Step();

        _field.Tap(new Vector3(100, 0, 0));

        foreach (var part in new[] { pot.SceneObject, lid, handle, knob })
        {
            // Nested parts must come out as well: under a parent that flies, a part would be
            // carried along on top of its own motion.
            Assert.Equal(_field.Page, part.Parent);
            var fall = part.GetComponent<ObjectFallSimple>()!;
            Assert.InRange(fall.thisSpeed.Length(), 100f, 200f);
            Assert.Single(part.GetComponents<TouchObject>(), t => t is not ObjectExplosionChilds);
        }
        Assert.True(Vector2.Distance(Vector2.UnitY, Direction(lid)) < 1e-3f, $"the lid flies {Direction(lid)}");
        Assert.True(Vector2.Distance(-Vector2.UnitX, Direction(handle)) < 1e-3f, $"the handle flies {Direction(handle)}");
        Assert.False(pot.GetComponent<BoxCollider>()!.Enabled);
        Host.Step(5);
        Assert.True(float.IsFinite(knob.Transform.Position.X));
    }

    /// <summary>
    /// Gives the part's flight direction in the plane as a unit vector. The speed must not be zero,
    /// or the result is NaN.
    /// </summary>
    private static Vector2 Direction(SceneObject part)
    {
        var v = part.GetComponent<ObjectFallSimple>()!.thisSpeed;
        return Vector2.Normalize(new Vector2(v.X, v.Y));
    }

    [Fact]
    public void A_collidable_piece_falls_as_a_body_and_goes_once_off_the_screen_the_camera_shows()
    {
        var at = new Vector3(480, 0, 0);
        // A slow single piece near the right edge, with a life too long to matter, so that its end
        // can only come from leaving the screen.
        Burst(at, b => (b.collidablePieces, b.pieceNumber, b.pieceSpeed, b.pieceLifeTime) = (true, 1, 20f, 100f));

        _field.Tap(at);
        Host.Step(5);
        var piece = Assert.Single(_field.Pool!.SceneObject.GetComponentsInChildren<ExplosionPiece>());
        var body = piece.GetComponent<Rigidbody>()!;
        Assert.True(piece.Transform.Position.X > 400f); // on the 1024-wide screen
        Assert.True(body.UseGravity);
        Assert.Equal(ExplosionPiece.PlaneOnly, body.Constraints);
        // Physics alone moves this kind of piece; a falling component beside the body would move
        // it a second time.
        Assert.Null(piece.GetComponent<ObjectFallSimple>());
        float v1 = body.Velocity.Y;
        Host.StepSeconds(0.25f);
        float v2 = body.Velocity.Y;

        // The change of speed over a quarter second gives the acceleration, which must match
        // gravity to within 40 units.
        Assert.Equal(BodyWorld.DefaultGravity.Y, (v2 - v1) / 0.25f, 40f);
        // The piece goes inactive rather than being destroyed, because it returns to the pool.
        Assert.True(Host.StepUntil(() => !piece.SceneObject.ActiveSelf, maxFrames: 180), $"still at {piece.Transform.Position}");
        // It left through the bottom edge, half of the 768 screen height below the centre.
        Assert.True(piece.Transform.Position.Y < -384f);
        Assert.Equal(1, _field.Pool.FreeCount);
    }

    [Fact]
    public void A_ball_that_lands_on_it_explodes_it()
    {
        var burst = Burst(Vector3.Zero, b => (b.explodeOnTap, b.explodeOnCollide) = (false, true));
        // Here the contact comes from the physics step itself, so the box has to be solid for the
        // falling ball to land on it.
        burst.GetComponent<BoxCollider>()!.Solid = true;
        var ball = _field.Game.Make("ball", _field.Page);
        ball.Transform.Position = new Vector3(0, 200, 0);
        ball.AddComponent<SphereCollider>().Radius = 20;
        ball.AddComponent<Rigidbody>();

        Assert.True(Host.StepUntil(() => Pieces().Count > 0, maxFrames: 120));
        Assert.True(Host.Log.Contains("pot was collided by ball"));
        Assert.True(burst.toKill);
    }

    [Fact]
    public void A_contact_explodes_an_object_that_taps_do_not()
    {
        var burst = Burst(Vector3.Zero, b => (b.explodeOnTap, b.explodeOnCollide) = (false, true));
        var ball = _field.Game.Make("ball", _field.Page).AddComponent<SphereCollider>();

        // The tap comes first, so that pieces found later can only be due to the contact.
        _field.Tap(Vector3.Zero);
        Assert.Empty(Pieces());
        ((ICollisionListener)burst).OnCollisionEnter(new Collision(ball, []));
        Host.Step();

        Assert.Equal(20, Pieces().Count);
        Assert.True(Host.Log.Contains("pot was collided by ball"));
    }

    /// <summary>
    /// Both kinds of thrown object are looked for in the whole game, because they need not be
    /// children of the object that threw them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_taken_down_takes_its_puffs_and_pieces_with_it(bool smoke)
    {
        if (smoke)
        {
            var sample = _field.Sprite("puff", "square", Vector3.Zero);
            sample.SetActive(false);
            _field.Game.Make("smoke", _field.Page).AddComponent<ObjectSmoke>().sample = sample;
        }
        else Burst(Vector3.Zero, b => b.pieceLifeTime = 100f);
        Host.Step();
        if (!smoke) _field.Tap(Vector3.Zero);
        Host.StepSeconds(2f);
        var thrown = _field.Everywhere<ObjBase>().Where(c => c is ObjectSmokeSample or ObjectFallSimple).ToList();
        // Without this check the test would pass even if nothing had been thrown.
        Assert.NotEmpty(thrown);

        SceneObject.Destroy(_field.Page);
        Host.Step();

        Assert.All(thrown, c => Assert.True(c.IsDestroyed));
        // Nothing new may appear during the take-down either, and "Root" has to outlive the page.
        Assert.DoesNotContain(_field.Everywhere<ObjBase>(), c => c is ObjectSmokeSample or ObjectFallSimple);
        Assert.NotNull(ObjBase.Root);
    }
}
