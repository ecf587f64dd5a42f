namespace Saucery.Desktop.Tests;

/// <summary>
/// The game in a real window, played with real X events at points a child might touch: off the centre
/// of each thing's picture, near a corner, where a touch box shrunk to a dot or a tap lost between two
/// frames would go unanswered. Where things are comes from the game's own --probe lines; what each
/// touch did is read from them too.
/// </summary>
[Collection(GameProcessCollection.Name)]
public sealed class RealInputTests
{
    /// <summary>How far in from a picture's edge the finger lands, as a share of its size.</summary>
    private const double Near = 0.3;

    private static readonly TimeSpan Short = TimeSpan.FromSeconds(4);

    [RealInputFact]
    public void A_jigsaw_tile_dragged_from_near_its_corner_moves()
    {
        using var game = new WindowSession("--scene", "scene-1A");
        StartLevel(game);
        var (demo, help) = game.WaitForRest("the demonstration", r => r.Name == "HELP-PUZZLE");
        game.Press(help.Picture!.Value.At(Near, Near));
        static bool IsTile(RestLine r) => r.Name.StartsWith("tile-", StringComparison.Ordinal) && r.Box is not null;
        var (_, tile) = game.WaitForRest("a tile that can be touched once the demonstration has ended", IsTile, from: demo + 1);
        var (_, other) = game.WaitForRest("another such tile", r => IsTile(r) && r.Id != tile.Id, from: demo + 1);
        int before = game.LineCount;

        // Held near a corner and carried by as much as lies between the two tiles, it is dropped on the other.
        var grip = tile.Picture!.Value.At(Near, 1 - Near);
        var (from, to) = (tile.Picture!.Value.Center, other.Picture!.Value.Center);
        game.Drag(grip, (grip.X + to.X - from.X, grip.Y + to.Y - from.Y));

        game.WaitForRest($"{tile.Name} to come to rest somewhere else",
            r => r.Id == tile.Id && (r.X, r.Y) != (tile.X, tile.Y), from: before);
    }

    [RealInputFact]
    public void A_memory_card_tapped_off_its_centre_turns()
    {
        using var game = new WindowSession("--scene", "scene-3A");
        StartLevel(game);
        // The round's cards turn face up, then back; a card that did is one the child must find.
        var (shownAt, shown) = game.WaitForRest("a card of the round shown", r => r.Name.StartsWith("card-", StringComparison.Ordinal) && r.Box is null);
        var (_, back) = game.WaitForRest($"{shown.Name} turned back and touchable",
            r => r.Id == shown.Id && r.Showing != shown.Showing && r.Box is not null, from: shownAt + 1);
        int before = game.LineCount;

        game.Press(back.Picture!.Value.At(1 - Near, Near));

        game.WaitForRest($"{shown.Name} to turn face up again", r => r.Id == shown.Id && r.Showing == shown.Showing, from: before);
    }

    [RealInputFact]
    public void A_maze_arrow_pressed_off_its_centre_walks_the_friend()
    {
        using var game = new WindowSession("--scene", "maze");
        WaitUntilPlayable(game);
        var buttons = new[] { "button-right", "button-left", "button-up", "button-down" }
            .Select(name => game.WaitForRest(name, r => r.Name == name).Line).ToArray();
        // The walker is made afresh for each way it faces, so it is known by its rest lines: two places make a walk.
        var places = new HashSet<(int, int)>();
        foreach (var button in buttons.Concat(buttons))
        {
            int before = game.LineCount;
            game.Press(button.Picture!.Value.At(Near, 1 - Near));
            if (TryWaitForRest(game, r => r.Name.StartsWith("WALKER", StringComparison.Ordinal), before) is { } walker) places.Add((walker.X, walker.Y));
            if (places.Count >= 2) return;
        }
        Assert.Fail($"the walker rested at {places.Count} place(s) after each arrow was pressed twice\n--- log\n{game.Log}");
    }

    [RealInputFact]
    public void A_catch_lane_button_pressed_off_its_centre_moves_the_catcher()
    {
        using var game = new WindowSession("--scene", "scene-11");
        StartLevel(game);
        var left = game.WaitForRest("the left button", r => r.Name == "button-left").Line;
        var right = game.WaitForRest("the right button", r => r.Name == "button-right").Line;
        int before = game.LineCount;
        game.Press(right.Picture!.Value.At(1 - Near, 1 - Near));
        var stepped = game.WaitForRest("the catcher to step right", r => r.Name == "CATCHER", from: before).Line;
        before = game.LineCount;
        game.Press(left.Picture!.Value.At(Near, 1 - Near));
        game.WaitForRest("the catcher to step back left", r => r.Name == "CATCHER" && r.X < stepped.X, from: before);
    }

    [RealInputFact]
    public void An_instant_click_on_a_level_map_item_opens_its_level()
    {
        using var game = new WindowSession("--scene", "index");
        WaitUntilPlayable(game);
        var item = game.WaitForRest("the first level's item", r => r.Name == "item-1").Line;
        int before = game.LineCount;

        game.InstantClick(item.Picture!.Value.At(Near, Near));

        game.WaitFor("the first level to open", l => l.Contains("scene \"scene-1\" loaded", StringComparison.Ordinal), from: before);
        var click = Assert.Single(game.Lines(before), l => l.Contains(InputProbe.Prefix + " mouse", StringComparison.Ordinal));
        Assert.Contains("item-1", click);
    }

    /// <summary>Presses the intro menu's start, near its corner, once it stands still.</summary>
    private static void StartLevel(WindowSession game)
    {
        var start = game.WaitForRest("the intro's start button", r => r.Name == "button-start").Line;
        int before = game.LineCount;
        game.Press(start.Picture!.Value.At(Near, Near));
        WaitUntilPlayable(game, before);
    }

    /// <summary>Waits for the page to say it answers touches: revealed, started, and under no menu.</summary>
    private static void WaitUntilPlayable(WindowSession game, int from = 0) =>
        game.WaitFor("the page to be played", l => l.Contains(PageProbe.Prefix + " ", StringComparison.Ordinal) && l.EndsWith(" plays", StringComparison.Ordinal), from);

    private static RestLine? TryWaitForRest(WindowSession game, Func<RestLine, bool> match, int from)
    {
        RestLine? found = null;
        TryWaitFor(() => (found = game.Rests(from).FirstOrDefault(match)) is not null);
        return found;
    }

    /// <summary>Waits a few seconds at most for the condition; whether it came true.</summary>
    private static bool TryWaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Short;
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        return condition();
    }
}
