/*
 * Drives the tap and swipe components with simulated clicks and finger moves on boxes at the
 * origin. Each test makes a box, steps once so that the component is ready, then clicks or swipes
 * and compares the messages the listener caught.
 */
using System.Numerics;
using Saucery.Behaviours.Messages;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Messages;

/// <summary>The message components driven by taps and swipes, through the real input path.</summary>
public sealed class TouchMessageTests : IDisposable
{
    private readonly MessageField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    [Fact]
    public void A_sender_of_three_sends_them_on_three_taps_and_ignores_the_fourth_with_its_collider_off()
    {
        var sender = _field.Box<ObjectMessageSender>(Vector3.Zero, s => s.onTapMessageSet = ["ONE", "TWO", "THREE"]);
        Host.Step();
        Assert.Equal("ONE", sender.onTapMessage);

        // One click more than there are messages, to show that nothing is sent after the last.
        for (int i = 0; i < 4; i++) Host.ClickWorld(Vector3.Zero);

        Assert.Equal(["ONE", "TWO", "THREE"], _field.Caught);
        Assert.False(sender.GetComponent<BoxCollider>()!.Enabled);
        // Zero means that nothing touchable was found, so the spent sender no longer catches
        // touches at its place.
        Assert.Equal(0, TouchObject.hitID(DragField.Screen(0, 0)));
    }

    [Fact]
    public void A_sender_with_an_empty_list_keeps_its_own_tap_message()
    {
        _field.Box<ObjectMessageSender>(Vector3.Zero, s => s.onTapMessage = "PLAIN");
        Host.Step();
        Host.ClickWorld(Vector3.Zero);
        Host.ClickWorld(Vector3.Zero);
        Assert.Equal(["PLAIN", "PLAIN"], _field.Caught);
    }

    /// <summary>A finger down at the centre of a large slide pad, moved 120 units at the angle in four steps.</summary>
    private void Swipe(float angle, float length = 120f)
    {
        float r = angle * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(r), MathF.Sin(r), 0);
        // At the default length the finger passes 30, 60, 90 and 120 units from the centre, so it
        // stays on a box 400 wide.
        _field.Drag.Press(Vector3.Zero, Enumerable.Range(1, 4).Select(i => dir * (length * i / 4)).ToArray());
        _field.Drag.Lift();
    }

    /// <summary>
    /// Differences are taken round the circle: 180 and -150 are 30 degrees apart and count, while
    /// 90 and -100 are 170 apart and do not.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, true)]
    [InlineData(0f, 60f, false)]
    [InlineData(90f, -100f, false)]
    [InlineData(90f, 80f, true)]
    [InlineData(180f, -150f, true)]
    public void A_swipe_across_the_object_sends_when_it_runs_within_45_degrees_of_the_direction(float direction, float angle, bool sends)
    {
        _field.Box<ObjectOnSlideMessage>(Vector3.Zero, s => (s.onSlideMessage, s.slideDirection) = ("SWIPED", direction), size: 400);
        Host.Step();

        Swipe(angle);

        Assert.Equal(sends ? ["SWIPED"] : [], _field.Caught);
    }

    [Fact]
    public void A_short_swipe_sends_nothing_and_a_one_shot_swipe_sends_once()
    {
        var slide = _field.Box<ObjectOnSlideMessage>(Vector3.Zero, s => s.onSlideMessage = "SWIPED", size: 400);
        Host.Step();

        // 80 units fall short of the default action length and 120 reach it. The short swipe must
        // not use up the single shot.
        Swipe(0f, length: 80f);
        Assert.Empty(_field.Caught);
        Swipe(0f);
        Swipe(0f);

        Assert.Equal(["SWIPED"], _field.Caught);
        Assert.Equal("", slide.onSlideMessage);
    }

    [Fact]
    public void A_tapped_object_is_deleted_once_its_tap_sound_has_ended()
    {
        var obj = _field.Box<ObjectDestroyOnTap>(Vector3.Zero, d => d.audioAction = new AudioClip("pop", 0.5f)).SceneObject;
        Host.Step();

        Host.ClickWorld(Vector3.Zero);
        // The clip lasts 0.5 s, so the object must still exist at 0.4 s and be gone by 0.6 s.
        Host.StepSeconds(0.4f);
        Assert.False(obj.IsDestroyed);
        Host.StepSeconds(0.2f);

        Assert.True(obj.IsDestroyed);
    }
}
