/*
 * Plays the block puzzle on a field built in code, from the moment a piece comes up until the
 * picture is won. Most tests start the page, take the loose piece and move it through the page's
 * own handlers; some tap buttons or press keys through the host's input instead. Moving only
 * starts a delayed placement check, so a test has to let the field settle before it looks at the
 * outcome. A placed piece is switched off and the next one comes up, until the page is complete.
 * Some tests set a piece's position directly to reach an exact case.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.BlockPuzzle;

namespace Saucery.Tests.MiniGames.BlockPuzzle;

/// <summary>
/// Tests of one xUnit collection do not run at the same time. These share static game state, such
/// as the current level and the pause count.
/// </summary>
[Collection("game statics")]
public sealed class GamePuzzleTetrisTests
{
    /// <summary>Three single blocks in a row: the middle one comes up on its place a third of the time but for the push aside.</summary>
    private static readonly (int C, int R)[][] ThreeInARow = [[(0, 0)], [(1, 0)], [(2, 0)]];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void No_piece_comes_up_on_its_place_one_that_would_is_pushed_a_cell_aside(int seed)
    {
        using var field = new BlockField(ThreeInARow);
        field.Host.Context.SeedRandom(seed);
        // The turn button is removed in the set-up callback, before the page starts. Without an OK
        // button the win follows completion by itself, with no tap.
        var page = field.Start(p => Saucery.Engine.SceneObject.DestroyImmediate(p.findWithNameDeep("button-rotate")!), withOk: false);
        var xs = new List<float>();
        while (!page.complete)
        {
            var item = field.Loose;
            Assert.False(item.OnPlace(), $"piece {item.SceneObject.Name} came up on its place");
            // All pieces lie in one row, so the height has no room to vary and only x can keep a
            // piece off its place.
            Assert.True(MathF.Abs(BlockField.Origin.Y - item.Transform.Position.Y) < 0.01f, $"y {item.Transform.Position} range {page.range} step {page.step}");
            xs.Add(item.Transform.Position.X - item.homePosition.X);
            // Brings the piece home and lets the next one come up, which is what moves this loop
            // on.
            field.PlaceLoose();
        }
        // At least one whole cell away, with 0.01 allowed for rounding.
        Assert.All(xs, dx => Assert.True(MathF.Abs(dx) >= BlockField.Cell - 0.01f));
        field.Host.StepUntil(() => field.Wins > 0, 120);
        Assert.Equal(1, field.Wins);
    }

    [Fact]
    public void Four_quarter_turns_bring_the_piece_back_to_0_degrees_and_unturned()
    {
        using var field = new BlockField();
        var page = field.Start();
        var item = field.Loose;
        // A piece may come up already turned, so the round trip is measured from its own starting
        // angle.
        float start = item.angle;
        var angles = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            page.onRotate();
            angles.Add(item.angle);
        }
        Assert.Equal(start, item.angle);
        // The upper bound lies below 360, so a full turn that was not wrapped back to 0 fails
        // here.
        Assert.All(angles, a => Assert.InRange(a, 0, 359.9f));
        while (item.angle != 0) page.onRotate();
        Assert.Equal(0, item.angle);
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // both mean unturned.
        Assert.True(Quaternion.Dot(item.Transform.Rotation, Quaternion.Identity) is > 0.9999f or < -0.9999f);
        for (int i = 0; i < 4; i++) page.onRotate();
        Assert.Equal(0, item.angle);
    }

    [Fact]
    public void A_square_turned_a_quarter_on_its_cells_is_not_placed_the_glow_shows_its_place_and_turning_it_back_places_it()
    {
        using var field = new BlockField();
        field.Host.Context.SeedRandom(3);
        var page = field.Start(p =>
        {
            // Sound and glow are given before the page starts, as a scene file would have them.
            p.wrongAudio = new AudioClip("soft-no", 0.2f);
            p.placeGlow = field.Game.Make("glow", p.SceneObject);
        });
        while (field.Loose.items.Count != 4) field.PlaceLoose();
        var square = field.Loose;
        // Waits for the growing to end, since block positions read from a piece not yet at full
        // size would be off.
        field.Appeared();
        while (square.angle != 90) page.onRotate();
        // Its pivot block home, turned a quarter: the four blocks cover the square's four home cells.
        var turnedHome = square.homePosition + new Vector3(0, -BlockField.Cell, 0);
        // Worked through with the pivot one cell below home: a quarter turn anticlockwise puts the
        // right-hand block above the pivot, on the pivot's home cell, and the lower block to its
        // right. All four home cells are covered, but by the wrong blocks. The depth is left as it
        // was.
        square.Transform.Position = turnedHome with { Z = square.Transform.Position.Z };
        var covered = square.items.Select(b => (MathF.Round(b.Transform.Position.X), MathF.Round(b.Transform.Position.Y))).ToHashSet();
        // Compared as sets, because the same cells are covered in a different order.
        Assert.Equal(square.itemsBasePos.Select(h => (MathF.Round(h.X), MathF.Round(h.Y))).ToHashSet(), covered);
        // A move of zero leaves the piece where it is but still asks for a placement check.
        page.onTransform(Vector2.Zero, 0);
        field.Settle();
        Assert.False(square.OnPlace());
        // Still enabled means still loose; covering the right cells is not enough to be placed.
        Assert.True(square.enabled);

        // The pivot on its own place, turned: not placed, answered softly with the place shown.
        square.Transform.Position = square.homePosition;
        page.onTransform(Vector2.Zero, 0);
        field.Settle();
        Assert.True(square.enabled);
        // The count stands at 1 after both checks, so only one of the two poses was answered as a
        // wrong place.
        Assert.Equal(1, page.wrongPlaces);
        Assert.Equal(4, page.glows.Count);
        // Sorted on both sides, since the order of the glows does not matter, only that each home
        // cell has one.
        Assert.Equal(square.itemsBasePos.Select(h => (h.X, h.Y)).OrderBy(p => p), page.glows.Select(g => (g.Transform.Position.X, g.Transform.Position.Y)).OrderBy(p => p));

        // From 90, three more quarter turns make 360, which wraps to 0. The pivot is home already,
        // so the next check places the piece and clears the glows.
        for (int i = 0; i < 3; i++) page.onRotate();
        field.Settle();
        Assert.False(square.enabled);
        Assert.Empty(page.glows);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void Moves_beyond_the_grid_are_held_at_its_edge(int dx, int dy)
    {
        using var field = new BlockField();
        var page = field.Start();
        var item = field.Loose;
        var r = page.range;
        // Puts the piece on the edge it will be pushed against. For a push up or down, x is set
        // one cell in from the left, which keeps the piece out of the corner.
        var edge = new Vector3(dx < 0 ? r.X : dx > 0 ? r.X + r.W : r.X + BlockField.Cell, dy < 0 ? r.Y : dy > 0 ? r.Y + r.H : r.Y, item.Transform.Position.Z);
        item.Transform.Position = edge;
        // Three pushes, so that going over the edge by a little each time would add up and show.
        for (int i = 0; i < 3; i++) page.onTransform(new Vector2(dx, dy), 0);
        Assert.Equal(edge, item.Transform.Position);
        // And one step back in.
        page.onTransform(new Vector2(-dx, -dy), 0);
        // A push to the right from r.X + r.W, then one back, ends 100 units inside that edge: the
        // held pushes were not stored up.
        Assert.Equal(edge - new Vector3(dx, dy, 0) * BlockField.Cell, item.Transform.Position);
    }

    /// <summary>
    /// The three states in which presses must be ignored: a paused game, a placed piece still
    /// settling, and a finished picture.
    /// </summary>
    public enum Closed { Paused, Settling, Complete }

    [Theory]
    [InlineData(Closed.Paused)]
    [InlineData(Closed.Settling)]
    [InlineData(Closed.Complete)]
    public void Presses_move_nothing_unless_a_piece_is_loose_play_runs_and_no_menu_is_open(Closed when)
    {
        using var field = new BlockField();
        var page = field.Start();
        GamePuzzleTetris_Item? item = field.Loose;
        try
        {
            switch (when)
            {
                case Closed.Paused:
                    Saucery.GameFlow.Game.pauseCount = 1;
                    field.Host.Step();
                    break;
                case Closed.Settling:
                    while (item.angle != 0) page.onRotate();
                    item.Transform.Position = item.homePosition;
                    page.onTransform(Vector2.Zero, 0);
                    // Stops at the very frame the piece is switched off, while it is placed but
                    // the next one is not yet loose.
                    Assert.True(field.Host.StepUntil(() => !item.enabled, 120));
                    break;
                case Closed.Complete:
                    while (!page.complete) field.PlaceLoose();
                    // No piece is loose any more, so a placed one is watched for movement instead.
                    item = page.allItems[0];
                    break;
            }
            var at = item.Transform.Position;
            float angle = item.angle;
            // The handlers are called directly, so it is their own guard that is tested and not
            // whether a button can be hit.
            page.onLeft();
            page.onUp();
            page.onRotate();
            page.onKeyboardRight();
            page.onKeyboardEnter();
            Assert.Equal(at, item.Transform.Position);
            Assert.Equal(angle, item.angle);
            // A negative check time means that no placement check is waiting.
            Assert.True(page.checkTime < 0, "a press that did nothing started a placement check");
        }
        finally
        {
            // The count is static and would otherwise leave the following tests paused, even after
            // a failed assertion.
            Saucery.GameFlow.Game.pauseCount = 0;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_is_won_once_however_late_a_check_or_a_tap_comes(bool withOk)
    {
        using var field = new BlockField();
        var page = field.Start(withOk: withOk);
        int completes = 0;
        while (!page.complete) field.PlaceLoose();
        if (withOk)
        {
            // With an OK button, completing the picture does not win yet: the arrows give way to
            // OK, and the win waits for it.
            Assert.Equal(0, field.Wins);
            Assert.True(page.buttonOk!.ActiveInHierarchy);
            Assert.False(page.buttonLeft!.ActiveInHierarchy);
        }
        // Every late call that could win again is made on the finished picture, and the win itself
        // is asked for twice.
        page.startRound();
        page.gameComplete();
        page.Check();
        page.onGameWin();
        page.onGameWin();
        // The condition is never true, so this simply runs 90 frames in which a second win could
        // turn up.
        field.Host.StepUntil(() => false, 90);
        completes += field.Wins;
        Assert.Equal(1, completes);
    }

    public static TheoryData<string> Strips => new() { "row", "column" };

    [Theory]
    [MemberData(nameof(Strips))]
    public void A_picture_cut_into_one_row_or_one_column_is_played_through(string strip)
    {
        (int C, int R)[][] pieces = strip == "row" ? [[(0, 0), (1, 0)], [(2, 0)], [(3, 0)]] : [[(0, 0), (0, 1)], [(0, 2)], [(0, 3)]];
        using var field = new BlockField(pieces);
        var page = field.Start();
        // A strip has no offset across its length to measure, so the cell takes the one spacing
        // there is for both directions.
        Assert.Equal(new Vector2(BlockField.Cell, BlockField.Cell), page.step);
        while (!page.complete)
        {
            var p = field.Loose.Transform.Position;
            // Guards against a position worked out by dividing by a spacing or range of zero.
            Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y), "the piece came up nowhere");
            field.PlaceLoose();
        }
        // If completion alone has not won, OK is tapped; either way exactly one win must be
        // counted.
        Assert.Equal(1, field.Wins == 0 ? Tap(field, page.buttonOk!) : field.Wins);
        // Exact equality: settling must end on the home position itself, not close to it.
        Assert.All(page.allItems.SelectMany(i => i.items.Zip(i.itemsBasePos)), b => Assert.Equal(b.Second, b.First.Transform.Position));
    }

    private static int Tap(BlockField field, SceneObject button)
    {
        // 20 left and 15 up from the middle still lies on the button, which reaches 40 units each
        // way.
        field.Host.Input.Tap(0, field.Host.ToScreen(button.Transform.Position + new Vector3(-20, 15, 0)));
        field.Host.StepUntil(() => field.Wins > 0, 60);
        return field.Wins;
    }

    [Fact]
    public void A_tap_off_the_middle_of_a_button_and_the_arrow_keys_and_enter_move_and_turn_the_piece()
    {
        using var field = new BlockField();
        var page = field.Start();
        var item = field.Loose;
        var r = page.range;
        // Starts in the lower left corner of the range, so that one step right and one step up
        // both have room.
        item.Transform.Position = new Vector3(r.X, r.Y, item.Transform.Position.Z);
        field.Host.Input.Tap(0, field.Host.ToScreen(page.buttonRight!.Transform.Position + new Vector3(25, -20, 0)));
        // The tap is played over several frames; one more step after it lets the page act on the
        // release.
        field.Host.StepUntil(() => field.Host.Input.IsIdle);
        field.Host.Step();
        Assert.Equal(r.X + BlockField.Cell, item.Transform.Position.X, 3);

        field.Host.Input.KeyPress(Key.Up);
        field.Host.StepUntil(() => field.Host.Input.IsIdle);
        field.Host.Step();
        Assert.Equal(r.Y + BlockField.Cell, item.Transform.Position.Y, 3);

        float angle = item.angle;
        field.Host.Input.KeyPress(Key.Enter);
        field.Host.StepUntil(() => field.Host.Input.IsIdle);
        field.Host.Step();
        // Wrapped, because a piece that stood at 270 ends at 0 and not at 360.
        Assert.Equal(BlockRules.Wrap(angle + 90), item.angle);
        // The turn button rides on the loose piece.
        Assert.Same(item.Transform, page.buttonRotate!.Transform.Parent);
    }

    [Fact]
    public void On_a_first_go_the_finger_presses_the_button_towards_the_first_piece_s_place_until_the_first_touch()
    {
        using var field = new BlockField();
        var page = field.Start(withHelp: true);
        Assert.Equal(BlockHelp.Showing, page.help);
        var item = field.Loose;
        var button = page.NextMoveButton(item)!;
        Assert.Same(button, page.helpButton);
        Assert.True(field.Finger.ActiveInHierarchy);
        // The finger may aim beside the middle, but must stay within the button's half width of
        // 40.
        Assert.InRange(Vector3.Distance(page.helper!.posTo, button.Transform.Position), 0, 40);
        var d = item.homePosition - item.Transform.Position;
        // The longer way comes first, and sideways wins a tie. With 200 to the left and 100 up it
        // is the left button; with no more than 1 unit left on both axes only turning remains.
        var expected = MathF.Abs(d.X) >= MathF.Abs(d.Y) && MathF.Abs(d.X) > 1 ? (d.X < 0 ? page.buttonLeft : page.buttonRight)
            : MathF.Abs(d.Y) > 1 ? (d.Y < 0 ? page.buttonDown : page.buttonUp) : page.buttonRotate;
        Assert.Same(expected, button);

        // Any touch ends the help for good, here one on the very button it points at.
        field.Host.Input.Tap(0, field.Host.ToScreen(button.Transform.Position + new Vector3(-15, 12, 0)));
        field.Host.StepUntil(() => field.Host.Input.IsIdle);
        field.Host.Step();
        Assert.Equal(BlockHelp.Done, page.help);
        Assert.False(field.Finger.ActiveInHierarchy);
    }

    [Fact]
    public void A_player_with_a_result_for_the_level_is_not_shown_the_finger()
    {
        using var field = new BlockField();
        // The result has to be there before the page starts, where the choice to help is made. The
        // state is then None, not Done, though a helper was given.
        Saucery.Progress.ACCOUNT.AddResults(BlockField.Level, 2);
        var page = field.Start(withHelp: true);
        Assert.Equal(BlockHelp.None, page.help);
        Assert.False(field.Finger.ActiveInHierarchy);
    }
}
