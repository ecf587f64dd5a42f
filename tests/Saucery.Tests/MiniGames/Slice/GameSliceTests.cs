/*
 * Runs the slicing page on a SliceField made for each test and checks how cuts, misses, stars,
 * pauses, help and the cook work out. A typical test starts the page with a set-up such as
 * OneAtATime, takes the item in the air from Flying, carries it along its flight with Rise and
 * cuts it with Swipe. The page's count grows with each resolved item, cut or missed, and countLost
 * with the misses alone, so (2, 1) means one of each. Account results, language and the pause
 * count are static, so the tests share a collection and run one after another.
 */
using System.Numerics;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Slice;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.Tests.MiniGames.Slice;

[Collection("game statics")]
public sealed class GameSliceTests
{
    /// <summary>
    /// About 163 units long, which is enough for a cut: the tests below show that 60 is too short
    /// and 120 will do.
    /// </summary>
    private static readonly Vector3 Across = new(160, 30, 0);

    /// <summary>
    /// Three misses fail the level at first, four after one or two failures in a row, and five
    /// after three; six failures still give five.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(6, 5)]
    public void The_miss_that_fails_the_level_comes_later_after_failures_in_a_row(int failsInRow, int failingMiss)
    {
        using var field = new SliceField();
        // A result of zero stars counts as a failure. It has to be stored before the start,
        // because maxLostCount is already settled when Start returns.
        for (int i = 0; i < failsInRow; i++) ACCOUNT.AddResults(SliceField.Level, 0);

        // Misses use up rounds too, so ten rounds leave room for the largest limit of five before
        // the level could end by itself.
        var page = field.Start(p => { SliceField.Quick(p); p.rounds = 10; });
        Assert.Equal(failingMiss, page.maxLostCount);
        // Stops one miss short of the limit to show that the level has not failed yet.
        Assert.True(field.Host.StepUntil(() => page.countLost == failingMiss - 1, 60 * 10));
        Assert.Equal(0, field.Fails);
        Assert.True(field.Host.StepUntil(() => field.Fails == 1, 60 * 5));

        Assert.Equal(failingMiss, page.countLost);
        Assert.Equal(0, field.Wins);
        Assert.False(page.started);
    }

    [Theory]
    [InlineData(Language.English, 1, 2, "missed: 1")]
    [InlineData(Language.Russian, 1, 2, "пропущено: 1")]
    [InlineData(Language.English, 0, 3, "missed: no")]
    public void A_win_gives_stars_by_the_misses_and_says_how_many_were_missed(Language language, int misses, int stars, string result)
    {
        using var field = new SliceField();
        var page = field.Start(p => { SliceField.OneAtATime(p); p.rounds = 2; });
        // Set after the page has started, so the result text has to follow the language in force
        // when the win menu is filled.
        PUBLIC.language = language;

        for (int round = 0; round < 2; round++)
        {
            // The long limit matters after a cut, where nothing here brings the next launch
            // forward and its full delay has to pass.
            Assert.True(field.Host.StepUntil(() => page.itemsFlying.Count == 1, 60 * 200));
            var item = field.Flying();
            // With one miss expected, round 0 is left to fall and round 1 is cut; with none, both
            // are cut.
            if (round < misses)
            {
                Assert.True(field.Host.StepUntil(() => page.countLost == 1, 120)); // it lands uncut
                // Making the next launch due now saves waiting out the delay.
                page.launchTime = field.Host.Time.Now;
                continue;
            }
            field.Rise(item, 0.5f);
            field.Swipe(item.Transform.Position + new Vector3(-20, 10, 0), Across);
        }
        Assert.True(field.Host.StepUntil(() => OpenMenu(Saucery.GameFlow.Game.MenuWin) is not null, 120));

        Assert.Equal((2, misses), (page.count, page.countLost));
        Assert.Equal(stars, ACCOUNT.GetStars(SliceField.Level));
        Assert.Equal(result, ObjBase.findWithNameDeep(OpenMenu(Saucery.GameFlow.Game.MenuWin), "txt-result")!.GetComponent<ObjectText>()!.text);
    }

    [Fact]
    public void A_swipe_that_starts_on_the_item_cuts_it_once_the_finger_has_gone_far_enough_even_off_it()
    {
        using var field = new SliceField();
        var page = field.Start(SliceField.OneAtATime);
        field.Host.Step();
        var item = field.Flying();
        field.Rise(item, 0.5f);
        // The start is 40 below the centre, so a downward swipe leaves the item at once and only
        // its beginning touches it.
        var edge = item.Transform.Position + new Vector3(0, -40, 0);

        field.Swipe(edge, new Vector3(0, -60, 0)); // 60 units: not far enough
        Assert.Equal(0, page.count);
        Assert.False(item.IsDestroyed);

        field.Swipe(edge, new Vector3(0, -120, 0)); // straight down and off the item
        field.Host.Step();

        Assert.Equal((1, 0), (page.count, page.countLost));
        Assert.True(item.IsDestroyed);
        Assert.Equal(1f, page.progressBars[0]!.currCount);
        // The slices and drops outlive the item and burst.
        Assert.All(page.SceneObject.Transform.Children.Select(c => c.SceneObject).Where(c => c.Name is "slices" or "drops"),
            b => Assert.True(b.GetComponent<ObjectExplosionSprite>()!.toKill));
    }

    [Fact]
    public void Two_items_in_the_air_are_resolved_each_by_itself()
    {
        using var field = new SliceField(templates: 2);
        var page = field.Start(p => { SliceField.OneAtATime(p); p.rounds = 5; });
        field.Host.Step();
        var second = page.getItem(1);
        // Set 300 to the side so that one swipe cannot meet both: it starts 10 right of this item
        // and runs 160 further away from the first.
        second.Transform.Position = second.Transform.Position with { X = field.Flying().Transform.Position.X + 300 };
        var first = field.Flying();
        field.Rise(first, 0.5f);

        field.Swipe(second.Transform.Position + new Vector3(10, -20, 0), Across);
        Assert.Equal((1, 0), (page.count, page.countLost));
        Assert.False(first.IsDestroyed);
        Assert.True(field.Host.StepUntil(() => page.countLost == 1, 120));

        Assert.Equal((2, 1), (page.count, page.countLost));
        Assert.Empty(page.itemsFlying);
        var bar = page.progressBars[0]!;
        Assert.Equal(1f, bar.currCount); // the miss shows as a crossed slot after the cut one
        Assert.NotNull(bar.itemsCrossed![1]);
    }

    [Fact]
    public void Outcomes_that_arrive_after_the_end_change_nothing()
    {
        using var field = new SliceField(templates: 2);
        // With a single round the first cut ends the level while the second item is still in the
        // air.
        var page = field.Start(p => { SliceField.OneAtATime(p); p.rounds = 1; });
        field.Host.Step();
        var late = page.getItem(1);
        late.Transform.Position = late.Transform.Position with { X = field.Flying().Transform.Position.X + 300 };
        var first = field.Flying();
        field.Rise(first, 0.5f);
        field.Swipe(first.Transform.Position, Across);
        Assert.Equal(1, field.Wins);
        Assert.False(page.started);

        // Both outcomes are handed straight to the page, because the level is over and a finger is
        // no longer a sure way to cause them.
        page.onItemSlice(late.InstanceId);
        page.onItemOut(late.InstanceId);
        field.Host.StepSeconds(2); // the late one lands too

        Assert.Equal((1, 0), (page.count, page.countLost));
        Assert.Equal((1, 0), (field.Wins, field.Fails));
        Assert.Equal(3, ACCOUNT.GetStars(SliceField.Level));
    }

    [Fact]
    public void An_item_in_the_air_under_the_pause_menu_neither_moves_nor_lands_and_goes_on_from_there()
    {
        using var field = new SliceField();
        // Equal limits fix the flight at two seconds, which the landing times checked at the end
        // rely on.
        var page = field.Start(p => { SliceField.OneAtATime(p); p.flyTimeMin = p.flyTimeMax = 2f; });
        field.Host.Step();
        var item = field.Flying();
        field.Rise(item, 0.3f);
        var at = item.Transform.Position;
        var turn = item.Transform.Rotation;
        // Kept as the time left, not as a moment, to show that ten seconds of pause take nothing
        // from the wait.
        float nextLaunch = page.launchTime - field.Host.Time.Now;

        Saucery.GameFlow.Game.pauseCount = 1;
        field.Host.StepSeconds(10); // far longer than the flight
        Assert.Equal(at.Y, item.Transform.Position.Y, 1);
        Assert.Equal(turn, item.Transform.Rotation);
        Assert.Equal(0, page.countLost);
        Saucery.GameFlow.Game.pauseCount = 0;
        field.Host.Step(2);

        Assert.False(item.IsDestroyed);
        Assert.Equal(nextLaunch, page.launchTime - field.Host.Time.Now, 1);
        Assert.True(item.Transform.Position.Y > at.Y); // still rising: it had most of its flight left
        // Rise left the item at 0.3 of a two-second flight, so about 1.4 seconds remain. It must
        // not land within the first 1.3 seconds, but must do so in the second after that.
        Assert.False(field.Host.StepUntil(() => page.countLost == 1, (int)(60 * 1.3f)));
        Assert.True(field.Host.StepUntil(() => page.countLost == 1, 60));
    }

    [Fact]
    public void With_no_templates_nothing_is_tossed_up_and_the_page_says_so()
    {
        using var field = new SliceField(templates: 0);
        var page = field.Start(SliceField.Quick);

        // Two seconds leave time for several launches, yet the missing templates may be reported
        // only once.
        field.Host.StepSeconds(2);

        Assert.Empty(page.itemsFlying);
        Assert.True(page.started);
        var error = Assert.Single(PageErrors(field)); // and nothing went wrong afterwards
        Assert.Contains("GameSlice: no templates under ITEMS", error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_item_without_slices_or_drops_is_still_cut_and_counted()
    {
        using var field = new SliceField(explosions: false);
        var page = field.Start(SliceField.OneAtATime);
        field.Host.Step();
        var item = field.Flying();
        field.Rise(item, 0.5f);

        field.Swipe(item.Transform.Position + new Vector3(15, 15, 0), Across);
        field.Host.Step();

        Assert.Equal((1, 0), (page.count, page.countLost));
        Assert.True(item.IsDestroyed);
        // The missing slices are noted in the log but not as an error, as the empty error list
        // below confirms.
        Assert.True(field.Host.Log.Contains("has no slices"));
        Assert.Empty(PageErrors(field));
    }

    [Theory]
    [InlineData(160)]
    [InlineData(300)]
    [InlineData(400)]
    [InlineData(1024)]
    public void Items_take_off_on_the_screen_however_narrow_it_is(int width)
    {
        using var field = new SliceField(width: width);
        // Many rounds and a high miss limit keep the level from ending during the sampled second.
        var page = field.Start(p => { SliceField.Quick(p); p.rounds = 30; p.maxLostCount = 100; });
        float half = TouchObject.screenToWorldX(width / 2f);
        var xs = new List<float>();

        for (int i = 0; i < 60; i++)
        {
            field.Host.Step();
            // Positions are taken at every step, so any sideways drift during the flight is
            // checked along with the take-off point.
            xs.AddRange(page.itemsFlying.Select(it => it.Transform.Position.X));
        }

        Assert.NotEmpty(xs);
        Assert.All(xs, x => Assert.InRange(x, -half, half));
        // Only the wide screen is held to the side margin; on the narrower ones staying within the
        // edges is enough.
        if (width == 1024) Assert.All(xs, x => Assert.InRange(x, -(half - SliceRules.SideMargin), half - SliceRules.SideMargin));
    }

    [Fact]
    public void The_cook_lunges_so_that_her_blade_meets_the_touched_item_and_walks_back()
    {
        using var field = new SliceField();
        // Half of a three-second flight leaves 1.5 seconds, so the item is still up after the 45
        // frames, or 0.75 seconds, of resting touch.
        var page = field.Start(p => { SliceField.OneAtATime(p); p.flyTimeMin = p.flyTimeMax = 3f; });
        field.Host.Step();
        var item = field.Flying();
        field.Rise(item, 0.5f);
        var at = item.Transform.Position;
        var blade = ObjBase.findWithNameDeep(field.Cook, "point")!;

        var a = field.Host.ToScreen(at + new Vector3(10, 10, 0));
        field.Host.Input.TouchBegin(0, a);
        float nearest = float.MaxValue;
        for (int f = 0; f < 45; f++) // a finger resting on it: no cut
        {
            field.Host.Input.TouchMove(0, a);
            field.Host.Step();
            var p = blade.Transform.Position;
            // The blade only passes through the item during the lunge, so the smallest distance
            // over all frames is kept, with depth left out.
            nearest = MathF.Min(nearest, new Vector2(p.X - at.X, p.Y - at.Y).Length());
        }

        Assert.Equal((0, 1), (page.count, page.itemsFlying.Count));
        Assert.InRange(nearest, 0, 3);
        field.Host.Input.TouchEnd(0);
        field.Host.StepSeconds(1.2f);
        Assert.Equal(SliceField.CookAt, field.Cook.Transform.Position);
    }

    [Fact]
    public void An_item_in_the_air_touches_only_in_its_own_plane_so_a_menu_button_in_front_of_it_takes_the_click()
    {
        using var field = new SliceField();
        var page = field.Start(SliceField.OneAtATime);
        field.Host.Step();
        var item = field.Flying();
        field.Rise(item, 0.5f);
        var button = field.Game.Make("button-replay");
        button.Transform.Position = item.Transform.Position with { Z = -5 };
        button.AddComponent<BoxCollider>().Size = new Vector3(40, 40, 1);
        var screen = field.Host.ToScreen(item.Transform.Position);

        Assert.Equal(button, TouchObject.hitObject(screen));
        // The button reaches 20 from its centre, so a point 35 to the right is clear of it and
        // falls on the item behind.
        Assert.Equal(item, TouchObject.hitObject(field.Host.ToScreen(item.Transform.Position + new Vector3(35, 0, 0))));
    }

    [Fact]
    public void A_first_go_holds_the_first_item_at_the_top_while_the_finger_shows_the_swipe_until_the_first_touch()
    {
        using var field = new SliceField();
        // A fixed delay of 1.5 seconds would make about three more launches due during the
        // five-second wait, so a single flying item shows they are held back.
        var page = field.Start(p => { SliceField.OneAtATime(p); p.launchDelayMin = p.launchDelayMax = 1.5f; }, withHelp: true);
        field.Host.Step();
        var item = field.Flying();
        Assert.False(field.Finger.ActiveSelf);
        field.Rise(item, 0.5f);
        field.Host.Step(2);
        var top = item.Transform.Position;

        field.Host.StepSeconds(5);

        Assert.Equal(SliceHelp.Showing, page.help);
        Assert.True(field.Finger.ActiveSelf);
        Assert.Equal(top.Y, item.Transform.Position.Y, 1);
        Assert.Single(page.itemsFlying); // nothing else flies meanwhile
        Assert.Equal(0, page.countLost);

        // The swipe that ends the help also cuts: the first touch is not used up by putting the
        // finger away.
        field.Swipe(item.Transform.Position + new Vector3(-30, -20, 0), Across);

        Assert.Equal(SliceHelp.Done, page.help);
        Assert.False(field.Finger.ActiveSelf);
        Assert.Equal(1, page.count);
    }

    [Fact]
    public void A_child_who_has_played_the_level_sees_no_finger_and_a_miss_is_shown_softly_where_it_fell()
    {
        using var field = new SliceField();
        // One failed go is enough to count as having played, so the help stays off although the
        // field is built with it.
        ACCOUNT.AddResults(SliceField.Level, 0);
        var page = field.Start(p => { SliceField.OneAtATime(p); p.onLostAudio = [new AudioClip("soft", 0.2f)]; }, withHelp: true);
        field.Host.Step();
        var item = field.Flying();
        float x = item.Transform.Position.X;

        Assert.True(field.Host.StepUntil(() => page.countLost == 1, 120));
        field.Host.Step();

        Assert.Equal(SliceHelp.None, page.help);
        Assert.False(field.Finger.ActiveSelf);
        Assert.Equal("soft", page.audioSource?.Clip?.Name);
        // Checking ActiveSelf passes over inactive objects of the same name, and Single insists on
        // exactly one visible mark.
        var mark = page.SceneObject.Transform.Children.Select(c => c.SceneObject).Single(c => c.Name.StartsWith("MISS-MARK", StringComparison.Ordinal) && c.ActiveSelf);
        // The item itself peeks up, faint, at the bottom edge where it went down, under the mark.
        Assert.False(item.IsDestroyed);
        Assert.Equal(x, item.Transform.Position.X, 1);
        Assert.InRange(item.Transform.Position.Y, -384, -200);
        Assert.Equal((x, item.Transform.Position.Y), (mark.Transform.Position.X, mark.Transform.Position.Y));
        Assert.InRange(ObjBase.GetAlpha(item), 0.1f, 0.9f);
        // A swipe over the ghost cuts nothing.
        field.Swipe(item.Transform.Position, Across);
        // The count of 1 is the miss itself; a cut would have raised it to 2.
        Assert.Equal((1, 1), (page.count, page.countLost));
        Assert.True(field.Host.StepUntil(() => mark.IsDestroyed && item.IsDestroyed, 120)); // and both are gone again
    }

    /// <summary>The errors logged, but for the screen overlay the small field has no template of.</summary>
    private static IEnumerable<string> PageErrors(SliceField field) => field.Host.Log.Errors.Where(e => !e.Contains("DARKNESS", StringComparison.Ordinal));

    /// <summary>
    /// The property pattern also skips null entries in the static list. The result is null while no
    /// such menu is open, which is what the wait for the win menu tests.
    /// </summary>
    private static SceneObject? OpenMenu(string name) => PUBLIC.menuList.FirstOrDefault(m => m is { ActiveInHierarchy: true } && m.Name == name);
}
