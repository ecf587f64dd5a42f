/*
 * Checks the components that tie an object's place to something else: a leader, a finger, the
 * screen edges or a turning ring. Each test builds its objects through a MotionField, which xUnit
 * creates anew for every test case and disposes afterwards. Attach sets a component's fields
 * before it wakes, the host then steps frames, and the test reads the transforms. Where movement
 * is compared with a start, one step runs first so that the component can take up its starting
 * state.
 */
using System.Numerics;
using Saucery.Behaviours.Motion;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Tests.Behaviours.Motion;

public sealed class FollowAndRingTests : IDisposable
{
    private readonly MotionField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    /// <summary>
    /// Works for objects made by Box, which gives them a renderer and a material; an object from
    /// Make alone has neither, and the call would throw.
    /// </summary>
    private static float Alpha(SceneObject obj) => obj.GetComponent<MeshRenderer>()!.Material!.Color.A;

    [Fact]
    public void A_follower_takes_its_share_of_the_leader_s_move_turns_with_it_and_fades()
    {
        var leader = _field.Make("leader", new Vector3(100, 0, 0));
        var shadow = MotionField.Attach<ObjectFollow>(_field.Box("shadow", new Vector3(0, -50, 0)), f =>
            (f.objectName, f.moveRate, f.fadeRate) = ("leader", new Vector3(0.5f, 1, 0), new Vector3(0.005f, 0, 0)));
        // Runs before the leader moves, so its place at (100, 0, 0) counts as the start and only
        // the later change is followed.
        Host.Step();

        leader.Transform.LocalPosition = new Vector3(200, 40, 0);
        leader.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        Host.Step();

        // The leader moved by (100, 40), so x gains 0.5 × 100 and y gains 1 × 40: (0, -50) becomes
        // (50, -10). At a fade rate of 0.005 the same 100 units change the alpha by 0.5.
        Assert.Equal(new Vector3(50, -10, 0), shadow.Transform.LocalPosition);
        Assert.Equal(0.5f, Alpha(shadow.SceneObject), 4);
        Assert.Equal(leader.Transform.Rotation, shadow.Transform.Rotation);
    }

    [Fact]
    public void A_follower_whose_leader_is_missing_does_nothing()
    {
        var shadow = MotionField.Attach<ObjectFollow>(_field.Box("shadow", new Vector3(7, 8, 0)), f => f.objectName = "nobody");
        Host.Step(5);

        Assert.Null(shadow.objTo);
        Assert.Equal(new Vector3(7, 8, 0), shadow.Transform.LocalPosition);
    }

    [Fact]
    public void A_finger_follower_stays_under_the_touch_and_slides_home_when_it_lifts()
    {
        var shelf = _field.Make("shelf", new Vector3(-200, 100, 0));
        // Under the shelf the bee's world position is (-190, 110, 3). The drag is therefore
        // checked in world space and the way home in local space.
        var bee = MotionField.Attach<ObjectFollowFinger>(_field.Make("bee", new Vector3(10, 10, 3), shelf), _ => { });
        Host.Step();

        // The touch begins far from the bee, so it need not hit the bee to lead it. NextFrame puts
        // the move one frame after the begin, and the two steps below play both.
        Host.Input.TouchBegin(0, Host.ToScreen(new Vector3(150, -60, 0))).NextFrame().TouchMove(0, Host.ToScreen(new Vector3(160, -50, 0)));
        Host.Step(2);
        Assert.True(bee.isDrag);
        Assert.Equal(new Vector3(160, -50, 3), bee.Transform.Position, new Vector3Comparer(0.6f));

        Host.Input.TouchEnd(0);
        Host.StepSeconds(1.2f);
        Assert.False(bee.isDrag);
        Assert.Equal(new Vector3(10, 10, 3), bee.Transform.LocalPosition, new Vector3Comparer(0.01f));
    }

    /// <summary>
    /// The expected edges are those of a view 1024 by 768 units large and centred on the origin.
    /// NONE leaves its axis alone, so x stays 33 there, and z stays 2 in each case.
    /// </summary>
    [Theory]
    [InlineData(ObjectOnSide.AlignX.RIGHT, ObjectOnSide.AlignY.TOP, 512f, 384f)]
    [InlineData(ObjectOnSide.AlignX.LEFT, ObjectOnSide.AlignY.BOTTOM, -512f, -384f)]
    [InlineData(ObjectOnSide.AlignX.NONE, ObjectOnSide.AlignY.TOP, 33f, 384f)]
    public void A_side_holder_goes_to_the_screen_edges_it_is_given(ObjectOnSide.AlignX x, ObjectOnSide.AlignY y, float expectedX, float expectedY)
    {
        var side = MotionField.Attach<ObjectOnSide>(_field.Make("badge", new Vector3(33, 44, 2)), s => (s.alignX, s.alignY) = (x, y));
        Host.Step();

        Assert.Equal(new Vector3(expectedX, expectedY, 2), side.Transform.LocalPosition);
    }

    [Fact]
    public void A_ring_keeps_its_children_at_their_distance_and_a_centre_child_still()
    {
        var ring = _field.Make("ring");
        // Keeps the ring asleep while its children are added; Attach switches it on once they are
        // all in place.
        ring.SetActive(false);
        var rim = new[] { new Vector3(-200, 0, 0), new Vector3(200, 0, 0), new Vector3(0, 100, 0), new Vector3(0, -100, 0) };
        var kids = rim.Select((p, i) => _field.Make("kid" + i, p, ring)).ToList();
        var middle = _field.Make("middle", Vector3.Zero, ring);
        var dance = MotionField.Attach<ObjectHorovod>(ring, h => h.rotationTime = 4f);

        Host.Step();
        // The rim children were added first, so their rates are the first four. A rate of 1 means
        // a place on the ellipse with half axes 200 and 100; the fifth child sits at the centre.
        Assert.All(dance.rate.Take(4), r => Assert.Equal(1f, r, 5));
        Host.StepSeconds(1f); // a quarter turn anticlockwise

        // On an ellipse the distance changes with the angle: the child from (200, 0) is only 100
        // from the centre after a quarter turn.
        Assert.Equal(new Vector3(0, 100, 0), kids[1].Transform.Position, new Vector3Comparer(3f));
        Assert.Equal(new Vector3(0, -100, 0), kids[0].Transform.Position, new Vector3Comparer(3f));
        Assert.Equal(Vector3.Zero, middle.Transform.Position);
    }

    [Theory]
    [InlineData(1, 1f)]  // a single child: an ellipse of no size
    [InlineData(2, 0f)]  // children apart, but no time to turn in
    public void A_ring_without_size_or_time_stands_still_and_says_why(int children, float rotationTime)
    {
        var ring = _field.Make("ring");
        ring.SetActive(false);
        // One child leaves the ring without any extent. Two stand at x 40 and 140, so there the
        // zero rotation time alone must stop the turn.
        var kids = Enumerable.Range(0, children).Select(i => _field.Make("kid" + i, new Vector3(40 + 100 * i, 30, 0), ring)).ToList();
        MotionField.Attach<ObjectHorovod>(ring, h => h.rotationTime = rotationTime);

        Host.StepSeconds(0.5f);

        for (int i = 0; i < children; i++) Assert.Equal(new Vector3(40 + 100 * i, 30, 0), kids[i].Transform.Position, new Vector3Comparer(0.001f));
        Assert.True(Host.Log.Contains("ObjectHorovod"));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => (a - b).Length() <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which no hash of
        /// the coordinates could promise, so all get 0.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
