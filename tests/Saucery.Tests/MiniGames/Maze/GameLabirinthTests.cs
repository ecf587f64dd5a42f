/*
 * Checks how the maze page GameLabirinth walks, picks up items, wins and reports bad scene data,
 * by driving a whole page through its keys and buttons. Each test builds a MazeBoard from marker
 * points, adds items if it needs them, then calls Start with path entries such as "1-2" and steps
 * the host with Press, Tap or Walk. Markers are named from 1 in the order of the points, so an
 * expected "2" is the second point passed in. Items must be laid before Start, which looks for
 * their container once. Press returns while the walker is still under way; Walk returns after it
 * has stopped.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.Maze;

namespace Saucery.Tests.MiniGames.Maze;

/// <summary>
/// MazeBoard and the pause test write static fields of the game flow class, so xUnit must not run
/// this class beside others of the same collection.
/// </summary>
[Collection("game statics")]
public sealed class GameLabirinthTests
{
    private static Vector3 P(float x, float y) => new(x, y, 0);

    /// <summary>
    /// dx and dy place marker 2 relative to marker 1. The part along the key's axis must be
    /// strictly longer than the part across it: (100, 99) walks right, (100, 100) walks neither
    /// right nor up, and (-100, 60) walks left as 100 &gt; 60.
    /// </summary>
    [Theory]
    [InlineData(100, 99, Key.Right, true)]
    [InlineData(100, 100, Key.Right, false)] // exactly 45 degrees off the button's axis
    [InlineData(100, 100, Key.Up, false)]
    [InlineData(99, 100, Key.Up, true)]
    [InlineData(-100, 60, Key.Left, true)]
    [InlineData(-100, 60, Key.Up, false)]
    [InlineData(30, -100, Key.Down, true)]
    [InlineData(100, -100, Key.Down, false)]
    [InlineData(100, 0, Key.Left, false)]
    public void A_segment_is_walked_only_within_45_degrees_of_the_key(float dx, float dy, Key key, bool walks)
    {
        using var board = new MazeBoard(P(0, 0), P(dx, dy));
        var page = board.Start("1-2");

        board.Press(key);

        Assert.Equal(walks, page.isWalking);
        // currNode already names the target here, while isWalking is still true: it changes when
        // the walk begins, not on arrival.
        Assert.Equal(walks ? "2" : "1", page.currNode!.name);
    }

    [Theory]
    [InlineData("1-2", "1-3", "2")]
    [InlineData("1-3", "1-2", "3")]
    public void Of_two_neighbours_within_45_degrees_the_one_linked_first_is_taken(string first, string second, string expected)
    {
        // Markers 2 and 3 mirror each other across the walker's row, 60 up and 60 down over 200
        // across, so their angles tie and only the order of the links can decide.
        using var board = new MazeBoard(P(0, 0), P(200, 60), P(200, -60));
        var page = board.Start(first, second);

        board.Tap(MazeBoard.ButtonRightAt);

        Assert.Equal(expected, page.currNode!.name);
    }

    [Fact]
    public void An_item_is_taken_only_on_stopping_within_reach_and_of_two_the_first_listed()
    {
        // Points along a row; the walker passes over item 0 between points 1 and 2 but never stops in its reach.
        using var board = new MazeBoard(P(-300, 0), P(-100, 0), P(100, 0), P(300, 100));
        // From the stop at (-100, 0) item 1 is 100 away and item 2 about 63, so the nearer one
        // loses to list order. Item 0 is about 117 from both points 1 and 2, though only 60 from
        // the middle of the segment.
        board.Items(P(-200, 60), P(-100, 100), P(-80, -60));
        var page = board.Start("1-2", "2-3", "3-4");
        // Picking an item up sets its slot in page.items to null, so this copy keeps the objects
        // for the checks on their fading below.
        var items = page.items!.ToArray();

        board.Walk(page, Key.Right);
        Assert.Equal(1, page.itemsCount);
        Assert.Null(page.items![1]); // at the radius exactly, and listed before item 2
        Assert.NotNull(page.items[2]);
        Assert.NotNull(page.items[0]);

        board.Walk(page, Key.Right);
        // One stop takes one item, so item 2 needs a second stop at point 2. Point 3 is about 190
        // from it and takes nothing.
        board.Walk(page, Key.Left);
        Assert.Equal(2, page.itemsCount);
        Assert.Null(page.items[2]);
        Assert.NotNull(page.items[0]);
        // The taken item fades out while it rises: item 2 started at y -60, and -60 + 200 = 140.
        board.Host.StepSeconds(0.6f);
        Assert.Equal(0f, ObjBase.GetAlpha(items[2]!), 2);
        Assert.Equal(140f, items[2]!.Transform.Position.Y, 1); // 200 up from where it lay
    }

    [Fact]
    public void The_exit_with_an_item_in_reach_takes_the_item_and_the_win_comes_on_returning()
    {
        using var board = new MazeBoard(P(0, 0), P(200, 0));
        // About 36 from the exit at (200, 0) and over 230 from point 1, so only the stop at the
        // exit can take it.
        board.Items(P(230, 20));
        var page = board.Start<GameLabirinth>(["1-2"], level: "scene-10");
        page.onIncompleteMessage = "not-yet";

        board.Walk(page, Key.Right);
        Assert.Equal(1, page.itemsCount);
        Assert.Equal(0, board.Wins);
        Assert.False(page.finished);

        // The exit is judged on arrival, so the walker has to leave and come back; now nothing is
        // in reach and the maze is complete.
        board.Walk(page, Key.Left);
        board.Walk(page, Key.Right);
        Assert.Equal(1, board.Wins);
        Assert.DoesNotContain("not-yet", board.Messages.Caught);

        board.Walk(page, Key.Left);
        board.Walk(page, Key.Right);
        Assert.Equal(1, board.Wins);
    }

    [Fact]
    public void The_exit_with_items_missing_sends_the_reminder_each_time()
    {
        using var board = new MazeBoard(P(0, 0), P(200, 0));
        // More than 400 from either marker, so the item stays out of reach and the maze
        // incomplete.
        board.Items(P(-300, 300));
        var page = board.Start<GameLabirinth>(["1-2"], p => p.onIncompleteMessage = "not-yet", level: "scene-10");

        board.Walk(page, Key.Right);
        board.Walk(page, Key.Left);
        board.Walk(page, Key.Right);

        // Two arrivals at the exit give two messages; the stop at point 1 between them gives none.
        Assert.Equal(2, board.Messages.Caught.Count(m => m == "not-yet"));
        Assert.Equal(0, board.Wins);
    }

    [Fact]
    public void A_maze_without_items_is_won_at_the_exit_once_and_the_walker_stays_put_after()
    {
        using var board = new MazeBoard(P(0, 0), P(200, 0));
        // Items is not called, so the page gets no item container and the first arrival at the
        // exit is enough to win.
        var page = board.Start<GameLabirinth>(["1-2"], level: "scene-10");

        board.Walk(page, Key.Right);
        board.Walk(page, Key.Left);
        board.Walk(page, Key.Right);

        Assert.Equal(1, board.Wins);
        Assert.Equal("2", page.currNode!.name);
    }

    [Theory]
    [InlineData(Key.Right, 1f)] // 100 units on the bottom row
    [InlineData(Key.Left, 2f)]  // 100 units on the top row, at half scale
    public void Far_moves_are_slower_by_the_scale_rate(Key key, float seconds)
    {
        // Bottom row 1 - 2, top row 4 - 3; the walker starts at 1 for the bottom move, at 3 for the top one.
        using var board = new MazeBoard(P(0, -200), P(100, -200), P(100, 200), P(0, 200));
        // The walker starts at the first marker of the first entry, so the Left case lists the
        // same path backwards to start it at 3 on the top row.
        string[] lines = key == Key.Right ? ["1-2", "2-3", "3-4"] : ["3-4", "3-2", "2-1"];
        // At 100 units a second the 100-unit move takes 1 s at full scale and 100 / (100 × 0.5) =
        // 2 s at half scale.
        var page = board.Start<GameLabirinth>(lines, p => p.walkerSpeed = new Vector2(100, 100));

        board.Press(key);
        float t = board.WalkToEnd(page);

        Assert.Equal(seconds, t, 1);
        // The walker template has scale 2, so the rows give 2 × 1 = 2 and 2 × 0.5 = 1.
        Assert.Equal(key == Key.Right ? 2f : 1f, page.walker!.Transform.LocalScale.Y, 2);
    }

    [Fact]
    public void A_maze_on_one_row_walks_at_full_speed_and_size()
    {
        // With both markers at one height there is no near or far to scale between, and the
        // template's own scale of 2 must come through unchanged.
        using var board = new MazeBoard(P(0, 0), P(100, 0));
        var page = board.Start("1-2");

        board.Press(Key.Right);
        Assert.Equal(1f, board.WalkToEnd(page), 1);
        Assert.Equal(new Vector3(2, 2, 1), page.walker!.Transform.LocalScale);
    }

    [Fact]
    public void A_far_scale_of_nothing_is_reported_and_the_walker_still_arrives()
    {
        using var board = new MazeBoard(P(0, 0), P(0, 100));
        // Speed follows scale, so a far scale of 0 taken as it stands would stall the walker near
        // the top; the page must report it and still cover the 100 units, here in 2 s.
        var page = board.Start<GameLabirinth>(["1-2"], p => p.scaleFar = 0);

        board.Press(Key.Up);
        float t = board.WalkToEnd(page);

        Assert.Contains(board.Host.Log.Errors, e => e.Contains("scaleFar", StringComparison.Ordinal));
        Assert.Equal("2", page.currNode!.name);
        Assert.Equal(2f, t, 1);
    }

    [Fact]
    public void Bad_path_entries_and_missing_markers_are_reported_and_left_out()
    {
        using var board = new MazeBoard(P(0, 0), P(100, 0), P(100, 100));
        var page = board.Start("1-2", "x", "2-9", "2;3", "2-2", "3,2", "2-3");

        // Only 1-2 and 2-3 make links. 2-2 does not make marker 2 its own neighbour, and 2-9 adds
        // no node for the absent marker 9, which leaves three nodes.
        Assert.Equal(3, page.nodes!.getNodeList().Length);
        Assert.Equal("1 3", string.Join(" ", page.nodes.getNodeList()[1].nodes!.Select(n => n.name)));
        Assert.Equal(4, board.Host.Log.Errors.Count(e => e.Contains("path entry", StringComparison.Ordinal)));
        Assert.Equal("3", page.lastNode!.name);
    }

    [Fact]
    public void A_maze_without_markers_is_reported_and_plays_on_without_a_walker()
    {
        using var board = new MazeBoard();
        // The board makes a container named nodes even without points, so the name is changed to
        // one that the scene lacks. The key press after it must pass without a walker to move.
        var page = board.Start<GameLabirinth>(["1-2"], p => p.nodesContainerName = "nowhere");
        board.Press(Key.Right);

        Assert.Null(page.walker);
        Assert.Contains(board.Host.Log.Errors, e => e.Contains("nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void The_walker_waits_while_a_menu_is_open_and_after_a_time_out()
    {
        using var board = new MazeBoard(P(0, 0), P(200, 0));
        var page = board.Start<GameLabirinth>(["1-2"], level: "scene-10");

        // A count above 0 stands for an open menu, and both ways of input, button and key, must be
        // ignored then. The field is static, so it is set back to 0 below before the clock is run
        // out.
        Saucery.GameFlow.Game.pauseCount = 1;
        board.Tap(MazeBoard.ButtonRightAt);
        board.Press(Key.Right);
        Assert.False(page.isWalking);

        Saucery.GameFlow.Game.pauseCount = 0;
        board.Host.Step();
        board.Host.StepSeconds(121);
        Assert.False(page.started); // the time ran out
        board.Press(Key.Right);
        // A walk of 200 units at the default 100 a second would be over in 3 s, so a walker still
        // at 1 has not set off.
        board.Host.StepSeconds(3);
        Assert.Equal("1", page.currNode!.name);
        Assert.Equal(0, board.Wins);
    }

    [Fact]
    public void Markers_that_two_entries_share_are_one_point_and_the_start_is_the_first_entry_s_first_marker()
    {
        using var board = new MazeBoard(P(0, 0), P(100, 0), P(100, 100));
        // Both entries name marker 2, which must give one node and not two, so there are three in
        // all. Marker 3 comes first and so is the root, the start and the walker's position (100,
        // 100).
        var page = board.Start("3-2", "2-1");

        Assert.Equal("3", page.nodes!.name);
        Assert.Equal("3", page.currNode!.name);
        Assert.Equal(3, page.nodes.getNodeList().Length);
        Assert.Equal(Vector3.Zero with { X = 100, Y = 100 }, page.walker!.Transform.Position);
    }

    [Fact]
    public void Each_segment_gets_one_strip_lying_flat_from_its_start_to_its_end()
    {
        using var board = new MazeBoard(P(-100, -50), P(200, 350), P(200, -50));
        var page = board.Start<GameLabirinth>(["1-2", "2-3"], p => p.lineProto = board.Template("LINE"));

        Assert.Equal(2, page.lines.Count);
        // The first segment runs 300 across and 400 up, so its strip has to be stretched to a
        // length of 500 and turned to the slope.
        var strip = page.lines[0].Transform.Find("strip")!;
        // The template's strip is 64 long along its x and sits 20 behind the path's points.
        var start = strip.TransformPoint(new Vector3(-32, 0, 0));
        var end = strip.TransformPoint(new Vector3(32, 0, 0));
        // A vector from the strip's middle across its width. A length still 16 shows that
        // stretching the strip along the segment leaves the width alone.
        var side = strip.TransformPoint(new Vector3(0, 16, 0)) - strip.TransformPoint(Vector3.Zero);
        AssertNear(new Vector3(-100, -50, 20), start);
        AssertNear(new Vector3(200, 350, 20), end);
        Assert.Equal(0f, side.Z, 3);                               // the width lies in the picture...
        Assert.Equal(0f, Vector3.Dot(side, end - start), 2);        // ...across the path
        Assert.Equal(16f, side.Length(), 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compares by distance, since turning and stretching leave small float errors that exact
        // equality would reject.
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
