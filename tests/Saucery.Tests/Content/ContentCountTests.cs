using Saucery.GameFlow;
using Saucery.MiniGames.Riddles;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>A count in a scene that sizes a bar is held to its most at load, with a line naming the file and field.</summary>
[Collection("game statics")]
public sealed class ContentCountTests
{
    public static TheoryData<string, string, int, int> Counts => new()
    {
        { "ProgressBar", "maxCount", 10_000_000, ProgressBar.MaxCells },
        { "GameQuestions", "maxFailCount", 10_000_000, GameQuestions.MaxFails },
        { "GameSelect", "rounds", 10_000_000, Saucery.MiniGames.Select.GameSelect.MaxRounds },
        { "GameCatchFree", "maxCount", 10_000_000, Saucery.MiniGames.Catch.GameCatchFree.MaxCatches },
        { "GameThrow", "traceItemCount", 10_000_000, Saucery.MiniGames.Throw.GameThrow.MaxTraceDots },
        { "ObjectMoveToGenerator", "number", 10_000_000, Saucery.Behaviours.Motion.ObjectMoveToGenerator.MaxCrowd },
        { "GameLabirinth", "tracePointDist", 0, Saucery.MiniGames.Maze.GameLabirinth.MinTracePointDist },
    };

    /// <summary>Each count that sizes a bar or a pool is held at load, before anything is made from it.</summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_that_sizes_a_bar_or_a_pool_is_held_at_load(string component, string field, int value, int held)
    {
        using var game = new GameHost(withCamera: false);
        game.AddScene("counts", $$"""{ "objects": [ { "name": "Thing", "active": false, "components": [ { "type": "{{component}}", "{{field}}": {{value}} } ] } ] }""");

        var thing = game.Host.LoadScene("counts")!.FindRoot("Thing")!;

        var bound = thing.Components.Single(c => c.GetType().Name == component);
        Assert.Equal(held, bound.GetType().GetField(field)!.GetValue(bound));
        var error = Assert.Single(game.Host.Log.Errors);
        foreach (var fragment in new[] { "counts.json", "Thing", component, field, value.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            Assert.Contains(fragment, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_riddles_scene_allowing_ten_million_fails_makes_a_bar_of_the_most_cells()
    {
        using var content = new LinkedContent().Scene("riddles", t => t.Replace("\"maxFailCount\": 3", "\"maxFailCount\": 10000000", StringComparison.Ordinal));
        using var host = content.Host();

        var scene = host.LoadScene("riddles")!;
        host.Step(30);

        var page = scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<GameQuestions>()).Single();
        Assert.Equal(GameQuestions.MaxFails, page.maxFailCount);
        Assert.Equal(ProgressBar.MaxCells, page.progressBar!.maxCount);
        Assert.InRange(page.progressBar.Transform.ChildCount, 1, ProgressBar.MaxCells + 2); // the cells and the two prototypes
        var error = Assert.Single(host.Log.Errors);
        foreach (var fragment in new[] { "content/scenes/riddles.json", "GameQuestions", "maxFailCount", "10000000", "100" })
            Assert.Contains(fragment, error, StringComparison.Ordinal);
    }
}
