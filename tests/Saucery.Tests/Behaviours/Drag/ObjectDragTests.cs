/*
 * Drives an ObjectDrag with a scripted finger and checks where its object lies during and after a
 * drag. A test makes a box, sets its options and then calls Press, Lift or Drag of the field,
 * which step the frames themselves. Press leaves the finger down so the drag can be looked at
 * midway; Drag also lifts it, and the object then slides home unless backForceOn is off. xUnit
 * makes a new instance for each case, so no state passes from one to the next.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Tests.Behaviours.Drag;

public sealed class ObjectDragTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a result that is an offset where a position is due fails.
    /// </summary>
    private static readonly Vector3 Home = new(30, 20, 0);

    private readonly DragField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>A draggable box at home, held within ±100 of it when <paramref name="clamped"/>.</summary>
    private ObjectDrag Draggable(bool clamped = true)
    {
        var drag = _field.Box<ObjectDrag>(Home);
        // The rectangle is in positions, not offsets from home: here x runs from -70 to 130 and y
        // from -80 to 120.
        if (clamped) drag.dragRect = new Rect(Home.X - 100, Home.Y - 100, 200, 200);
        _field.Host.Step();
        return drag;
    }

    private static void Near(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"at {actual}, expected {expected}");

    /// <summary>
    /// Each axis is held on its own: a travel of (-2000, 130) ends at (-100, 100) from home, and
    /// (60, -40) is left as it is.
    /// </summary>
    [Theory]
    [InlineData(60f, -40f, 60f, -40f)]
    [InlineData(100f, 0f, 100f, 0f)]
    [InlineData(450f, 0f, 100f, 0f)]
    [InlineData(-2000f, 130f, -100f, 100f)]
    [InlineData(0f, -90000f, 0f, -100f)]
    public void A_drag_is_held_within_the_rectangle_however_far_the_finger_goes(float dx, float dy, float ox, float oy)
    {
        var drag = Draggable();

        _field.Press(Home, Home + new Vector3(dx, dy, 0));

        Assert.True(drag.IsDrag());
        Assert.Equal(Home + new Vector3(ox, oy, 0), drag.Transform.LocalPosition);
    }

    [Fact]
    public void The_object_follows_the_finger_off_the_object_and_back()
    {
        var drag = Draggable();

        _field.Press(Home, Home + new Vector3(400, 0, 0));
        Assert.Equal(Home + new Vector3(100, 0, 0), drag.Transform.LocalPosition); // the finger is 250 beyond its edge
        // The finger comes back from 400 out to -60, and the object must be at -60 too. Travel cut
        // off at the edge must not stay behind as an offset between the two.
        _field.Input.TouchMove(0, DragField.Screen(Home + new Vector3(-60, 30, 0)));
        _field.Host.Step();

        Assert.Equal(Home + new Vector3(-60, 30, 0), drag.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_rectangle_the_object_goes_wherever_the_finger_does()
    {
        var drag = Draggable(clamped: false);

        _field.Press(Home, Home + new Vector3(-450, 320, 0));

        Assert.Equal(Home + new Vector3(-450, 320, 0), drag.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_release_callback_comes_before_the_slide_and_may_move_home(bool moveHome)
    {
        // Listener also sets up "Root", so it has to run before the box is put under ObjBase.Root.
        var listener = _field.Listener();
        var drag = _field.Box<ObjectDrag>(Home, ObjBase.Root);
        drag.onBackMessage = "TILE-BACK";
        var target = new Vector3(-200, 150, 0);
        (bool sliding, int tweens, Vector3 at, int caught) seen = default;
        int releasedId = 0;
        drag.onReleaseAction = id =>
        {
            releasedId = id;
            // Taken inside the callback because the slide has begun by the time Drag returns. At
            // this moment there is no slide, no tween and no message yet, and the object lies
            // where it was dropped.
            seen = (drag.IsBack(), Tween.Count(drag.SceneObject), drag.Transform.LocalPosition, listener.Caught.Count);
            // A home set here is the one the coming slide heads for.
            if (moveHome) drag.setBasePosition(target);
        };
        _field.Host.Step();

        _field.Drag(Home, new Vector3(80, 0, 0));

        Assert.Equal(drag.SceneObject.InstanceId, releasedId);
        Assert.Equal((false, 0, Home + new Vector3(80, 0, 0), 0), seen);
        Assert.True(drag.IsBack());
        // The message is caught while IsBack is still true, so it does not wait for the slide to
        // end.
        Assert.Equal(["TILE-BACK"], listener.Caught);
        // The extra 0.05 seconds lets the frame that finishes the slide run as well.
        _field.Host.StepSeconds(ObjectDrag.SlideTime + 0.05f);
        Assert.False(drag.IsBack());
        Assert.Equal(moveHome ? target : Home, drag.Transform.LocalPosition);
        Assert.Equal(moveHome ? target : Home, drag.getBasePosition());
    }

    [Fact]
    public void Without_the_back_force_it_stays_where_it_is_dropped()
    {
        var drag = Draggable();
        drag.backForceOn = false;

        _field.Drag(Home, new Vector3(70, 40, 0));
        // The wait would show a slide that started late.
        _field.Host.StepSeconds(1f);

        Assert.False(drag.IsBack() || drag.IsDrag());
        Assert.Equal(Home + new Vector3(70, 40, 0), drag.Transform.LocalPosition);
    }

    // The object goes with the finger's travel from where it lies, whatever spot of it the finger lands on.
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, -35f, 25f)]
    [InlineData(false, 40f, -45f)]
    [InlineData(true, -35f, 25f)]
    public void A_second_grab_at_another_spot_moves_the_object_only_by_the_fingers_travel(bool backForce, float spotX, float spotY)
    {
        var drag = Draggable(clamped: false);
        drag.backForceOn = backForce;
        _field.Drag(Home, new Vector3(70, 40, 0));
        // Only the rows with the back force have a slide to wait out; the others must not move in
        // this time.
        _field.Host.StepSeconds(ObjectDrag.SlideTime + 0.05f);
        var lying = drag.Transform.LocalPosition;
        Assert.Equal(backForce ? Home : Home + new Vector3(70, 40, 0), lying);

        // With a spot of (-35, 25), an object that jumped to centre itself under the finger would
        // end off by just that much. Only the travel of (-20, 30) may be added.
        var spot = lying + new Vector3(spotX, spotY, 0);
        var travel = new Vector3(-20, 30, 0);
        _field.Press(spot, spot + travel / 2, spot + travel);

        Assert.True(drag.IsDrag());
        Near(lying + travel, drag.Transform.LocalPosition);
    }

    [Fact]
    public void A_frozen_object_neither_starts_nor_ends_a_drag()
    {
        var drag = Draggable();
        int releases = 0;
        drag.onReleaseAction = _ => releases++;

        // Frozen before the touch, the object ignores the whole press, and the lift has nothing to
        // release.
        drag.freeze();
        _field.Press(Home, Home + new Vector3(50, 0, 0));
        Assert.False(drag.IsDrag());
        Assert.Equal(Home, drag.Transform.LocalPosition);
        _field.Lift();

        drag.unfreeze();
        _field.Press(Home, Home + new Vector3(50, 0, 0));
        // Frozen in mid-drag, the object does not notice the lift: it goes on reporting a drag and
        // the callback is held back.
        drag.freeze();
        _field.Lift();
        Assert.True(drag.IsDrag());
        Assert.Equal(0, releases);

        drag.unfreeze();
        // The first frame after the unfreeze finds the finger gone, ends the drag and calls back
        // once.
        _field.Host.Step();
        Assert.False(drag.IsDrag());
        Assert.Equal(1, releases);
    }

    // A slide out of a drop, or to a home the owner moved: a grab stops it and the object stays in the hand.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grab_during_a_slide_stops_it(bool slideToNewHome)
    {
        var drag = Draggable(clamped: false);
        // Moving home is enough to start a slide towards it, without any drag.
        if (slideToNewHome) drag.setBasePosition(Home + new Vector3(400, 0, 0));
        else _field.Drag(Home, new Vector3(400, 0, 0));
        _field.Host.Step(3);
        var grabbed = drag.Transform.LocalPosition;
        // At least 20 from either end, so the grab comes neither before the slide nor after it.
        Assert.InRange(grabbed.X, Home.X + 20, Home.X + 380); // under way

        _field.Press(grabbed, grabbed + new Vector3(0, 10, 0));
        // A slide that was still running would pull the object out of the hand, so its place is
        // checked in each frame and not only at the end.
        for (int frame = 0; frame < 30; frame++)
        {
            Near(grabbed + new Vector3(0, 10, 0), drag.Transform.LocalPosition);
            _field.Host.Step();
        }

        Assert.False(drag.IsBack());
    }

    [Theory]
    [InlineData(0f, 0f, false)]   // the default area is unlimited: there is no place to pick from
    [InlineData(50f, 0f, true)]
    [InlineData(0f, 80f, true)]   // a rectangle 160 wide around home
    public void A_random_start_needs_an_area(float dxy, float rectHalf, bool placed)
    {
        var drag = _field.Box<ObjectDrag>(Home);
        drag.randomStartPlace = true;
        // The fixed seed makes the picked place the same on each run.
        drag.random = new Random(7);
        if (dxy > 0) drag.dragDXY = new Vector2(dxy, dxy);
        if (rectHalf > 0) drag.dragRect = new Rect(Home.X - rectHalf, Home.Y - rectHalf, 2 * rectHalf, 2 * rectHalf);

        // The place is picked in this first frame, so the options have to be set before it.
        _field.Host.Step();

        var at = drag.Transform.LocalPosition;
        // At most one of the two is above zero in a row, so the larger is the half width in use.
        float half = Math.Max(dxy, rectHalf);
        // A random start moves only the object; home stays where the box was made.
        Assert.Equal(Home, drag.getBasePosition());
        if (!placed) Assert.Equal(Home, at);
        // The warning must appear when there is no area, and must be absent when there is one.
        Assert.Equal(!placed, _field.Host.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("randomStartPlace")));
        if (!placed) return;
        Assert.NotEqual(Home, at);
        Assert.InRange(at.X, Home.X - half, Home.X + half);
        Assert.InRange(at.Y, Home.Y - half, Home.Y + half);
        Assert.Equal(Home.Z, at.Z);
    }
}
