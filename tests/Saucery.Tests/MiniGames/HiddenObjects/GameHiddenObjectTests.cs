/*
 * Checks the hidden-objects page in a small room, with finds and misses made as taps and time
 * moved by stepping the host. Earlier failures are stored before the page starts, since they
 * decide whether a child gets help. The tests follow a find from tap to fade, the win that waits
 * for the last sound and what may cancel it, then the three kinds of help: the pulse after
 * repeated failures, the pulse after misses, and the finger for a newcomer.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.HiddenObjects;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.Tests.MiniGames.HiddenObjects;

/// <summary>The hidden-objects page in a room built in code: finds, the win after the last find's sound, the help pulse and the finger.</summary>
[Collection("game statics")]
public sealed class GameHiddenObjectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a room of its own.
    /// </summary>
    private readonly HiddenRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Fact]
    public void A_find_counts_once_floats_up_fades_and_tells_the_scene()
    {
        var page = _room.Start(HiddenRoom.Level());
        var recorder = _room.Root.AddComponent<Saucery.Tests.Support.Recorder>();
        // Kept before the find, because the thing moves up from here and the rise is measured
        // against it.
        var start = _room.Things[1].Transform.Position;

        _room.Find(1);
        _room.Find(1); // its touch is off now: the second tap finds nothing
        // A little longer than FoundTime, so the rise and the fade have both ended when they are
        // checked.
        _room.Host.StepSeconds(GameHiddenObject.FoundTime + 0.1f);

        Assert.Equal(1, page.count);
        Assert.Equal(1f, page.progress!.GetCount());
        Assert.Equal(start.Y + GameHiddenObject.FoundRise, _room.Things[1].Transform.Position.Y, 1);
        Assert.Equal(0f, Saucery.Framework.ObjBase.GetAlpha(_room.Things[1].Transform.Children[0].SceneObject), 2);
        // Two taps but one message, so a listener in the scene can't count the find twice.
        Assert.Single(recorder.Caught, m => m == HiddenRoom.Found);
        Assert.Equal(_room.Things.Length, page.progress.maxCount);
    }

    [Theory]
    [InlineData(0.5f, 3)]   // the sound ends after the gold time, the find was before it: still gold
    [InlineData(14.5f, 3)]
    [InlineData(29.5f, 2)]
    [InlineData(89.5f, 1)]  // found just in time: the sound runs over the limit, and it is still a win
    public void The_win_comes_after_the_last_sound_with_the_stars_of_the_last_find(float lastFindAt, int stars)
    {
        var page = _room.Start(HiddenRoom.Level());
        // All but the last are found at the start, so only the time of the last find can decide
        // the stars.
        for (int i = 0; i < _room.Things.Length - 1; i++) _room.Find(i);
        _room.PlayUntil(lastFindAt);

        _room.Find(_room.Things.Length - 1);
        // At 60 percent of the clip the win is decided but held back: nothing is stored, and the
        // level's time limit must not bring the fail menu.
        _room.Host.StepSeconds(HiddenRoom.ClipLength * 0.6f);
        Assert.True(page.winPending);
        Assert.Null(ACCOUNT.GetResults(HiddenRoom.LevelId)); // nothing stored while the sound plays
        Assert.Null(SceneSearch.FindActive(_room.Host.Context, Game.MenuFail));

        Assert.True(_room.Host.StepUntil(() => ACCOUNT.GetResults(HiddenRoom.LevelId) is not null, 120), "no result");
        Assert.Equal(stars, ACCOUNT.GetStars(HiddenRoom.LevelId));
        Assert.Equal(0, ACCOUNT.GetFailsInRow(HiddenRoom.LevelId));
        // The result is stored first and the menu may come some frames later, so it gets a wait of
        // its own.
        Assert.True(_room.Host.StepUntil(() => SceneSearch.FindActive(_room.Host.Context, Game.MenuWin) is not null, 120), "no win menu");
        Assert.Null(SceneSearch.FindActive(_room.Host.Context, Game.MenuFail));
    }

    [Fact]
    public void A_fail_while_the_last_sound_plays_drops_the_win()
    {
        var page = _room.Start(HiddenRoom.Level());
        foreach (int i in Enumerable.Range(0, _room.Things.Length)) _room.Find(i);
        Assert.True(page.winPending);

        page.GameFail();
        // Waits well past the end of the clip, when a win still pending would have been stored and
        // shown.
        _room.Host.StepSeconds(HiddenRoom.ClipLength + 1.5f);

        Assert.Equal(0, ACCOUNT.GetStars(HiddenRoom.LevelId));
        Assert.Equal(1, ACCOUNT.GetFailsInRow(HiddenRoom.LevelId));
        Assert.Null(SceneSearch.FindActive(_room.Host.Context, Game.MenuWin));
    }

    [Fact]
    public void A_close_while_the_last_sound_plays_drops_the_win()
    {
        // A clip of 0.1 seconds ends while the screen is still darkening, the moment when a
        // pending win could slip in before the page is gone.
        var page = _room.Start(HiddenRoom.Level(), p => p.onFoundAudios = [new AudioClip("short", 0.1f)]);
        PUBLIC.createDarkness();
        foreach (int i in Enumerable.Range(0, _room.Things.Length)) _room.Find(i);
        Assert.True(page.winPending);

        page.Close(Game.MESSAGE_MAIN_MENU); // the screen darkens slowly; the sound ends meanwhile
        _room.Host.StepSeconds(PUBLIC.DARKNESS!.fadeTime + 0.5f);

        // Closing is neither a win nor a failure, so no result at all may be stored.
        Assert.Null(ACCOUNT.GetResults(HiddenRoom.LevelId));
        Assert.True(page.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Two failures in a row are the turning point: one gives no help, two give the same help as
    /// five.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void Only_a_child_who_failed_more_than_once_in_a_row_gets_the_pulse(int fails, bool helped)
    {
        HiddenRoom.FailsInRow(fails);
        _room.Start(HiddenRoom.Level());
        _room.PlayUntil(14.5f);
        Assert.DoesNotContain(_room.Things, t => t.GetComponent<Saucery.Behaviours.Effects.ObjectScale>() is not null); // not before the gold time

        _room.PlayUntil(80f);

        Assert.Equal(helped, _room.Pulsing(0));
        // Nothing is found in these 80 seconds, so the help must stay with the first thing and not
        // move on to the others.
        Assert.All(Enumerable.Range(1, _room.Things.Length - 1), i => Assert.Empty(_room.Pulses(i)));
    }

    [Fact]
    public void After_a_find_the_next_help_waits_the_delay_again_and_goes_to_the_first_thing_still_hidden()
    {
        HiddenRoom.FailsInRow(2);
        var page = _room.Start(HiddenRoom.Level());
        _room.PlayUntil(16f);
        Assert.True(_room.Pulsing(0));
        float delay = page.getHelpDelay();
        // The delay is worked out from the number of things in the room, the one just about to be
        // found included.
        Assert.Equal(HiddenObjectRules.HelpDelay(90, 30, _room.Things.Length), delay, 3);

        _room.Find(0);
        // Read after the find, since the tap may take frames itself; the 0.3 seconds on either
        // side of the delay leave room for that.
        float foundAt = _room.PlayTime;
        _room.PlayUntil(foundAt + delay - 0.3f);
        Assert.Empty(_room.Pulses(1));
        _room.PlayUntil(foundAt + delay + 0.3f);

        Assert.True(_room.Pulsing(1));
        // Compared without a tolerance: a delay worked out again for the fewer things left would
        // differ.
        Assert.Equal(delay, page.getHelpDelay()); // worked out once
    }

    /// <summary>
    /// The checks at 5.5 and 5.9 seconds after the find close in on the 5.7 from both sides.
    /// </summary>
    [Fact]
    public void Ten_hidden_things_at_bronze_120_and_silver_60_wait_5_7_seconds_between_helps()
    {
        using var room = new HiddenRoom(things: 10);
        HiddenRoom.FailsInRow(2);
        var page = room.Start(HiddenRoom.Level(gold: 15, silver: 60, cooper: 120));
        room.PlayUntil(16f);
        Assert.True(room.Pulsing(0));
        Assert.Equal(5.7f, page.getHelpDelay(), 4);

        room.Find(0);
        float foundAt = room.PlayTime;
        room.PlayUntil(foundAt + 5.5f);
        Assert.Empty(room.Pulses(1));
        room.PlayUntil(foundAt + 5.9f);
        Assert.True(room.Pulsing(1));
    }

    [Fact]
    public void A_second_help_for_the_thing_already_pulsing_keeps_its_one_pulse()
    {
        HiddenRoom.FailsInRow(2);
        var page = _room.Start(HiddenRoom.Level());
        var size = _room.Things[0].Transform.LocalScale;
        _room.PlayUntil(16f);
        Assert.True(_room.Pulsing(0));

        _room.Find(3); // another thing is found first: the next help goes to the pulsing one again
        _room.PlayUntil(_room.PlayTime + page.getHelpDelay() + 1f);

        // A second ObjectScale on the same thing would multiply with the first and take a grown
        // size for the resting one.
        Assert.Single(_room.Pulses(0));
        float most = 0;
        for (int f = 0; f < 60; f++)
        {
            _room.Host.Step();
            most = Math.Max(most, _room.Things[0].Transform.LocalScale.X / size.X);
        }
        // The lower bound shows that the thing really pulses within these 60 frames, so the upper
        // one can't pass on a thing standing still.
        Assert.InRange(most, 1.2f, GameHiddenObject.PulseScale + 0.01f); // it grows to its peak and no further
        _room.Find(0);
        Assert.Equal(size, _room.Things[0].Transform.LocalScale); // found: back at its own size
    }

    [Fact]
    public void Taps_beside_the_things_are_answered_softly_and_a_few_of_them_show_one()
    {
        var page = _room.Start(HiddenRoom.Level());
        // One miss short of the limit, on the vase, must not bring help yet. No failures are
        // stored here, so the pulse that follows can only come from the misses.
        for (int i = 0; i < page.missesToHelp - 1; i++) _room.TapAt(HiddenRoom.VaseAt + new Vector3(20, 10, 0));
        Assert.Empty(_room.Pulses(0));
        Assert.Equal(page.missesToHelp - 1, page.misses);
        Assert.Same(page.missAudio, page.GetComponent<AudioSource>()?.Clip);

        // A tap on empty space counts like one on the vase and completes the number.
        _room.TapAt(new Vector3(300, 200, 0)); // on nothing at all
        _room.Host.Step();

        Assert.True(_room.Pulsing(0));
        Assert.Equal(0, page.count);
    }

    [Fact]
    public void A_child_new_to_the_room_is_shown_the_first_thing_until_the_first_touch()
    {
        var page = _room.Start(HiddenRoom.Level());
        Assert.True(page.fingerOn);
        Assert.True(_room.Finger.SceneObject.ActiveSelf);
        Assert.Equal(_room.Things[0].Transform.Position.X, _room.Finger.posTo.X, 1);

        // The touch hits nothing, which shows that the finger goes at the first touch and does not
        // wait for a find.
        _room.TapAt(new Vector3(300, 200, 0));

        Assert.False(page.fingerOn);
        Assert.False(_room.Finger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_child_who_has_played_the_room_before_gets_no_finger()
    {
        // A single failure is enough to count as having played the room, though the pulse takes
        // two.
        HiddenRoom.FailsInRow(1);
        var page = _room.Start(HiddenRoom.Level());
        Assert.False(page.fingerOn);
        Assert.False(_room.Finger.SceneObject.ActiveSelf);
    }
}
