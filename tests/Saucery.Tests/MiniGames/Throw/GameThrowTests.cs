/*
 * Drives the slingshot page on a ThrowBoard with a simulated finger and checks aiming, flight,
 * scoring and the end of the level. A test builds the board, starts the page, then pulls and steps
 * the host. A released pull puts an ObjectBallistic on the item, and its landing shows up in
 * okCount, failCount and the messages the board caught. Settings handed to Start, such as floorY,
 * decide whether the item is still in the air when the test looks. Tests that change the static
 * Game state put it back in a finally block.
 */
using System.Numerics;
using Saucery.Behaviours.Flight;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.Tests.MiniGames.Throw;

/// <summary>
/// The pause count and the current level are static, so sharing a collection keeps these tests from
/// running in parallel with the other classes in it.
/// </summary>
[Collection("game statics")]
public sealed class GameThrowTests
{
    [Fact]
    public void A_short_drag_throws_nothing()
    {
        using var board = new ThrowBoard();
        var page = board.Start();

        // A drag of 50 stays under the length that counts as a pull, while the 100 used in the
        // next test is already enough to throw.
        board.Pull(new Vector2(50, 0));
        board.Host.StepSeconds(0.5f);

        Assert.Null(page.flight);
        Assert.Equal(0, page.Thrown);
        Assert.Null(page.trace);
    }

    /// <summary>
    /// A drag of 100 gives a speed of 50, but one of 300 gives 100 and not 150: speed grows with
    /// the drag up to a cap, and its direction is opposite to the drag.
    /// </summary>
    [Theory]
    [InlineData(300, 0, -100, 0)]   // past the full pull: full speed, to the left
    [InlineData(100, 0, -50, 0)]
    [InlineData(0, -300, 0, 100)]   // dragging down throws up
    public void Letting_go_throws_the_item_away_from_the_pull(float dx, float dy, float vx, float vy)
    {
        using var board = new ThrowBoard();
        var page = board.Start();
        // Taken before the pull, so the checks follow the thrown object itself, whatever throwItem
        // refers to afterwards.
        var item = page.throwItem;

        board.Pull(new Vector2(dx, dy));

        var flight = Assert.IsType<ObjectBallistic>(item!.GetComponent<ObjectBallistic>());
        Assert.Equal(vx, flight.velocity.X, 1);
        Assert.Equal(vy, flight.velocity.Y, 1);
        Assert.Equal(ThrowBoard.Floor, flight.floorY);
    }

    [Fact]
    public void A_held_pull_shows_the_dots_shrinking_along_the_path()
    {
        using var board = new ThrowBoard();
        var page = board.Start(p => p.traceItemCount = 10);

        // The finger stays down because the dots exist only while aiming; letting go further below
        // must clear the trace and destroy each dot.
        board.Pull(new Vector2(200, -200), hold: true);

        var dots = Assert.IsType<SceneObject[]>(page.trace);
        Assert.Equal(10, dots.Length);
        Assert.Equal(Vector3.Zero, dots[0].Transform.Position);
        Assert.True(dots[5].Transform.Position.X < 0 && dots[5].Transform.Position.Y > 0); // up and to the left
        // The last of ten dots has index 9, so its scale is 1 - 0.72 = 0.28.
        Assert.Equal(1f - 0.8f * 9 / 10, dots[9].Transform.LocalScale.X, 3);
        board.Host.Input.TouchEnd(0);
        board.Host.Step(2);
        Assert.Null(page.trace);
        Assert.True(dots.All(d => d.IsDestroyed));
    }

    [Theory]
    [InlineData(0f, ThrowBoard.Floor)]   // no gravity: the path never comes down
    [InlineData(9.8f, 5000f)]            // a floor above the peak
    public void No_dots_are_drawn_for_a_path_that_never_reaches_the_floor(float g, float floorY)
    {
        using var board = new ThrowBoard();
        var page = board.Start(p => { p.g = g; p.floorY = floorY; });

        board.Pull(new Vector2(200, -200), hold: true);

        Assert.Null(page.trace);
        Assert.NotEqual(Vector3.Zero, page.throwVelocity); // the aim itself stands
    }

    [Fact]
    public void The_fourth_miss_fails_the_level_and_the_third_plays_on()
    {
        // Six items leave two in hand at the fourth miss, so the level ends because of the misses
        // and not because the items ran out.
        using var board = new ThrowBoard(items: 6);
        var page = board.Start();

        for (int miss = 1; miss <= 3; miss++)
        {
            board.Pull(new Vector2(300, 0));
            board.Land();
            Assert.Equal(miss, page.failCount);
            Assert.Equal(0, board.Caught(ThrowBoard.FailMessage));
            Assert.NotNull(page.throwItem); // the next one waits on the place
        }
        board.Pull(new Vector2(300, 0));
        board.Land();

        Assert.NotEqual(0, board.Caught(ThrowBoard.FailMessage));
        Assert.True(page.finished);
        Assert.False(page.started);
        Assert.Equal(4, page.progressBars[0].GetCount());
    }

    [Fact]
    public void Five_throws_with_two_misses_finish_and_win()
    {
        using var board = new ThrowBoard(items: 5);
        var page = board.Start();

        for (int i = 0; i < 5; i++)
        {
            // Throws 0 and 2 miss while 1, 3 and 4 hit, which gives the 3 and 2 checked below; two
            // misses stay short of the four that fail a level.
            bool hit = i is 1 or 3 or 4;
            board.Target.Transform.Position = hit ? new Vector3(-60, -10, 5) : new Vector3(2000, 2000, 0); // a hit counts in x and y alone
            board.Pull(new Vector2(300, 0));
            board.Land();
        }

        Assert.Equal((3, 2), (page.okCount, page.failCount));
        Assert.Equal(1, board.Caught(ThrowBoard.FinishMessage));
        Assert.Equal(0, board.Caught(ThrowBoard.FailMessage));
        Assert.True(page.finished);
    }

    // The basket may stand in another part of the scene than the page; the level must end either way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_outside_the_page_is_hit_and_with_none_at_all_the_throws_fall_and_the_level_ends(bool targetElsewhere)
    {
        using var board = new ThrowBoard(items: 5);
        if (targetElsewhere)
        {
            var shelf = board.Game.Make("shelf");
            board.Target.Transform.SetParent(shelf.Transform, worldPositionStays: false);
            board.Target.Transform.Position = new Vector3(-60, -10, 5);
        }
        else SceneObject.DestroyImmediate(board.Target);
        var page = board.Start();

        // With no target each throw is a miss, so the fourth one ends the level and the loop stops
        // at 0 hits and 4 misses with one item left over.
        for (int i = 0; i < 5 && !page.done; i++)
        {
            board.Pull(new Vector2(300, 0));
            Assert.True(board.Host.StepUntil(() => page.flight is null || page.done, 600), "the throw came down");
        }

        Assert.Equal(targetElsewhere ? (5, 0) : (0, 4), (page.okCount, page.failCount));
        Assert.Equal(targetElsewhere ? 1 : 0, board.Caught(ThrowBoard.FinishMessage));
        Assert.Equal(!targetElsewhere, board.Caught(ThrowBoard.FailMessage) > 0);
        Assert.True(page.finished);
    }

    [Fact]
    public void A_drag_while_the_item_flies_does_not_throw_it_again()
    {
        using var board = new ThrowBoard();
        var page = board.Start(p => p.floorY = -2000); // a long fall
        var item = page.throwItem!;
        board.Pull(new Vector2(300, 0));
        Assert.NotNull(page.flight);

        board.Pull(new Vector2(-300, 0));

        // A second throw would show as another ObjectBallistic on the item or as a speed of +100,
        // since this drag goes the opposite way.
        Assert.Single(item.GetComponents<ObjectBallistic>());
        Assert.Equal(-100, page.flight!.velocity.X, 1);
    }

    [Fact]
    public void A_drag_on_a_pause_or_before_the_start_throws_nothing()
    {
        using var board = new ThrowBoard();
        var page = board.Start();

        Game.pauseCount = 1;
        try
        {
            board.Host.Step();
            board.Pull(new Vector2(300, 0));
            Assert.Null(page.flight);
        }
        finally { Game.pauseCount = 0; }
        board.Host.Step(2);
        Assert.Null(page.flight); // the pull made on the pause is not thrown when it ends

        page.started = false;
        board.Pull(new Vector2(300, 0));
        Assert.Null(page.flight);
        Assert.Equal(0, page.Thrown);
    }

    [Fact]
    public void The_time_limit_runs_on_the_slingshot_page()
    {
        using var board = new ThrowBoard();
        var page = board.Start();
        // Set once play has begun, with a last time of 1 s, so the 1.5 s stepped below pass the
        // limit without a single throw.
        Game.currLevel = new Saucery.Progress.RecordLevel { id = "test-throw", visual = "test-throw", timeGold = 0.5f, timeSilver = 0.8f, timeCooper = 1f };
        try
        {
            board.Host.StepSeconds(1.5f);

            Assert.False(page.started); // the base's step ran out the clock and failed the level
        }
        finally { Game.currLevel = null; }
    }

    [Fact]
    public void A_flight_stands_still_on_a_pause_and_goes_on_after_it()
    {
        using var board = new ThrowBoard();
        // The deep floor keeps the item in the air through all the steps, so a missing flight at
        // the end cannot be blamed on a landing.
        var page = board.Start(p => p.floorY = -5000);
        var item = page.throwItem!;
        board.Pull(new Vector2(300, -300));
        board.Host.StepSeconds(0.2f);

        Game.pauseCount = 1;
        Vector3 held;
        try
        {
            board.Host.Step();
            // Read one step into the pause, so it is the position at which the flight has to stay
            // for the whole second that follows.
            held = item.Transform.Position;
            board.Host.StepSeconds(1f);
            Assert.Equal(held, item.Transform.Position);
        }
        finally { Game.pauseCount = 0; }
        board.Host.Step(2);

        Assert.NotNull(page.flight);
        Assert.True(Vector3.Distance(held, item.Transform.Position) < 100, "the flight goes on from where it stood, not from where it would be by now");
        board.Host.StepSeconds(0.2f);
        Assert.NotEqual(held, item.Transform.Position);
    }
}
