/*
 * Drives the pairs page with simulated touches and checks what a drop does to the things, the
 * count, the bar, the sound and the finish message. Start comes before any touch, because it adds
 * and activates the page. DragTo then presses, carries, releases and waits for the slides to land,
 * so the assertions read settled positions; the test of a held thing sends its touches itself to
 * look at the page in mid-drag.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.MiniGames.Pairs;

namespace Saucery.Tests.MiniGames.Pairs;

/// <summary>
/// PairsBoard writes the static Game.currLevel, so sharing this collection name keeps xUnit from
/// running these tests in parallel with the other classes in it.
/// </summary>
[Collection("game statics")]
public sealed class GamePareTests
{
    private static Collider ColliderOf(SceneObject thing) => thing.GetComponent<Collider>()!;

    [Theory]
    [InlineData(99, true)]
    [InlineData(101, false)]
    public void A_thing_dropped_99_from_its_twin_joins_it_and_one_dropped_101_away_goes_back_with_the_wrong_sound(float gap, bool joins)
    {
        using var board = new PairsBoard(("carrot", -300, 0), ("carrot", 200, 0), ("tomato", -300, -200), ("tomato", 300, -200));
        var page = board.Start();

        // The twin is at x 200, so a gap of 99 lands the carrot at 101 and a gap of 101 lands it
        // at 99, on either side of the joining distance.
        board.DragTo(0, board.WorldOf(1) + new Vector3(-gap, 0, 0));

        Assert.Equal(joins ? 1 : 0, page.count);
        Assert.Equal(joins ? 1 : 0, board.Bar);
        Assert.Equal(joins ? "ok" : "wrong", board.LastSound);
        // The earlier of the two twins in the list becomes the upper thing and its slot is
        // emptied, so a null here means that carrot 0 now rides on carrot 1.
        Assert.Equal(joins, page.items[0] is null);
        if (!joins) Assert.Equal(new Vector3(-300, 0, 0), board.Things[0].Transform.LocalPosition);
    }

    [Theory]
    [InlineData(60, true)]    // 60 apart on the screen
    [InlineData(-200, false)] // 200 apart, though the dropped thing's own place equals its twin's place on the screen
    public void The_distance_is_measured_on_the_screen_when_the_collection_sits_away_from_the_origin(float landLeftOfTwin, bool joins)
    {
        // The collection is 200 to the right: the second carrot is at 100 in it and at 300 on the screen.
        using var board = new PairsBoard(new Vector3(200, 0, 0), ("carrot", -200, 0), ("carrot", 100, 0));
        var page = board.Start();

        // With -200 the carrot lands at 500 on the screen, which is 300 inside the collection.
        // Comparing that local 300 with the twin's screen 300 would give a distance of 0 and a
        // false pair.
        board.DragTo(0, board.WorldOf(1) + new Vector3(landLeftOfTwin, 0, 0));

        Assert.Equal(joins ? 1 : 0, page.count);
        Assert.Equal(joins ? 1 : 0, board.Finishes);
    }

    [Fact]
    public void A_pair_sits_between_its_twins_the_upper_on_the_lower_and_is_dragged_as_one_by_the_lower()
    {
        using var board = new PairsBoard(("carrot", -300, 0), ("carrot", 200, 0), ("tomato", -300, -200), ("tomato", 300, -200));
        board.Things[0].Transform.LocalPosition = new Vector3(-300, 0, -1); // the slice lies in front of the whole
        var page = board.Start();

        // Carrot 1 is dropped at (-240, 20), within reach of carrot 0 at (-300, 0). The middle of
        // the two is (-270, 10), where the lower thing must come to rest.
        board.DragTo(1, board.WorldOf(0) + new Vector3(60, 20, 0));

        // Carrot 0 comes first in the list: it goes on carrot 1, which slides to the middle of where both were.
        var lower = board.Things[1];
        var upper = board.Things[0];
        Assert.Same(lower.Transform, upper.Transform.Parent);
        Assert.Equal(new Vector3(-270, 10, 0), lower.Transform.LocalPosition);
        // The upper thing is now a child of the lower, so its place is relative: no shift in x and
        // y, and the depth difference of -1 is kept so that the slice stays in front.
        Assert.Equal(new Vector3(0, 0, -1), upper.Transform.LocalPosition);
        Assert.False(ColliderOf(upper).Enabled);
        Assert.True(ColliderOf(lower).Enabled);

        // The pair is carried by its lower thing, the one whose collider is still on. Its home is
        // now the middle it slid to, not the x of 200 where carrot 1 began.
        board.DragTo(1, new Vector3(0, 100, 0));

        Assert.Equal(new Vector3(-270, 10, 0), lower.Transform.LocalPosition); // home again: the drop made no pair
        Assert.Equal("wrong", board.LastSound);
        Assert.Equal(1, page.count);
    }

    [Fact]
    public void A_grabbed_thing_comes_forward_and_only_it_takes_the_finger_until_it_is_let_go()
    {
        using var board = new PairsBoard(("carrot", -300, 0), ("carrot", 200, 0), ("tomato", 0, 0));
        board.Start();
        var at = board.Host.ToScreen(board.WorldOf(0));

        // No TouchEnd is sent before the checks, so the finger is still down and the page is seen
        // in mid-drag.
        board.Host.Input.TouchBegin(0, at);
        board.Host.Input.TouchMove(0, at + new Vector2(300, 0)); // over the tomato
        board.Host.StepUntil(() => board.Host.Input.IsIdle);
        board.Host.Step();

        Assert.Equal(-GamePare.LiftDepth, board.Things[0].Transform.LocalPosition.Z);
        Assert.False(ColliderOf(board.Things[1]).Enabled);
        Assert.False(ColliderOf(board.Things[2]).Enabled);
        Assert.False(board.Things[2].GetComponent<ObjectDrag>()!.isDrag);
        board.Host.Input.TouchEnd(0);
        // The half second lets the slide home finish; the exact position below would not match
        // while the carrot is still moving.
        board.Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(-300, 0, 0), board.Things[0].Transform.LocalPosition);
        Assert.All(board.Things, t => Assert.True(ColliderOf(t).Enabled));
    }

    [Fact]
    public void Seven_things_finish_at_three_pairs_once_with_the_odd_one_left()
    {
        using var board = new PairsBoard(
            ("carrot", -400, 200), ("carrot", 400, 200), ("tomato", -400, 0), ("tomato", 400, 0),
            ("apple", -400, -200), ("apple", 400, -200), ("onion", 0, -300));
        var page = board.Start();

        // Seven things need 7 / 2 = 3 pairs, rounded down, so two pairs must send nothing and the
        // third must send the finish. The onion has no twin and must not hold it back, yet its
        // collider is switched off with the others.
        board.DragTo(0, board.WorldOf(1));
        board.DragTo(2, board.WorldOf(3));
        Assert.Equal(0, board.Finishes);
        Assert.False(page.finished);
        board.DragTo(4, board.WorldOf(5));

        Assert.Equal(3, page.count);
        Assert.Equal(1, board.Finishes);
        Assert.True(page.finished); // the finish went on to the win
        Assert.All(board.Things, t => Assert.False(ColliderOf(t).Enabled));
    }

    [Fact]
    public void One_release_makes_two_pairs_when_other_twins_already_lie_together()
    {
        // The tomatoes start 50 apart; nothing is let go until the carrot is.
        using var board = new PairsBoard(("carrot", -300, 0), ("carrot", 200, 0), ("tomato", -300, -200), ("tomato", -250, -200));
        var page = board.Start();

        // A release checks every free thing, not just the one let go: the tomatoes, 50 apart, join
        // in the same pass as the carrots. That makes two of two pairs, yet the finish is sent
        // once.
        board.DragTo(0, board.WorldOf(1));

        Assert.Equal(2, page.count);
        Assert.Equal(2, board.Bar);
        Assert.Equal("ok", board.LastSound);
        Assert.Equal(1, board.Finishes);
    }

    [Fact]
    public void A_thing_joins_only_its_one_twin_and_not_a_pair_of_its_name()
    {
        // Four carrots: two pairs, whichever two make each.
        using var board = new PairsBoard(("carrot", -300, 200), ("carrot", 300, 200), ("carrot", -300, -200), ("carrot", 300, -200));
        var page = board.Start();
        // Carrot 0 is now the upper thing, and carrot 1, the lower one, is still in the list under
        // the same name. It must count as taken, or the next drop would join a third carrot to it.
        board.DragTo(0, board.WorldOf(1));
        Assert.Equal(1, page.count);

        board.DragTo(2, board.WorldOf(1)); // onto the pair

        Assert.Equal(1, page.count);
        Assert.Equal(0, board.Finishes);
        Assert.Equal("wrong", board.LastSound);
        Assert.Equal(new Vector3(-300, -200, 0), board.Things[2].Transform.LocalPosition);

        // The failed drop must leave carrot 2 free to pair with carrot 3, which makes the second
        // of two pairs and sends the finish.
        board.DragTo(2, board.WorldOf(3));
        Assert.Equal(2, page.count);
        Assert.Equal(1, board.Finishes);
    }
}
