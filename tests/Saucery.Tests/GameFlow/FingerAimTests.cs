using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>
/// The level player's finger: where on a thing it lands, that a seed repeats it, and which presses the
/// hit test shows to miss. The fixture is a 200 × 100 picture standing off the screen's middle.
/// </summary>
public sealed class FingerAimTests : IDisposable
{
    private static readonly Vector2 At = new(150, -80);
    private const float Width = 200, Height = 100;

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A drawn picture of the size, centred at the point; with no box size given, its box follows the picture.</summary>
    private SceneObject Thing(string name, Vector2 at, float width, float height, float z = 0, Vector3? boxSize = null, Vector3? boxCentre = null)
    {
        var obj = _game.Make(name);
        obj.Transform.Position = new Vector3(at, z);
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<MeshFilter>().Mesh = Mesh.Quad(width, height, new Vector2(0.5f, 0.5f));
        var box = obj.AddComponent<BoxCollider>();
        if (boxSize is { } size) box.Size = size;
        if (boxCentre is { } centre) box.Center = centre;
        return obj;
    }

    /// <summary>A touch shape with nothing drawn: a box left behind by a picture that is gone.</summary>
    private SceneObject BareBox(string name, Vector2 at, float z, Vector3 size)
    {
        var obj = _game.Make(name);
        obj.Transform.Position = new Vector3(at, z);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    private List<FingerPress> Presses(SceneObject thing, int seed, int count = 200)
    {
        var finger = new FingerAim(_game.Context, new Random(seed));
        return Enumerable.Range(0, count).Select(_ => finger.Aim(thing)!.Value).ToList();
    }

    [Fact]
    public void A_finger_lands_in_the_inner_share_of_the_picture_all_over_it_and_seldom_near_the_box_centre()
    {
        // The box is centred off the picture's middle, as a box set by hand often is; it still covers the picture.
        var thing = Thing("thing", At, Width, Height, boxSize: new Vector3(240, 140, 1), boxCentre: new Vector3(-10, 12, 0));
        var boxCentre = new Vector2(At.X - 10, At.Y + 12);

        var presses = Presses(thing, RealLevels.Seed);

        float halfW = Width * ScreenPoints.InnerShare / 2, halfH = Height * ScreenPoints.InnerShare / 2;
        Assert.All(presses, p =>
        {
            Assert.InRange(p.World.X, At.X - halfW, At.X + halfW);
            Assert.InRange(p.World.Y, At.Y - halfH, At.Y + halfH);
            Assert.True(p.OnPicture);
            Assert.Null(p.Fault);
            // The screen point is the camera's picture of the world point: 1 pixel a unit, the origin in the middle.
            Assert.Equal(new Vector2(p.World.X + 512, p.World.Y + 384), p.Screen);
        });
        // Spread over the inner part, not bunched: each quarter of it gets some, and few land near the box's centre.
        Assert.All(new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }, q =>
            Assert.Contains(presses, p => Math.Sign(p.World.X - At.X) == q.Item1 && Math.Sign(p.World.Y - At.Y) == q.Item2));
        Assert.True(presses.Max(p => p.World.X) - presses.Min(p => p.World.X) > 1.6f * halfW);
        Assert.True(presses.Max(p => p.World.Y) - presses.Min(p => p.World.Y) > 1.6f * halfH);
        Assert.True(presses.Count(p => Vector2.Distance(new Vector2(p.World.X, p.World.Y), boxCentre) < 10) < presses.Count / 10);
    }

    [Fact]
    public void The_same_seed_presses_the_same_points_and_another_seed_others()
    {
        var thing = Thing("thing", At, Width, Height);

        var first = Presses(thing, 7, 20);
        var again = Presses(thing, 7, 20);
        var other = Presses(thing, 8, 20);

        Assert.Equal(first, again);
        Assert.NotEqual(first.Select(p => p.World), other.Select(p => p.World));
    }

    [Fact]
    public void A_thing_with_no_picture_is_aimed_at_its_box_centre_and_says_so()
    {
        var thing = BareBox("no-picture", At, 0, new Vector3(100, 100, 1));

        var press = Assert.Single(Presses(thing, 1, 1));

        Assert.Equal((new Vector3(At, 0), false, (string?)null), (press.World, press.OnPicture, press.Fault));
    }

    public enum Layout
    {
        /// <summary>The box covers the picture: no press misses.</summary>
        BoxOverPicture,
        /// <summary>The box is a small square in the middle of the picture, as the one-unit boxes once were.</summary>
        BoxSmallerThanPicture,
        /// <summary>A box with nothing drawn lies in front of the thing's left half.</summary>
        BareBoxInFront,
        /// <summary>Another thing is drawn over the thing's left half: a child presses the right half.</summary>
        PictureInFrontOfHalf,
        /// <summary>Another thing is drawn over all of it: there is nowhere to press it.</summary>
        PictureInFrontOfAll,
    }

    [Theory]
    [InlineData(Layout.BoxOverPicture, null)]
    [InlineData(Layout.BoxSmallerThanPicture, "reached nothing")]
    [InlineData(Layout.BareBoxInFront, "reached bare")]
    [InlineData(Layout.PictureInFrontOfHalf, null)]
    [InlineData(Layout.PictureInFrontOfAll, "reached cover, which covers it all over")]
    public void The_hit_test_tells_which_presses_reach_the_thing(Layout layout, string? fault)
    {
        var thing = Thing("thing", At, Width, Height, z: 5, boxSize: layout == Layout.BoxSmallerThanPicture ? new Vector3(20, 20, 1) : null);
        switch (layout)
        {
            case Layout.BareBoxInFront:
                BareBox("bare", At - new Vector2(Width / 4, 0), 0, new Vector3(Width / 2, Height, 1));
                break;
            case Layout.PictureInFrontOfHalf:
                Thing("cover", At - new Vector2(Width / 4, 0), Width / 2, Height);
                break;
            case Layout.PictureInFrontOfAll:
                Thing("cover", At, Width * 1.2f, Height * 1.2f);
                break;
        }

        var presses = Presses(thing, RealLevels.Seed, 40);

        if (fault is null) Assert.All(presses, p => Assert.Null(p.Fault));
        else Assert.Contains(presses, p => p.Fault?.EndsWith(fault, StringComparison.Ordinal) == true);
        if (layout == Layout.PictureInFrontOfHalf) Assert.All(presses, p => Assert.True(p.World.X > At.X));
    }

    [Fact]
    public void A_tap_that_misses_is_written_down_and_still_made_as_a_child_would_make_it()
    {
        var thing = Thing("carrot", At, Width, Height, boxSize: new Vector3(1, 1, 1));
        var hands = new PlayerHands(_game.Context, _game.Host.Input, new Random(RealLevels.Seed));

        var step = hands.Tap(thing);

        var fault = Assert.Single(hands.Presses.Faults);
        Assert.StartsWith("tap carrot: (", fault);
        Assert.EndsWith("reached nothing", fault);
        Assert.False(step.IsDone()); // the press waits in the input: down one frame, up the next
        _game.Host.Step(2);
        Assert.True(step.IsDone());
    }
}
