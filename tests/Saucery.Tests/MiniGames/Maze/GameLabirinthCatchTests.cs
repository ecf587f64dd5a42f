/*
 * Tests the maze chase on two levels: MazeRules alone, for where creatures are placed and which
 * point they take next, and whole games on a MazeBoard, for catching and winning. StartChase
 * builds the page for the whole games, with a scripted random source that fixes placement and
 * turns. Keys then move the walker while the host steps frame by frame until the awaited state is
 * reached. Every test that needs a board makes and disposes its own.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Maze;

namespace Saucery.Tests.MiniGames.Maze;

/// <summary>
/// Keeps this class from running in parallel with others of the collection, as the current level
/// and similar state are static.
/// </summary>
[Collection("game statics")]
public sealed class GameLabirinthCatchTests
{
    // Six points in a row, 160 apart: 1 at the left end.
    private static readonly Vector3[] Row = Enumerable.Range(0, 6).Select(i => new Vector3(-400 + 160 * i, 0, 0)).ToArray();
    /// <summary>
    /// Each entry joins two points by their names, which count from 1, while placement indexes
    /// count from 0.
    /// </summary>
    private static readonly string[] RowLines = ["1-2", "2-3", "3-4", "4-5", "5-6"];

    /// <summary>
    /// The progress bar is made before the page starts, so the page can pick it up as
    /// page.progress. Tests pass the same value twice in speed when a creature's pace must be
    /// known.
    /// </summary>
    private static GameLabirinthCatch StartChase(MazeBoard board, ScriptedRandom random, int creatures, Vector2 speed, string[]? lines = null, string? level = null)
    {
        board.Game.Make("PROGRESS", board.Root).AddComponent<Saucery.GameFlow.ProgressBar>();
        return board.Start<GameLabirinthCatch>(lines ?? RowLines, p =>
        {
            p.random = random;
            p.itemProtos = Enumerable.Repeat(board.Template("CREATURE"), creatures).ToArray();
            p.itemSpeed = speed;
        }, level);
    }

    /// <summary>
    /// The upper bound is exclusive: 10 candidates give (2, 9), so indexes 2 to 8, leaving out the
    /// last. Two candidates give (1, 1), an empty range, which means that no creature can be
    /// placed.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 9)]
    [InlineData(9, 1, 8)]
    [InlineData(8, 1, 7)]
    [InlineData(5, 1, 4)]
    [InlineData(3, 1, 2)]
    [InlineData(2, 1, 1)]
    public void Creatures_start_neither_on_the_first_nor_the_last_point_and_not_early_in_large_mazes(int candidates, int lo, int hi)
    {
        Assert.Equal((lo, hi), MazeRules.PlacementRange(candidates));
    }

    [Fact]
    public void Three_creatures_on_ten_points_take_the_ranges_2_to_8_then_1_to_7_then_1_to_6_on_different_points()
    {
        var points = Enumerable.Range(0, 10).Select(i => new Vector3(-450 + 100 * i, 0, 0)).ToArray();
        using var board = new MazeBoard(points);
        var random = new ScriptedRandom(99, 99, 99);
        var page = StartChase(board, random, 3, new Vector2(100, 75), Enumerable.Range(1, 9).Select(i => $"{i}-{i + 1}").ToArray());

        // Each placed creature uses up its point, so the ranges are asked for 10, 9 and then 8
        // candidates.
        Assert.Equal([(2, 9), (1, 8), (1, 7)], random.Asked.Take(3));
        // Always the highest index: 8 of 10, then 7 of the 9 left, then 6 of the 8 left.
        Assert.Equal(["9", "8", "7"], page.hunters.Select(h => h.curr_node!.name));
    }

    [Fact]
    public void Too_few_points_stop_the_placing_and_the_bar_counts_the_creatures_placed()
    {
        using var board = new MazeBoard(Row.Take(4).ToArray());
        // Four points leave 4, 3 and then 2 candidates. With 3 the range (1, 2) still holds index
        // 1, with 2 it is empty, so the third creature is given up and an error is logged.
        var page = StartChase(board, new ScriptedRandom(), 3, new Vector2(100, 75), ["1-2", "2-3", "3-4"]);

        Assert.Equal(2, page.hunters.Count);
        Assert.Equal(2, page.progress!.maxCount);
        Assert.Contains(board.Host.Log.Errors, e => e.Contains("too few", StringComparison.Ordinal));
    }

    [Fact]
    public void A_creature_never_turns_back_while_it_can_go_on_and_returns_from_a_dead_end()
    {
        object a = "a", b = "b", c = "c";
        var random = new Random(5);
        for (int i = 0; i < 200; i++)
        {
            // NextPoint takes the neighbouring points, the one just left, those others are heading
            // for and the random source, and returns an index. The choice is random, so 200 rounds
            // are run to catch a rare step back.
            Assert.NotSame(a, new[] { a, b, c }[MazeRules.NextPoint([a, b, c], a, [], random)]);
            Assert.Equal(0, MazeRules.NextPoint([a], a, [], random));
        }
    }

    [Fact]
    public void Two_creatures_never_head_for_one_point_while_another_choice_exists()
    {
        object back = "back", taken = "taken", free = "free";
        var random = new Random(5);
        for (int i = 0; i < 200; i++)
        {
            // Index 2 is the only neighbour that is neither behind the creature nor taken, so the
            // random source must not matter.
            Assert.Equal(2, MazeRules.NextPoint([back, taken, free], back, [taken], random));
            // With nothing free it goes where the other goes, still not back.
            Assert.Equal(1, MazeRules.NextPoint([back, taken], back, [taken], random));
        }
    }

    [Fact]
    public void A_creature_coming_to_the_standing_walker_is_caught_as_it_leaves_the_walker_s_point_not_before()
    {
        // Distance alone does not decide a catch: a creature approaching a walker at rest is
        // spared until it has reached the walker's point.
        using var board = new MazeBoard(Row);
        // Placed on 4 (index 3); goes to 3, then on to 2 where the walker stands, then to 1.
        var page = StartChase(board, new ScriptedRandom(3, 0), 1, new Vector2(50, 50));
        board.Walk(page, Key.Right); // the walker to 2 in 3.2 s... it stands there from then on
        var hunter = page.hunters[0];

        // Waits for the last stretch before the walker, from 3 to 2, so that the distance measured
        // next belongs to the approach.
        board.Host.StepUntil(() => hunter.curr_node!.name == "3" && hunter.next_node!.name == "2");
        board.Host.StepUntil(() => Vector3.Distance(hunter.obj!.Transform.Position, page.walker!.Transform.Position) < 10);
        Assert.False(hunter.attacked); // closer than 50 while it comes

        board.Host.StepUntil(() => hunter.attacked, 120);
        // The creature's current point has become 2 by the time it is caught, which shows that it
        // arrived there first.
        Assert.Equal("2", hunter.curr_node!.name);
        Assert.False(hunter.obj!.ActiveSelf);
        Assert.Equal(1, page.itemsCount);
    }

    [Fact]
    public void The_walker_catches_a_creature_coming_head_on_as_soon_as_they_are_under_50_apart()
    {
        using var board = new MazeBoard(Row);
        // Placed on 2 (index 1), it sets off towards 1, where the walker starts.
        var page = StartChase(board, new ScriptedRandom(1, 0), 1, new Vector2(60, 60));
        var hunter = page.hunters[0];
        board.Press(Key.Right);

        // The page checks at the start of each frame what the last frame left.
        var seen = new List<float>();
        // Each distance is noted before the step that judges it. The last entry is therefore the
        // one that led to the catch, and the entry before it was judged without one. The time
        // check stops the loop if no catch comes.
        while (!hunter.attacked)
        {
            seen.Add(Distance(page, hunter));
            board.Host.Step();
            Assert.True(board.Host.Time.Total < 10, "never caught");
        }

        Assert.True(seen[^1] < 50, $"caught at {seen[^1]} apart");
        // There is an entry before the last because the two start 160 apart, far outside the catch
        // distance.
        Assert.True(seen[^2] >= 50, $"not caught at {seen[^2]} apart");
    }

    /// <summary>
    /// Measured in the plane only, so a difference in depth between creature and walker does not
    /// count.
    /// </summary>
    private static float Distance(GameLabirinthCatch page, GameLabirinthCatch.Hunter hunter)
    {
        var d = hunter.obj!.Transform.Position - page.walker!.Transform.Position;
        return new Vector2(d.X, d.Y).Length();
    }

    [Fact]
    public void Catching_the_last_creature_without_a_catch_sound_wins_at_once()
    {
        using var board = new MazeBoard(Row);
        // StartChase sets no catch sound, so there is no clip whose end the win would have to wait
        // for.
        var page = StartChase(board, new ScriptedRandom(1, 0), 1, new Vector2(60, 60), level: "scene-10");
        board.Press(Key.Right);
        board.Host.StepUntil(() => page.hunters[0].attacked, 600);

        board.Host.Step(2);

        Assert.Equal(1, board.Wins);
        Assert.True(page.finished);
    }

    [Theory]
    [InlineData("scene-10", "3")] // well within the gold time
    [InlineData("scene-9A", "1")] // a row without a time limit: a win is still worth a star
    public void Reaching_the_exit_wins_with_the_time_stars_while_creatures_remain(string level, string stars)
    {
        // The exit 5 is up from 2; the creature starts on 3 and wanders the far branch 3 - 4 first.
        using var board = new MazeBoard(new Vector3(-400, 0, 0), new Vector3(-200, 0, 0), new Vector3(200, -200, 0), new Vector3(400, -200, 0), new Vector3(-200, 300, 0));
        // Index 2 is point 3, and the next scripted number, 1, picks 4 over 2, which keeps the
        // creature off the walker's way.
        var page = StartChase(board, new ScriptedRandom(2, 1), 1, new Vector2(30, 30), ["1-2", "2-3", "3-4", "2-5"], level: level);

        board.Walk(page, Key.Right);
        // Reaching 2 must not win; only point 5, the last in the list, is the exit.
        Assert.Equal(0, board.Wins);
        board.Walk(page, Key.Up);
        board.Host.Step(2);

        // With the creature still free, the win can only have come from the exit.
        Assert.False(page.hunters[0].attacked);
        var win = Assert.Single(board.Host.Analytics.Events, e => e.Parameters.ContainsKey("stars"));
        Assert.Equal(stars, win.Parameters["stars"]);
    }
}
