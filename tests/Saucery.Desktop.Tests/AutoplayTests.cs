/*
 * Runs the game with --autoplay and judges it by what a caller can see: the exit code, the printed
 * table, the error text, and the log and analytics files in the data folder. Each run gets a new
 * data folder, so no saved stars or events carry over from another. Table rows are split at
 * spaces, with the leading cells counted from the front and the result from the end. The cases go
 * from levels that are won, through a repeated seed, to names that cannot be played and must exit
 * with 1.
 */
using Saucery.Tests.Fixtures.CarrotLevel;

namespace Saucery.Desktop.Tests;

/// <summary>The game's --autoplay, run in-process so the test level's page kind and strategy come along.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class AutoplayTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args) => InProcessGame.Run(args);

    [Fact]
    public void Autoplay_of_the_test_level_wins_headless_and_prints_its_table()
    {
        using var content = new CarrotLevelContent();
        using var data = new TempFolder();

        var (code, output, errors) = Run("--autoplay", CarrotLevelContent.Scene, "--headless", "--content", content.Root, "--data-dir", data.Path);

        // The game's own output is the failure message, since the exit code alone would not tell
        // what went wrong.
        Assert.True(code == 0, output + errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["level", "scene", "stars", "time", "frames", "faults", "result"], lines[0].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var row = lines[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The last two cells are faults and result. Time and frames lie between and are left
        // unchecked.
        Assert.Equal(("scene-1", "scene-1", "2", "0", "won"), (row[0], row[1], row[2], row[^2], row[^1]));
        Assert.Equal("played 1, won 1, skipped 0, press faults 0", lines[2]);
        // No seed was given, so the pattern accepts any number, but the line must still tell how
        // to repeat the run.
        Assert.Matches(@"^seed \d+ \(--seed \d+ plays this run again\)$", lines[3]);
        Assert.Contains("autoplay: scene-1 won", File.ReadAllText(data.File(GameSetup.LogFileName)));

        // The desktop's analytics file holds the level's events, one JSON line each, in the order they happened.
        var events = File.ReadAllLines(data.File(JsonLinesAnalytics.FileName))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .Select(e => (Name: e.GetProperty("name").GetString(), Parameters: e.GetProperty("parameters")))
            .ToList();
        var names = events.Select(e => e.Name).ToList();
        // Events from before the level, such as those of start-up, are skipped; from "Scene Start"
        // on, the list must match exactly.
        var levelEvents = names.SkipWhile(n => n != "Scene Start").ToList();
        Assert.Equal(["Scene Start", "scene-00-start", "First-pass", "Scene Complete", "scene-00"], levelEvents);
        var won = events[^1].Parameters;
        Assert.Equal(("scene-1", "2"), (won.GetProperty("id").GetString(), won.GetProperty("stars").GetString()));
        // This looks at all events, the skipped ones included, and at parameter names as well as
        // values, in any case.
        Assert.DoesNotContain(events, e => e.Parameters.ToString().Contains("key", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_seed_given_plays_the_same_run_again_and_is_printed()
    {
        // The harvest field: friends wander and crops ripen by chance, and the finger lands where the seed says.
        string Play()
        {
            // A folder per call matters here: progress saved by the first run could otherwise
            // change the second.
            using var data = new TempFolder();
            var (code, output, errors) = Run("--autoplay", "scene-1", "--headless", "--content", TestContent.ContentRoot, "--data-dir", data.Path, "--seed", "424242");
            Assert.True(code == 0, output + errors);
            // Line endings are made "\n" so that the EndsWith check below holds on Windows too.
            return output.ReplaceLineEndings("\n");
        }

        var first = Play();

        Assert.EndsWith("seed 424242 (--seed 424242 plays this run again)\n", first);
        // The whole output is compared, so a difference of a single frame in the table fails the
        // test.
        Assert.Equal(first, Play());
    }

    [Theory]
    [InlineData("scene-1", "3")]        // the first row of the table
    [InlineData("craft-simple", "1")]   // a scene outside the table: no time limit, one star for the win
    public void Autoplay_of_a_real_craft_scene_wins_headless(string scene, string stars)
    {
        using var data = new TempFolder();

        var (code, output, errors) = Run("--autoplay", scene, "--headless", "--content", TestContent.ContentRoot, "--data-dir", data.Path);

        Assert.True(code == 0, output + errors);
        var row = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A scene outside the table has no level id of its own, and its row shows the scene name
        // in both of the first columns.
        Assert.Equal((scene, scene, stars, "won"), (row[0], row[1], row[2], row[^1]));
    }

    [Theory]
    [InlineData("main", "not a level: main shows GameStart, which no strategy plays")] // the start page
    [InlineData("gdrp", "not a level: gdrp has no game page")]                        // the privacy notice
    public void Autoplay_of_a_page_that_is_no_game_says_so_and_names_the_scenes_it_plays(string scene, string result)
    {
        using var data = new TempFolder();

        var (code, output, errors) = Run("--autoplay", scene, "--headless", "--content", TestContent.ContentRoot, "--data-dir", data.Path);

        Assert.Equal(1, code);
        var row = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[1];
        // These results are sentences with spaces, so the row's end is compared instead of its
        // last cell.
        Assert.EndsWith(result, row);
        var told = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("--autoplay:", StringComparison.Ordinal));
        // Takes the text after the phrase and splits it at the commas: "scene-1, scene-1A, ..., or
        // "all"" gives the scene names and, as its last piece, the closing words checked below.
        var playable = told[(told.IndexOf("the level player plays ", StringComparison.Ordinal) + "the level player plays ".Length)..].Split(", ");
        Assert.Equal(["scene-1", "scene-1A"], playable[..2]);
        Assert.Contains("craft-simple", playable);
        Assert.Equal("or \"all\"", playable[^1]);
        Assert.DoesNotContain(playable, p => p is "main" or "gdrp" or "index" or "showcase");
    }

    [Theory]
    [InlineData("scene-1A", 1, "no scene")]          // a row of the table whose scene is not built
    [InlineData("no-such-level", 1, "no level or scene named \"no-such-level\"")]
    public void Autoplay_that_plays_nothing_exits_with_1(string which, int exitCode, string text)
    {
        using var content = new CarrotLevelContent();
        using var data = new TempFolder();

        // The content folder is the test level's, not the real one, which is why scene-1A is known
        // to the table and yet has no scene.
        var (code, output, errors) = Run("--autoplay", which, "--headless", "--content", content.Root, "--data-dir", data.Path);

        Assert.Equal(exitCode, code);
        // Both streams are searched, so the test does not fix which of them carries the
        // explanation.
        Assert.Contains(text, output + errors);
    }
}
