using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Jigsaw;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Jigsaw;

[Collection("game statics")]
public sealed class GamePuzzleTests : IDisposable
{
    // Tile 0 lies on home 1 at (50, 50) and tile 1 on home 0 at (-50, 50); the lower row is solved.
    private static readonly int[] TopRowSwapped = [1, 0, 2, 3];
    private static readonly int[] Solved = [0, 1, 2, 3];

    private readonly JigsawBoard _board = new();

    public void Dispose() => _board.Dispose();

    private GamePuzzle StartSwapped(bool finishButton = false, string? level = null)
    {
        ACCOUNT.SetPuzzle(TopRowSwapped);
        return _board.Start(level: level, finishButton: finishButton);
    }

    private int Wins => _board.Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    [Theory]
    [InlineData(-100, 0, true)]   // dead on tile 1
    [InlineData(-51, 0, true)]    // 49 short of it: closer than half a tile
    [InlineData(-50, 0, false)]   // exactly half a tile short
    [InlineData(-100, -50, false)] // over it in x, half a tile off in y
    [InlineData(-100, 49, true)]
    [InlineData(-20, -20, false)] // near its own place, on no other tile
    public void A_dropped_tile_swaps_only_when_closer_than_half_a_tile_to_another_and_otherwise_goes_back(float dx, float dy, bool swaps)
    {
        StartSwapped();

        _board.Drag(0, new Vector2(dx, dy));
        _board.Settle();

        Assert.Equal(swaps ? Solved : TopRowSwapped, _board.Layout);
        for (int i = 0; i < 4; i++) Assert.Equal(JigsawBoard.Homes[_board.Layout[i]], _board.Page.items[i].Transform.LocalPosition);
        Assert.Equal(swaps, _board.Page.finish);
    }

    [Fact]
    public void The_picture_is_whole_when_every_tile_is_within_ten_units_of_home_and_then_it_fades_in_and_the_level_is_won()
    {
        var page = StartSwapped(level: "scene-1A");
        Assert.False(page.isFinish());

        page.items[0].basePosition = JigsawBoard.Homes[0] + new Vector3(9.9f, -9.9f, 0);
        page.items[1].basePosition = JigsawBoard.Homes[1];
        Assert.True(page.isFinish());
        page.items[0].basePosition = JigsawBoard.Homes[0] + new Vector3(10, 0, 0);
        Assert.False(page.isFinish());

        page.items[0].basePosition = JigsawBoard.Homes[1];
        page.items[1].basePosition = JigsawBoard.Homes[0];
        _board.Drag(0, new Vector2(-100, 0));
        Assert.True(page.finish);
        Assert.All(page.items, t => Assert.False(t.SceneObject.GetComponent<Collider>()!.Enabled));
        _board.Host.StepSeconds(1.1f);
        Assert.Equal(0f, Saucery.Framework.ObjBase.GetAlpha(_board.Container), 2);
        Assert.Equal(1f, Saucery.Framework.ObjBase.GetAlpha(_board.Picture), 2);
        Assert.Equal(1, Wins);
    }

    [Fact]
    public void The_finish_button_wins_with_the_stars_and_time_of_completion_not_of_the_tap()
    {
        // The first row: three stars within 30 s, two within 45 s.
        StartSwapped(finishButton: true, level: "scene-1A");
        _board.Host.StepSeconds(5);
        _board.Drag(0, new Vector2(-100, 0));
        var page = _board.Page;
        Assert.True(page.finish);
        Assert.Equal(3, page.starsPuzzle);
        Assert.InRange(page.timePuzzle, 5f, 6f);
        Assert.True(page.buttonFinish!.ActiveSelf);
        Assert.Equal(0, Wins);

        _board.Host.StepSeconds(40); // the picture is looked at long enough to be worth two stars
        Assert.Equal(0, Wins); // the button's own pulse does not tap it
        _board.Host.ClickWorld(page.buttonFinish.Transform.Position);
        _board.Host.Step(2);

        var win = Assert.Single(_board.Host.Analytics.Events, e => e.Parameters.ContainsKey("stars"));
        Assert.Equal("3", win.Parameters["stars"]);
        Assert.InRange(float.Parse(win.Parameters["time"], System.Globalization.CultureInfo.InvariantCulture), 5f, 6f);
        Assert.Equal(3, ACCOUNT.GetStars("scene-1A"));
    }

    [Fact]
    public void A_shuffle_that_comes_out_solved_is_shuffled_again()
    {
        ACCOUNT.SetPuzzle(null);
        // Every tile first "swaps" with itself: the solved picture; the second round trades both rows' tiles.
        var page = _board.Start(p => p.random = new DealtRandom(0, 1, 2, 3, 1, 1, 3, 3), level: "scene-1A");

        Assert.False(page.finish);
        Assert.Equal([1, 0, 3, 2], _board.Layout);
        Assert.Equal(_board.Layout, ACCOUNT.GetPuzzle());
        Assert.Equal(0, Wins);
    }

    [Fact]
    public void A_held_tile_is_picked_up_once_per_press_however_long_the_finger_rests()
    {
        ACCOUNT.SetPuzzle(TopRowSwapped);
        var page = _board.Start(p => p.audioTap = new AudioClip("pick-up", 0.1f));
        var tile = page.items[0];
        float z = tile.Transform.LocalPosition.Z;
        var at = _board.Host.ToScreen(tile.Transform.Position);
        var audio = (SilentAudio)_board.Host.Context.Audio;
        int plays = audio.PlayCount;

        _board.Host.Input.TouchBegin(0, at);
        for (int f = 0; f < 60; f++) _board.Host.Input.TouchMove(0, at); // a second's rest on the tile
        _board.Host.StepUntil(() => _board.Host.Input.IsIdle);
        _board.Host.Step();

        Assert.Equal(1, audio.PlayCount - plays);
        Assert.Equal(z - GamePuzzle.LiftDepth, tile.Transform.LocalPosition.Z);
        Assert.Equal(tile.SceneObject.InstanceId, page.currentItemId);
        Assert.All(page.items.Skip(1), t => Assert.False(t.SceneObject.GetComponent<Collider>()!.Enabled));
        _board.Host.Input.TouchEnd(0);
        _board.Host.StepSeconds(0.5f);
        Assert.Equal(z, tile.Transform.LocalPosition.Z);
        Assert.All(page.items, t => Assert.True(t.SceneObject.GetComponent<Collider>()!.Enabled));
    }

    [Fact]
    public void A_release_trades_places_only_with_the_released_tile_even_while_two_others_pass_each_other()
    {
        var page = StartSwapped();
        // Tiles 2 and 3 are caught where two sliding tiles cross: on top of each other, homes unchanged.
        page.items[3].Transform.LocalPosition = page.items[2].Transform.LocalPosition;

        _board.Drag(0, new Vector2(-20, -20)); // on no other tile

        Assert.Equal(JigsawBoard.Homes[2], page.items[2].basePosition);
        Assert.Equal(JigsawBoard.Homes[3], page.items[3].basePosition);
        Assert.Equal(JigsawBoard.Homes[1], page.items[0].basePosition);
    }

    [Fact]
    public void A_child_who_leaves_mid_picture_finds_it_as_it_was_and_a_finished_picture_leaves_no_layout_behind()
    {
        ACCOUNT.SetPuzzle(null);
        _board.Start(p => p.random = new DealtRandom(1, 1, 2, 3)); // tiles 0 and 1 trade places
        Assert.Equal(TopRowSwapped, _board.Layout);
        _board.Drag(2, new Vector2(100, 0)); // one move, not a finishing one
        _board.Settle();
        int[] left = [1, 0, 3, 2];
        Assert.Equal(left, _board.Layout);

        ACCOUNT.Reset(); // read back from the save file
        _board.Reopen();
        Assert.Equal(left, _board.Layout);
        Assert.False(_board.Page.finish);

        _board.Drag(0, new Vector2(-100, 0));
        _board.Settle();
        _board.Drag(2, new Vector2(-100, 0));
        Assert.True(_board.Page.finish);
        ACCOUNT.Reset();
        Assert.Null(ACCOUNT.GetPuzzle());
        var fresh = _board.Reopen();
        Assert.False(fresh.finish);
        Assert.False(JigsawRules.IsIdentity(_board.Layout));
    }
}
