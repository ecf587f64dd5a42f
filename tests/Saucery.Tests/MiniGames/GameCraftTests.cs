/*
 * Plays the page that takes two taps, first a free friend and then a ripe crop. Its state goes
 * from NONE to PERSON_SELECT in a frame that finds both, to TARGET_SELECT on the first tap and
 * back to NONE on the second, so the tests step once after Start before they tap. Friend and crop
 * then run their own states, GO and DO beside CRAFT, which must begin and end together.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;
using State = Saucery.MiniGames.Craft.GameCraftItem.State;
using Type = Saucery.MiniGames.Craft.GameCraftItem.Type;

namespace Saucery.Tests.MiniGames;

public sealed class GameCraftTests : IDisposable
{
    private readonly CraftField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Tells whether a tap can reach the friend: the page switches off the collider of the chosen
    /// one and switches it on again when he is sent or let go.
    /// </summary>
    private static bool ColliderOn(PersonGoDo person) => person.SceneObject.GetComponent<Collider>()!.Enabled;

    [Fact]
    public void A_tap_on_a_free_friend_then_on_a_ripe_crop_sends_that_friend()
    {
        var person = _field.AddPerson(0, -200);
        var crop = _field.AddCrop(300, 0);
        _field.AddPanel(Type.CARROT, 5);
        var page = _field.Start<GameCraft>();
        _field.Host.Step();
        Assert.Equal(GameCraft.State.PERSON_SELECT, page.state);
        Assert.True(person.objSelectable!.ActiveSelf);

        _field.Tap(person.SceneObject);
        Assert.Equal(GameCraft.State.TARGET_SELECT, page.state);
        Assert.Same(person, page.currPerson);
        Assert.True(person.selector!.ActiveSelf);
        Assert.False(ColliderOn(person));

        _field.Tap(crop.SceneObject);
        Assert.Equal(GameCraft.State.NONE, page.state);
        Assert.Equal(PersonGoDo.State.GO, person.state);
        Assert.False(person.selector!.ActiveSelf);
        Assert.True(ColliderOn(person));
        Assert.True(crop.waitForCraft);
        // One more frame, because the page looks for a new choice in its update; the only friend
        // is away and the only crop is taken.
        _field.Host.Step();
        Assert.Equal(GameCraft.State.NONE, page.state); // nothing left to choose
    }

    [Fact]
    public void With_no_free_friend_the_selection_stays_none_and_a_chosen_friend_is_let_go_when_no_crop_is_left()
    {
        var person = _field.AddPerson(0, -200);
        var crop = _field.AddCrop(300, 0);
        _field.AddPanel(Type.CARROT, 5);
        var page = _field.Start<GameCraft>();
        _field.Host.Step();
        _field.Tap(person.SceneObject);
        Assert.Equal(GameCraft.State.TARGET_SELECT, page.state);

        // Takes away the last crop to choose from while the friend is still chosen; the page
        // notices in the next frame.
        crop.SetState(State.CRAFT);
        _field.Host.Step();
        Assert.Equal(GameCraft.State.NONE, page.state);
        Assert.False(person.selector!.ActiveSelf);
        Assert.True(ColliderOn(person));

        // The crop is ripe again, so the busy friend alone keeps the selection at NONE.
        crop.SetState(State.LIVE);
        person.SetState(PersonGoDo.State.DO);
        _field.Host.Step();
        Assert.Equal(GameCraft.State.NONE, page.state);
        Assert.False(person.objSelectable!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 2f / 3f)]
    [InlineData(2f, 1f / 3f)]
    [InlineData(3f, 0f)]
    public void A_kinds_hint_fades_over_its_first_three_harvests_and_a_kind_without_a_panel_has_none(float count, float alpha)
    {
        _field.AddPerson(0, -200);
        _field.AddCrop(300, 0);
        var panel = _field.AddPanel(Type.CARROT, 5);
        var page = _field.Start<GameCraft>();

        // No frame is stepped after this: the opacity is worked out from the panel's count when
        // asked, as 1 - count / 3.
        panel.SetCount(count);

        Assert.Equal(alpha, page.SelectableAlfa(Type.CARROT), 4);
        // A kind without a panel has no count to go by and gets 0, where an empty panel would give
        // 1.
        Assert.Equal(0f, page.SelectableAlfa(Type.CABBAGE));
    }

    [Fact]
    public void A_crop_where_the_friend_already_stands_is_worked_in_place_and_not_left_waiting()
    {
        // The harvest point lies at (60, 0), under 6 units from the crop at (64, 4), which is
        // close enough to count as being there.
        var person = _field.AddPerson(0, 0, harvestPoint: new Vector2(60, 0));
        var crop = _field.AddCrop(64, 4);
        _field.AddPanel(Type.CARROT, 5);
        var page = _field.Start<GameCraft>();
        _field.Host.Step();
        _field.Tap(person.SceneObject);

        _field.Tap(crop.SceneObject);

        Assert.Equal(PersonGoDo.State.DO, person.state);
        Assert.Equal(State.CRAFT, crop.state);
        // The waiting mark belongs to a crop someone is walking to; left on here, it would outlast
        // a walk that never happened.
        Assert.False(crop.waitForCraft);
        // Only x and y matter for not having moved, so the depth is set to zero before comparing.
        Assert.Equal(Vector3.Zero, person.Transform.Position with { Z = 0 });
    }

    [Fact]
    public void A_crop_straight_above_a_friend_is_walked_to()
    {
        // Friend and crop share x = 0, so a check of the horizontal distance alone would take him
        // as already there. The 300 units take about 60 frames of the 90 allowed.
        var person = _field.AddPerson(0, -200);
        var crop = _field.AddCrop(0, 100);
        _field.AddPanel(Type.CARROT, 5);
        _field.Start<GameCraft>();
        _field.Host.Step();
        _field.Tap(person.SceneObject);

        _field.Tap(crop.SceneObject);

        Assert.Equal(PersonGoDo.State.GO, person.state);
        Assert.True(_field.Host.StepUntil(() => person.state == PersonGoDo.State.DO, 90));
        Assert.Equal(State.CRAFT, crop.state);
        Assert.Equal(100f, person.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_pause_during_the_work_moves_its_end_so_friend_and_harvest_end_together()
    {
        var person = _field.AddPerson(0, 0, harvestPoint: new Vector2(60, 0));
        var crop = _field.AddCrop(60, 0);
        _field.AddPanel(Type.CARROT, 5);
        var page = _field.Start<GameCraft>();
        _field.Host.Step();
        _field.Tap(person.SceneObject);
        _field.Tap(crop.SceneObject);
        _field.Host.StepSeconds(1);

        // A static counter, so it has to come down again by the same amount or the game stays
        // paused.
        Game.pauseCount++;
        // Far longer than the 3 s of work: if the end did not move with the pause, both would be
        // done on the first frame after it.
        _field.Host.StepSeconds(10);
        Game.pauseCount--;
        _field.Host.Step();

        Assert.Equal(PersonGoDo.State.DO, person.state);
        Assert.Equal(State.CRAFT, crop.state);
        // One second before the pause and 1.9 after it make just over 2.9 of 3 s; the last step
        // takes it past the end.
        _field.Host.StepSeconds(1.9f);
        Assert.Equal((PersonGoDo.State.DO, State.CRAFT), (person.state, crop.state));
        _field.Host.StepSeconds(0.15f);
        Assert.Equal((PersonGoDo.State.IDLE, State.OFF), (person.state, crop.state));
    }
}
