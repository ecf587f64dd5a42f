/*
 * Swipes a scripted finger over a door and checks when it opens, what it broadcasts and which
 * sound it plays. Door() builds the door and a listener under the broadcast root, then runs one
 * frame so the door has started before a finger arrives. The tests read the outcome from the
 * collider, the caught messages and the play count. xUnit makes a new instance per case, so no
 * state carries over, and _listener is null until Door() has run.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Drag;

public sealed class ObjectDoorTests : IDisposable
{
    private const string Opened = "DOOR-OPENED";

    private readonly DragField _field = new();
    private readonly AudioClip _creak = new("creak", 0.4f);
    private Recorder _listener = null!;

    public void Dispose() => _field.Dispose();

    private int Plays => ((SilentAudio)_field.Game.Context.Audio).PlayCount;

    /// <summary>A door at the origin that opens upwards and flattens to a tenth of its width.</summary>
    private ObjectDoor Door()
    {
        _listener = _field.Listener();
        var door = _field.Box<ObjectDoor>(Vector3.Zero, ObjBase.Root);
        door.slideDirection = 90;
        door.onSlideMessage = Opened;
        door.scaleTo = new Vector3(0.1f, 1, 1);
        door.openTime = 0.5f;
        door.audioAction = _creak;
        _field.Host.Step();
        return door;
    }

    /// <summary>
    /// Opening switches the collider off, which is what tells an open door from a closed one.
    /// </summary>
    private static bool IsOpen(ObjectDoor door) => !door.SceneObject.GetComponent<Collider>()!.Enabled;

    [Theory]
    [InlineData(0f, 120f, true)]
    [InlineData(0f, 100f, true)]
    [InlineData(0f, 90f, false)]     // too short
    [InlineData(120f, 0f, false)]    // sideways
    [InlineData(-120f, 0f, false)]
    [InlineData(0f, -120f, false)]
    [InlineData(60f, 110f, true)]    // 29 degrees off
    [InlineData(110f, 100f, false)]  // 48 degrees off
    public void A_swipe_opens_the_door_only_along_its_direction(float dx, float dy, bool opens)
    {
        var door = Door();

        // Both ends carry the -20, so the travel is exactly (dx, dy), and the start is still on
        // the box.
        _field.Press(new Vector3(0, -20, 0), new Vector3(dx, dy - 20, 0));
        _field.Lift();

        Assert.Equal(opens, IsOpen(door));
        Assert.Equal(opens ? [Opened] : Array.Empty<string>(), _listener.Caught);
    }

    [Fact]
    public void The_door_opens_once_with_the_sound_that_was_its_tap_sound()
    {
        var door = Door();
        Assert.Null(door.audioAction);
        Assert.Same(_creak, door.audioOpen);

        _field.Input.Tap(0, DragField.Screen(0, 0));
        _field.Host.Step(3);
        Assert.Equal(0, Plays); // a tap is silent

        // The first move already passes the 100 that opens the door; the later ones must not open
        // it again.
        _field.Press(Vector3.Zero, new Vector3(0, 110, 0), new Vector3(0, 200, 0), new Vector3(0, 320, 0));
        _field.Lift();
        _field.Host.StepSeconds(1f);
        _field.Press(Vector3.Zero, new Vector3(0, 150, 0));
        _field.Lift();

        Assert.True(IsOpen(door));
        Assert.Equal([Opened], _listener.Caught);
        Assert.Equal(1, Plays);
        Assert.Equal(new Vector3(0.1f, 1, 1), door.Transform.LocalScale);
        Assert.False(door.isDrug);
    }

    [Fact]
    public void A_swipe_beside_the_door_does_not_open_it()
    {
        var door = Door();

        // The box ends at x = 50. A travel of 150 upwards would open the door if it began on it.
        _field.Press(new Vector3(200, 0, 0), new Vector3(200, 150, 0));
        _field.Lift();

        Assert.False(IsOpen(door));
    }
}
