/*
 * Drives single crops through their states by stepping the host's clock: OFF while waiting, LIVE
 * when ripe, CRAFT while harvested, then OFF again, with DIE for a crop that stayed unripe too
 * long. A crop has its schedule by the end of its first frame, so tests that force its times step
 * once before they write them. Frames are a sixtieth of a second, hence the small windows around
 * expected times.
 */
using Saucery.Framework;
using Saucery.MiniGames.Craft;

namespace Saucery.Tests.MiniGames;

public sealed class GameCraftItemTests : IDisposable
{
    private readonly CraftField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The limit of 120 frames is two seconds, twice the longest first delay, so a crop that never
    /// ripens fails here and not later in the test.
    /// </summary>
    private GameCraftItem Ripe()
    {
        var crop = _field.AddCrop(0, 0);
        _field.Host.Step();
        Assert.True(_field.Host.StepUntil(() => crop.state == GameCraftItem.State.LIVE, 120));
        return crop;
    }

    [Fact]
    public void A_crop_sounds_its_harvest_its_flight_its_landing_and_its_wilting_once()
    {
        var crop = Ripe();
        (crop.audioHarvest, crop.audioFly, crop.audioCount, crop.audioWilt) =
            (new("harvest", 0.3f), new("whoosh", 0.3f), new("ding", 0.3f), new("wilt", 0.5f));
        // Gives the clip's name only while it plays, and null once it has ended. It reads the
        // variable crop, not the object that crop held at this point.
        string? Heard() => crop.GetAudioSource() is { IsPlaying: true } source ? source.Clip?.Name : null;

        crop.Craft(3);
        Assert.Equal("harvest", Heard());
        Assert.True(_field.Host.StepUntil(() => crop.state == GameCraftItem.State.OFF, 400));
        Assert.Equal("whoosh", Heard());
        // The landing is heard on the crop's own source, although the copy is what lands.
        Assert.True(_field.Host.StepUntil(() => Heard() == "ding", 120)); // the copy lands on its panel

        // Left unripe past its time, a crop wilts: one sound, though the loss is reported every frame.
        var late = _field.AddCrop(300, 0);
        late.audioWilt = crop.audioWilt;
        // Lets the crop make its own schedule first; the times set next replace it and leave the
        // crop unripe for 100 s but due to wilt now.
        _field.Host.Step();
        (late.timeToAppear, late.timeToDie) = (_field.Now + 100, _field.Now);
        // Heard captured this variable, so from here on it listens to the late crop.
        crop = late;
        _field.Host.Step();
        Assert.Equal(GameCraftItem.State.DIE, crop.state);
        Assert.Equal("wilt", Heard());
        _field.Host.StepSeconds(0.4f);
        Assert.Equal("wilt", Heard());
        _field.Host.StepSeconds(0.2f); // a half-second clip started once has ended; one started again would still play
        // Still wilting, so the silence checked next comes from the clip's end and not from the
        // end of the state.
        Assert.Equal(GameCraftItem.State.DIE, crop.state);
        Assert.Null(Heard());
    }

    [Fact]
    public void A_fresh_crop_ripens_within_a_second_and_fades_in_over_a_second_and_a_half()
    {
        var crop = _field.AddCrop(0, 0);
        _field.Host.Step();
        Assert.Equal(GameCraftItem.State.OFF, crop.state);
        // A delay near zero may already have passed within the frame, so the lower bound allows
        // one frame, about 0.017 s.
        Assert.InRange(crop.timeToAppear - _field.Now, -0.02f, 1f);
        Assert.Equal(crop.timeToAppear + crop.timeLife, crop.timeToDie, 3);

        Assert.True(_field.Host.StepUntil(() => crop.state == GameCraftItem.State.LIVE, 61));
        Assert.Equal("crop-carrot-0.png", crop.spr!.pictureName);
        _field.Host.StepSeconds(0.75f);
        // Half of the 1.5 s fade gives 0.5; the margin covers the few frames by which ripening and
        // stepping may differ.
        Assert.InRange(crop.GetAlpha(), 0.45f, 0.55f);
        _field.Host.StepSeconds(0.8f);
        Assert.Equal(1f, crop.GetAlpha(), 3);
    }

    [Fact]
    public void A_harvest_takes_its_time_and_the_flying_copy_counts_on_arrival_then_the_crop_ripens_again_in_one_to_two_seconds()
    {
        var crop = Ripe();
        var counted = new List<GameCraftItem.Type>();
        // Init takes the callbacks in the order tap, counted, lost and hint opacity, and null for
        // those a test does without.
        crop.Init(null, counted.Add, null, null);

        crop.Craft(3);
        float harvested = _field.Now + 3;
        _field.Host.StepSeconds(2.95f);
        Assert.Equal(GameCraftItem.State.CRAFT, crop.state);
        Assert.False(crop.IsAvailable());

        Assert.True(_field.Host.StepUntil(() => crop.state == GameCraftItem.State.OFF, 10));
        Assert.Equal(0f, crop.GetAlpha());
        // One to two seconds counted from the end of the harvest, with a frame's slack on top.
        Assert.InRange(crop.timeToAppear - harvested, 1f, 2.02f);
        // The reference is taken now because the copy is destroyed on landing, which the last line
        // checks.
        var fly = crop.objFlyItem!;
        Assert.Equal("crop-carrot.png", fly.GetComponent<Saucery.Presentation.SpriteTextureMap2D>()!.pictureName);
        float startY = fly.Transform.Position.Y;
        // The flight lasts about 1.5 s: at 1.4 s nothing is counted yet, at 1.55 s the copy has
        // landed.
        _field.Host.StepSeconds(1.4f);
        Assert.Empty(counted);
        Assert.InRange(fly.Transform.Position.Y - startY, 350f, 400f);
        _field.Host.StepSeconds(0.15f);
        Assert.Equal([GameCraftItem.Type.CARROT], counted);
        Assert.True(fly.IsDestroyed);
    }

    [Fact]
    public void A_crop_still_unripe_at_its_wilting_time_wilts_and_reports_the_loss_every_frame()
    {
        var crop = _field.AddCrop(0, 0);
        int lost = 0;
        crop.Init(null, null, _ => lost++, null);
        _field.Host.Step();
        // Its ripening came and went while it was held back (a positive time: it was scheduled).
        crop.state = GameCraftItem.State.OFF;
        crop.timeToAppear = 0.001f;
        // Due just before now, so the next frame finds the crop still OFF and past its time.
        crop.timeToDie = _field.Now - 0.01f;

        _field.Host.StepSeconds(1.5f);
        Assert.Equal(GameCraftItem.State.DIE, crop.state);
        // Half of the 3 s wilting has passed, where the middle frame 2 is due, give or take one.
        Assert.InRange(crop.cader, 1, 3);
        // One report a frame for 1.5 s makes 90, with five either way.
        Assert.InRange(lost, 85, 95);
        _field.Host.StepSeconds(1.6f);
        Assert.Equal(GameCraftItem.State.OFF, crop.state);
        // The wilting ended about 0.1 s ago, after 3 of the 3.1 s, so as little as 0.9 s of the
        // shortest delay may be left.
        Assert.InRange(crop.timeToAppear - _field.Now, 0.9f, 2f); // rescheduled as after a harvest
    }

    [Fact]
    public void Only_a_ripe_crop_reports_a_tap_and_its_hint_is_asked_for_on_ripening()
    {
        var crop = _field.AddCrop(0, 0);
        var taps = new List<int>();
        crop.Init(taps.Add, null, null, _ => 0.5f);
        _field.Host.Step();
        // Not ripe yet: the tap must leave the list empty, or the final comparison would see two
        // entries.
        _field.Tap(crop.SceneObject);
        Assert.Empty(taps);

        Assert.True(_field.Host.StepUntil(() => crop.state == GameCraftItem.State.LIVE, 61));
        _field.Host.Step();
        Assert.True(crop.IsSelectorShown());
        _field.Host.StepSeconds(0.5f); // the crop fades in, its hint keeps the opacity it was given
        // A third of the way through its fade the crop itself is at about 0.33, so an exact 0.5
        // shows that the fade leaves the hint alone.
        Assert.Equal(0.5f, ObjBase.GetAlpha(crop.Selector), 3);
        _field.Tap(crop.SceneObject);
        Assert.Equal([crop.SceneObject.InstanceId], taps);
    }

    [Fact]
    public void A_crop_marked_for_removal_is_gone_the_next_frame_with_its_flying_copy()
    {
        var crop = Ripe();
        // A harvest of no length is over by the next frame, which leaves a copy in flight to be
        // removed along with the crop.
        crop.Craft(0);
        _field.Host.Step();
        var fly = crop.objFlyItem!;

        crop.ToKill();
        _field.Host.Step();

        Assert.True(crop.SceneObject.IsDestroyed);
        Assert.True(fly.IsDestroyed);
    }
}
