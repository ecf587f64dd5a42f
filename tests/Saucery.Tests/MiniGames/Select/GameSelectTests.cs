/*
 * Plays the select-the-right-one page on a SelectBoard through taps, from the first deal to the
 * win or fail. A round is dealt to the places with the right item first in currItems; a tap closes
 * it, the round fades, and the next is dealt about half a second later. Answer waits out that fade
 * while Tap does not, so tests that look inside the fade use Tap and step the host themselves.
 * Results are read from the page, the progress bar, the analytics events, the stars kept by
 * ACCOUNT and the win menu.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Select;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.MiniGames.Jigsaw;

namespace Saucery.Tests.MiniGames.Select;

[Collection("game statics")]
public sealed class GameSelectTests : IDisposable
{
    /// <summary>
    /// Both kinds can fill the board's three places without a repeat: four carrots leave three
    /// look-alikes for two places, and three turnips leave exactly two.
    /// </summary>
    private static readonly (string, int)[] Garden = [("carrot", 4), ("turnip", 3)];

    private readonly SelectBoard _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The pattern skips null and hidden menus, so First throws when no win menu is open. Call it
    /// only after the win menu delay has been stepped.
    /// </summary>
    private static string ResultLine() =>
        ObjBase.findWithNameDeep(PUBLIC.menuList.First(m => m is { ActiveInHierarchy: true } && m.Name == Game.MenuWin), "txt-result")!
            .GetComponent<ObjectText>()!.text!;

    [Fact]
    public void A_round_stands_one_right_one_of_a_kind_and_its_look_alikes_at_the_places()
    {
        var page = _board.Start(Garden);

        var round = page.currItems!;
        Assert.Equal(3, round.Length);
        Assert.Single(round, GameSelect.IsRight);
        Assert.True(GameSelect.IsRight(round[0]));
        // One distinct type across the round means that the look-alikes come from the same kind as
        // the right item.
        Assert.Single(round.Select(i => i.GetComponent<Saucery.Behaviours.ObjectInfo>()!.type).Distinct());
        Assert.Equal(3, round.Distinct().Count()); // four carrots or three turnips: enough for no repeats
        // Both sides are sorted by x because the right item may stand at any place; only the set
        // of positions matters.
        var placed = round.Select(i => i.Transform.Position).OrderBy(p => p.X).ToArray();
        Assert.Equal(page.places.Select(p => p.Transform.Position).OrderBy(p => p.X), placed);
        Assert.All(round, i => Assert.Equal(1f, ObjBase.GetAlpha(i)));
        // Items left out of the round must be inactive, so the count of active ones equals the
        // round's size.
        Assert.Equal(round.Length, page.items.Count(i => i.ActiveSelf));
    }

    [Fact]
    public void A_right_tap_lights_the_bar_rises_and_fades_the_round_and_deals_the_next_after_half_a_second()
    {
        var page = _board.Start(Garden);
        var right = _board.Right;
        var from = right.Transform.Position;

        _board.Tap(right);
        Assert.Equal(1, page.count);
        Assert.Equal(1, page.progressBar!.GetCount());
        // Stops just short of the half second: the item has risen by 300 to 400 and the old round
        // is still current. The next 0.1 seconds cross the limit and bring the new deal.
        _board.Host.StepSeconds(0.45f);
        Assert.InRange(right.Transform.Position.Y - from.Y, 300, 400);
        Assert.Same(right, page.currItems![0]); // still fading

        _board.Host.StepSeconds(0.1f);
        Assert.True(page.roundOpen);
        Assert.All(page.currItems!, i => Assert.Equal(1f, ObjBase.GetAlpha(i)));
        Assert.Equal(0, page.countWrong);
    }

    /// <summary>
    /// One mistake out of three allowed leaves 3 - 1 = 2 stars. The round still counts as played,
    /// so cell 0 of the bar is crossed, and the next round opens.
    /// </summary>
    [Fact]
    public void A_wrong_tap_costs_a_mistake_on_the_circle_and_crosses_the_round_on_the_bar()
    {
        var page = _board.Start(Garden);

        _board.Answer(right: false);

        Assert.Equal(1, page.countWrong);
        Assert.Equal(2, page.currStars());
        Assert.NotNull(page.progressBar!.itemsCrossed?[0]);
        Assert.True(page.roundOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taps_while_a_round_fades_are_no_answers(bool first)
    {
        var page = _board.Start(Garden);
        // The round is kept here because currItems changes at the next deal, and the later taps
        // must go to the items that are fading.
        var round = page.currItems!;

        _board.Tap(first ? _board.Right : _board.Wrong);
        // A wrong and then a right item are tapped during the fade. Neither may count, so count
        // stays 1 and only the first tap decides whether there is a mistake.
        _board.Tap(round.First(i => !GameSelect.IsRight(i)));
        _board.Tap(round[0]);

        Assert.Equal(1, page.count);
        Assert.Equal(first ? 0 : 1, page.countWrong);
        _board.Host.StepSeconds(0.6f);
        Assert.True(page.roundOpen);
        Assert.Equal(1, page.count);
    }

    [Fact]
    public void The_third_mistake_fails_at_once_even_in_the_last_round()
    {
        var page = _board.Start(Garden);
        _board.Answer(right: false);
        _board.Answer(right: false);
        // Two wrong and twelve right answers (r = 2 to 13) make 14 rounds. The fifteenth answer is
        // then both the last round and the third mistake, and the failure has to come before the
        // win.
        for (int r = 2; r < 14; r++) _board.Answer(right: true);
        Assert.Equal(14, page.count);

        _board.Answer(right: false);

        Assert.Equal(1, _board.Fails);
        Assert.Equal(0, _board.Wins);
        Assert.Equal(0, ACCOUNT.GetStars(SelectBoard.Level));
    }

    [Theory]
    [InlineData(0, 3, "mistakes: no")]
    [InlineData(1, 2, "mistakes: 1")]
    [InlineData(2, 1, "mistakes: 2")]
    public void Fifteen_rounds_win_with_a_star_for_each_mistake_still_allowed(int mistakes, int stars, string result)
    {
        var page = _board.Start(Garden);
        PUBLIC.language = Language.English;

        // The first `mistakes` rounds are answered wrong and the rest right: with 2, rounds 0 and
        // 1 miss and 13 are right, leaving one star.
        for (int r = 0; r < 15; r++) _board.Answer(right: r >= mistakes);
        // The win menu opens after a delay, and ResultLine can find it only once it is active.
        _board.Host.StepSeconds(Game.WinMenuDelay);

        Assert.Equal(1, _board.Wins);
        Assert.Equal(stars, ACCOUNT.GetStars(SelectBoard.Level));
        Assert.Equal(result, ResultLine());
        Assert.DoesNotContain(page.items, i => i.ActiveSelf && ObjBase.GetAlpha(i) > 0); // no round dealt under the win menu
    }

    /// <summary>
    /// Five mistakes allowed and none made would give five stars without the cap of three; it is
    /// checked both during play and in the account.
    /// </summary>
    [Fact]
    public void A_larger_allowance_still_wins_three_stars_at_most()
    {
        _board.Start(Garden, setUp: p =>
        {
            p.rounds = 3;
            p.maxWrongCount = 5;
        });
        Assert.Equal(3, _board.Page.currStars());

        for (int r = 0; r < 3; r++) _board.Answer(right: true);

        Assert.Equal(1, _board.Wins);
        Assert.Equal(3, ACCOUNT.GetStars(SelectBoard.Level));
    }

    /// <summary>
    /// "lonely" has no look-alike, and the beets are numbered from 1, so no item of index 0 can be
    /// their right answer. "lonely" is listed first, so a draw of kind 0 would reach it if it had
    /// not been left out.
    /// </summary>
    [Fact]
    public void A_kind_with_one_item_or_no_right_one_is_left_out_with_a_warning()
    {
        // Every draw asks for kind 0: with the unplayable kinds left out, kind 0 is the carrots.
        var page = _board.Start([("lonely", 1), ("carrot", 4)], setUp: p =>
        {
            p.random = new DealtRandom(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
            foreach (var name in new[] { "beet-1", "beet-2" })
                _board.Game.Make(name, p.findWithNameDeep("ITEMS")).AddComponent<Saucery.Behaviours.ObjectInfo>().type = "beet";
        });

        Assert.Equal(["carrot"], page.types);
        Assert.True(_board.Host.Log.Contains("\"lonely\" has only 1 item"));
        Assert.True(_board.Host.Log.Contains("\"beet\" has no item of index 0"));
        for (int r = 0; r < 3; r++) _board.Answer(right: true);
        Assert.Equal(3, page.count);
        Assert.All(page.currItems!, i => Assert.StartsWith("carrot", i.Name, StringComparison.Ordinal));
        Assert.DoesNotContain(_board.Host.Log.Errors, e => e.Contains(" failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ITEMS", "NO-PLACES")]
    [InlineData("NO-ITEMS", "PLACES")]
    public void A_missing_container_is_logged_and_the_page_still_runs(string items, string places)
    {
        var page = _board.Start(Garden, setUp: p =>
        {
            p.itemsContainerName = items;
            p.placesContainerName = places;
        });
        _board.Host.StepSeconds(0.5f);
        // A tap in the middle with no round dealt must pass without an exception; currItems is
        // empty here, not null.
        _board.Host.ClickWorld(System.Numerics.Vector3.Zero);

        Assert.True(page.started);
        Assert.Empty(page.currItems!);
        Assert.Contains(_board.Host.Log.Errors, e => e.StartsWith("GameSelect: no ", StringComparison.Ordinal));
        Assert.DoesNotContain(_board.Host.Log.Errors, e => e.Contains(" failed", StringComparison.Ordinal)); // the engine's word for a thrown step
    }
}
