/*
 * Plays the page on which a single tap on a ripe crop picks and sends a friend. Each test lays out
 * friends, crops and panels first and then calls Start, after which the starting crops are already
 * ripe. A tap takes effect at once, while walking, work, flight, removal and the win need stepped
 * frames. Tests about winning or the time limit also set the static Game.currLevel before Start.
 */
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;
using Saucery.Progress;
using Saucery.Shell;
using State = Saucery.MiniGames.Craft.GameCraftItem.State;
using Type = Saucery.MiniGames.Craft.GameCraftItem.Type;

namespace Saucery.Tests.MiniGames;

public sealed class GameCraftSimpleTests : IDisposable
{
    private readonly CraftField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Wins are read from the analytics events that carry a "stars" parameter, so a page that won
    /// twice would show as 2.
    /// </summary>
    private int Wins => _field.Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    [Fact]
    public void A_friend_walks_to_the_tapped_crop_works_three_seconds_and_is_free_again_and_the_crop_counts_after_its_flight()
    {
        var person = _field.AddPerson(0, 0);
        var crop = _field.AddCrop(300, 0);
        var panel = _field.AddPanel(Type.CARROT, 5);
        _field.Start<GameCraftSimple>();
        Assert.Equal(State.LIVE, crop.state);

        _field.Tap(crop.SceneObject);
        Assert.Equal(PersonGoDo.State.GO, person.state);
        Assert.True(crop.waitForCraft);
        // A crop already promised to a friend can't be tapped again while he is on his way.
        Assert.False(crop.IsSelectable());
        Assert.False(person.objSelectable!.ActiveSelf);
        _field.Host.StepSeconds(0.9f);
        Assert.Equal(PersonGoDo.State.GO, person.state);
        _field.Host.StepSeconds(0.15f); // 300 units at 300 a second
        Assert.Equal(PersonGoDo.State.DO, person.state);
        Assert.Equal(State.CRAFT, crop.state);
        Assert.Equal(300f, person.Transform.Position.X, 1);

        // The work began about 0.05 s ago, so this stops at roughly 2.95 s of its 3 s and the next
        // step passes the end.
        _field.Host.StepSeconds(2.9f);
        Assert.Equal(PersonGoDo.State.DO, person.state);
        _field.Host.StepSeconds(0.15f);
        Assert.Equal(PersonGoDo.State.IDLE, person.state);
        Assert.True(person.objSelectable!.ActiveSelf);
        Assert.Equal(State.OFF, crop.state);
        // A bar's count may start below zero; what matters is that the harvest is not counted
        // while its copy is still flying.
        Assert.True(panel.currCount <= 0);
        _field.Host.StepSeconds(1.55f);
        Assert.Equal(1f, panel.currCount);
    }

    [Fact]
    public void The_nearest_free_friend_goes_and_on_a_tie_the_lower_one_and_with_nobody_free_the_message_shows()
    {
        // Both friends are 200 from the near crop. The upper one is added first, so choosing by
        // order of creation would send the wrong one.
        var upper = _field.AddPerson(0, 300);
        var lower = _field.AddPerson(0, -100);
        var near = _field.AddCrop(0, 100);
        var far = _field.AddCrop(600, 100);
        _field.AddPanel(Type.CARROT, 5);
        var message = _field.Game.Make("MESSAGE", _field.Root).AddComponent<TouchObject>();
        int shown = 0;
        message.onTapActionExtern = () => shown++;
        _field.Start<GameCraftSimple>();
        // Two crops and two friends make two blocks of one place, so both crops start ripe without
        // any chance in it.
        Assert.All([near, far], c => Assert.Equal(State.LIVE, c.state));

        _field.Tap(near.SceneObject);
        Assert.Equal(PersonGoDo.State.GO, lower.state); // the same distance: the lower one, straight up
        Assert.Equal(PersonGoDo.State.IDLE, upper.state);
        _field.Tap(far.SceneObject);
        Assert.Equal(PersonGoDo.State.GO, upper.state);
        Assert.Equal(0, shown);

        near.waitForCraft = false; // tappable again: with both friends away the message tells so
        _field.Tap(near.SceneObject);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// 5 / 2 rounds to 2, which gives the blocks 0 to 1 and 2 to 3 and leaves place 4 out. The crop
    /// within a block is drawn at random, hence the 40 runs.
    /// </summary>
    [Fact]
    public void With_five_crops_and_two_friends_one_ripe_crop_is_in_each_block_and_the_last_crop_never_starts_ripe()
    {
        for (int i = 0; i < 5; i++) _field.AddCrop(-400 + 200 * i, 0);
        _field.AddPerson(-300, -200);
        _field.AddPerson(300, -200);
        _field.AddPanel(Type.CARROT, 5);
        var page = _field.Start<GameCraftSimple>();

        for (int run = 0; run < 40; run++)
        {
            // The first run checks what Start dealt; the later ones deal again on the same page.
            if (run > 0) page.StartGame();
            var ripe = Enumerable.Range(0, 5).Where(i => page.craftItems[i]!.state == State.LIVE).ToArray();
            Assert.Equal(2, ripe.Length);
            Assert.InRange(ripe[0], 0, 1);
            Assert.InRange(ripe[1], 2, 3);
        }
    }

    /// <summary>
    /// 1 / 3 rounds to 0 but a block keeps at least one place, and the blocks that would begin past
    /// the only crop are dropped.
    /// </summary>
    [Fact]
    public void More_friends_than_crops_start_with_every_crop_ripe_and_nothing_outside_the_field()
    {
        var crop = _field.AddCrop(0, 0);
        for (int i = 0; i < 3; i++) _field.AddPerson(-300 + 300 * i, -200);
        _field.AddPanel(Type.CARROT, 5);
        _field.Start<GameCraftSimple>();

        Assert.Equal(State.LIVE, crop.state);
    }

    [Fact]
    public void A_full_panel_removes_its_crops_the_next_frame_even_one_a_friend_is_walking_to_and_none_comes_back()
    {
        // At 100 a second the 300 units take 3 s, so the friend is still walking when the panel
        // fills.
        var person = _field.AddPerson(0, 0, goSpeed: 100);
        var carrot = _field.AddCrop(300, 0);
        var pumpkin = _field.AddCrop(-300, 0, Type.PUMPKIN);
        var carrots = _field.AddPanel(Type.CARROT, 1);
        _field.AddPanel(Type.PUMPKIN, 5);
        var page = _field.Start<GameCraftSimple>();
        carrot.SetState(State.LIVE); // one of the two started ripe, by chance
        _field.Tap(carrot.SceneObject);
        Assert.Equal(PersonGoDo.State.GO, person.state);

        // Fills the carrot panel, whose maximum is 1, without a harvest. The crop is only marked
        // at this point and goes in the next frame.
        page.addCount(Type.CARROT, true);
        Assert.True(carrot.toKill);
        _field.Host.Step();

        Assert.True(carrot.SceneObject.IsDestroyed);
        Assert.False(pumpkin.SceneObject.IsDestroyed);
        // Right after the removal the array may still hold the destroyed crop, so absent ones are
        // filtered out; the unfiltered check at the end shows that its place has gone to a pumpkin
        // or been dropped.
        Assert.All(page.craftItems.Where(CraftPage.IsPresent), c => Assert.Equal(Type.PUMPKIN, c!.itemType));
        Assert.True(_field.Host.StepUntil(() => person.state == PersonGoDo.State.DO, 300));
        _field.Host.StepSeconds(3.05f); // the lost crop is worked on all the same
        Assert.Equal(PersonGoDo.State.IDLE, person.state);
        // Still 1: the work on the removed crop added nothing to the panel.
        Assert.Equal(1f, carrots.currCount);
        Assert.All(page.craftItems, c => Assert.Equal(Type.PUMPKIN, c!.itemType));
    }

    [Fact]
    public void The_page_wins_once_in_the_first_frame_every_panel_is_full()
    {
        Game.currLevel = LEVELS.GetLevel("scene-1");
        _field.AddPerson(0, 0);
        var crop = _field.AddCrop(300, 0);
        var panel = _field.AddPanel(Type.CARROT, 1);
        var page = _field.Start<GameCraftSimple>();
        _field.Tap(crop.SceneObject);

        // A walk of 1 s, work of 3 s and a flight of about 1.5 s come to some 330 frames, within
        // the limit of 400.
        Assert.True(_field.Host.StepUntil(() => panel.currCount >= 1, 400));
        // The count rises in one frame and the page acts on it in the next, so there is no win
        // yet.
        Assert.Equal(0, Wins);
        _field.Host.Step();
        Assert.True(page.finish);
        Assert.Equal(1, Wins);
        Assert.Equal(3, ACCOUNT.GetStars("scene-1"));
        // The panel stays full during these two seconds, so a page that checked again would report
        // a second win.
        _field.Host.StepSeconds(2);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void Running_out_of_time_fails_the_level()
    {
        Game.currLevel = LEVELS.GetLevel("scene-1"); // 120 s
        _field.AddPerson(0, 0);
        _field.AddCrop(300, 0);
        _field.AddPanel(Type.CARROT, 1);
        var page = _field.Start<GameCraftSimple>();

        // The two steps stop on either side of the 120 s limit, at 119.5 and 120.5; nobody taps,
        // so the panel stays empty.
        _field.Host.StepSeconds(119.5f);
        Assert.True(page.started);
        _field.Host.StepSeconds(1f);

        Assert.False(page.started);
        // Losing clears started but leaves finish false, which is how it differs from a win.
        Assert.False(page.finish);
        Assert.Contains(PUBLIC.menuList, m => m is { ActiveInHierarchy: true, Name: Game.MenuFail });
    }

    [Fact]
    public void Without_a_time_limit_the_hint_is_fully_opaque_until_another_crop_shows_one()
    {
        _field.AddCrop(0, 0);
        _field.AddCrop(300, 0);
        _field.AddPerson(0, -200);
        _field.AddPanel(Type.CARROT, 5);
        var page = _field.Start<GameCraftSimple>();

        // One friend means one block, so exactly one of the two crops is ripe, and Single would
        // throw otherwise.
        var ripe = page.craftItems.Single(c => c!.state == State.LIVE)!;
        Assert.True(ripe.IsSelectorShown()); // asked at once on ripening
        // The ripe crop's own hint is on show, so any further request gets 0; once it is hidden,
        // the next line but one gets full opacity.
        Assert.Equal(0f, page.SelectableAlfa(Type.CARROT));
        ripe.SetSelectable(false, 0);
        Assert.Equal(1f, page.SelectableAlfa(Type.CARROT));
    }
}
