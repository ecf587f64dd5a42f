/*
 * Tests two components that hold back touch and movement. ObjectBlocker switches colliders off and
 * on, by message, by tap or from the start; ObjectFreeze freezes the objects below it and keeps
 * its own object in place. Both are set up in a headless drag field and given one frame to start,
 * then driven by messages broadcast through ObjBase or by a tap. The results are read from the
 * colliders' Enabled flags, the frozen flags and the holder's position.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Drag;

public sealed class BlockerAndFreezeTests : IDisposable
{
    private readonly DragField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>Broadcasts the messages one frame apart; "tap" taps the origin instead.</summary>
    private void Play(string script)
    {
        // Empty entries are dropped, so an empty script sends nothing and leaves the blocker in
        // its starting state.
        foreach (var step in script.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "tap") _field.Input.Tap(0, DragField.Screen(0, 0));
            else ObjBase.SendMessageDown(step);
            // Frames run before the next entry, so BLOCK has taken effect by the time UNBLOCK is
            // sent.
            _field.Host.Step(2);
        }
    }

    /// <summary>
    /// The last known message decides: BLOCK,UNBLOCK ends switched on, UNBLOCK,BLOCK ends switched
    /// off. UNBLOCK also lifts a block set from the start, an unknown message changes nothing, and
    /// a tap blocks only with blockOnTap.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", true)]
    [InlineData(true, false, "", false)]
    [InlineData(false, false, "BLOCK", false)]
    [InlineData(true, false, "UNBLOCK", true)]
    [InlineData(false, false, "BLOCK,UNBLOCK", true)]
    [InlineData(false, false, "UNBLOCK,BLOCK", false)]
    [InlineData(false, false, "OTHER", true)]
    [InlineData(false, true, "tap", false)]
    [InlineData(false, false, "tap", true)]
    public void The_blocker_switches_its_own_and_its_childrens_colliders(bool onAwake, bool onTap, string script, bool on)
    {
        _field.Listener();
        var blocker = _field.Box<ObjectBlocker>(Vector3.Zero, ObjBase.Root);
        blocker.blockOnAwake = onAwake;
        blocker.blockOnTap = onTap;
        blocker.messageToBlock = "BLOCK";
        blocker.messageToUnblock = "UNBLOCK";
        var child = _field.Box<TouchObject>(new Vector3(300, 0, 0), blocker.SceneObject, "child");
        var grandchild = _field.Box<TouchObject>(new Vector3(-300, 0, 0), child.SceneObject, "grandchild");
        // The blocker's fields are set and its child is in place before this first frame, so
        // blockOnAwake can act on both.
        _field.Host.Step();

        Play(script);

        Assert.Equal(on, blocker.SceneObject.GetComponent<Collider>()!.Enabled);
        Assert.Equal(on, child.SceneObject.GetComponent<Collider>()!.Enabled);
        // Blocking reaches one level down only, so the grandchild's collider is on in all the
        // rows.
        Assert.True(grandchild.SceneObject.GetComponent<Collider>()!.Enabled, "deeper objects are left alone");
    }

    [Theory]
    [InlineData("FREEZE", true)]
    [InlineData("OTHER", false)]
    [InlineData("", false)]
    public void The_freezer_freezes_its_subtree_on_its_message_and_holds_its_place(string message, bool frozen)
    {
        _field.Listener();
        var holder = _field.Game.Make("holder", ObjBase.Root);
        holder.Transform.Position = new Vector3(50, 60, 0);
        var freezer = holder.AddComponent<ObjectFreeze>();
        // The empty row gives the freezer an empty start message and broadcasts OTHER, so it
        // checks that a freezer without a message is not set off by someone else's.
        freezer.messageToStart = message.Length == 0 ? "" : "FREEZE";
        var rider = _field.Box<TouchObject>(new Vector3(50, 160, 0), holder, "rider");
        _field.Host.Step();

        ObjBase.SendMessageDown(message.Length == 0 ? "OTHER" : message);
        _field.Host.Step();
        // Moved from outside after the freeze. The next frame puts a frozen holder back at (50,
        // 60), while a free one stays at (300, -200).
        holder.Transform.Position = new Vector3(300, -200, 0); // something else moves it
        _field.Host.Step();

        Assert.Equal(frozen, freezer.isFrozen);
        // The rider is a separate object below the holder, so its flag shows that the freeze
        // reached the subtree.
        Assert.Equal(frozen, rider.frozen);
        Assert.Equal(frozen ? new Vector3(50, 60, 0) : new Vector3(300, -200, 0), holder.Transform.Position);
    }

    [Fact]
    public void Unfreezing_lets_the_object_go_from_where_it_was_held()
    {
        _field.Listener();
        var holder = _field.Game.Make("holder", ObjBase.Root);
        var start = new Vector3(-80, 40, 2);
        holder.Transform.Position = start;
        var freezer = holder.AddComponent<ObjectFreeze>();
        freezer.messageToStart = "FREEZE";
        _field.Host.Step();

        ObjBase.SendMessageDown("FREEZE");
        // Several frames of holding must not shift the object, not even in depth, where it starts
        // at 2.
        _field.Host.Step(3);
        Assert.Equal(start, holder.Transform.Position);
        freezer.unfreeze();
        holder.Transform.Position = new Vector3(10, 10, 0);
        // The frame is needed for the check: a freezer still holding would pull the object back to
        // its start here.
        _field.Host.Step();

        Assert.False(freezer.isFrozen);
        Assert.Equal(new Vector3(10, 10, 0), holder.Transform.Position);
    }
}
