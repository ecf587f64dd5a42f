/*
 * Tests the cleaning of spots on a CleanerBoard in two ways. The first tests call Rub on a spot
 * directly, to check the fading, counting and messages by exact amounts; the later ones send
 * touches through Slide, to check how finger movement becomes rub. The amount rubbed gathers in
 * the spot's s and is measured against sMax, its larger side. The last tests cover the pause and
 * the help finger.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.SmallGames;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>
/// Shares its collection with the other tests of static game state, so that they do not run at the
/// same time.
/// </summary>
[Collection("game statics")]
public sealed class GameCleanerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests replace the board with one of another shape or scale;
    /// Dispose then ends whichever is current.
    /// </summary>
    private CleanerBoard _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// While dirty, alpha is 1 - 0.9 × rub / 200, so 100 gives 0.55 and 199 gives 0.1045. At 200 it
    /// drops straight to 0 and the spot counts as clean; more rubbing changes nothing.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.775f, false)]
    [InlineData(100f, 0.55f, false)]
    [InlineData(199f, 0.1045f, false)]
    [InlineData(200f, 0f, true)]
    [InlineData(260f, 0f, true)]
    public void A_200_by_100_spot_fades_with_the_rub_and_is_clean_after_its_larger_side(float rub, float alpha, bool clean)
    {
        var page = _board.Open();
        var spot = _board.Spot(0);
        Assert.Equal(200f, spot.sMax);

        spot.Rub(rub / 2);
        spot.Rub(-rub / 2); // the way does not matter, only how far

        Assert.Equal(alpha, _board.Alpha(0), 3);
        Assert.Equal(clean, spot.Clean);
        Assert.Equal(clean ? 1 : 0, page.count);
        Assert.Equal(clean ? 1 : 0, _board.Count(CleanerBoard.CleanMessages[0]));
    }

    [Fact]
    public void A_spot_counts_once_however_long_it_is_rubbed_and_the_last_one_finishes()
    {
        var page = _board.Open();

        // 1200 units in all, six times what the spot needs, yet it counts once.
        for (int i = 0; i < 30; i++) _board.Spot(0).Rub(40);
        Assert.Equal(1, page.count);
        Assert.Equal(1f, page.progressBar!.GetCount());
        Assert.Equal(0, _board.Count(CleanerBoard.Finish));

        for (int i = 0; i < 30; i++) _board.Spot(1).Rub(40);
        page.onClean(); // a stray call past the last spot changes nothing
        Assert.Equal(2, page.count);
        Assert.Equal(1, _board.Count(CleanerBoard.Finish));
        Assert.Equal(1, _board.Count(CleanerBoard.CleanMessages[1]));
        Assert.True(page.finished);
        Assert.True(ACCOUNT.GetHelpSeen(GameCleaner.HelpKind));
    }

    [Fact]
    public void Reset_makes_a_spot_dirty_again()
    {
        _board.Open();
        var spot = _board.Spot(0);
        // Short of the 200 needed, so the spot is partly faded but not clean when it is reset.
        spot.Rub(120);

        spot.Reset();

        Assert.Equal((0f, 1f), (spot.s, _board.Alpha(0)));
    }

    [Fact]
    public void A_spot_keeps_its_own_collider_and_is_rubbed_over_its_size()
    {
        // The board made with the class is ended first, so that two hosts are not alive together.
        _board.Dispose();
        _board = new CleanerBoard(shape: s => s.AddComponent<SphereCollider>().Radius = 60);
        _board.Open();

        Assert.Single(_board.Spots[0].GetComponents<Collider>());
        Assert.IsType<SphereCollider>(_board.Spots[0].GetComponent<Collider>());
        // The sphere's width, twice its radius of 60, takes the place of the box's larger side.
        Assert.Equal(120f, _board.Spot(0).sMax);
    }

    [Fact]
    public void A_spot_without_a_collider_gets_a_box_round_its_picture()
    {
        _board.Dispose();
        // The callback adds nothing, so the spot reaches the page with no collider.
        _board = new CleanerBoard(shape: _ => { });
        _board.Open();

        Assert.IsType<BoxCollider>(Assert.Single(_board.Spots[0].GetComponents<Collider>()));
    }

    // ---- rubbing with the finger ----

    /// <summary>The finger goes down on the spot and moves the given screen pixels a frame, the given number of frames.</summary>
    private void Slide(int spot, Vector2 pixelsPerFrame, int frames)
    {
        var host = _board.Host;
        // Starts 60 left of the spot's middle, which leaves 160 units to its right edge.
        var at = host.ToScreen(CleanerBoard.SpotsAt[spot] + new Vector3(-60, 10, 0));
        host.Input.TouchBegin(0, at);
        // Each place is reckoned from the start and not from the last one, so small steps do not
        // add up rounding errors.
        for (int i = 1; i <= frames; i++) host.Input.TouchMove(0, at + pixelsPerFrame * i);
        host.Input.TouchEnd(0);
        host.StepUntil(() => host.Input.IsIdle);
        host.Step();
    }

    [Theory]
    [InlineData(1f)] // slow: a pixel a frame
    [InlineData(0.5f)]
    [InlineData(4f)]
    [InlineData(20f)]
    public void A_slide_rubs_as_far_as_the_finger_went_over_the_spot_however_slowly(float pixelsPerFrame)
    {
        _board.Open();
        // Keeps the whole way at 100 whatever the speed: 200 frames at half a pixel, 5 frames at
        // 20. That ends inside the spot, so none of the way is lost.
        int frames = (int)MathF.Round(100 / pixelsPerFrame);

        Slide(0, new Vector2(pixelsPerFrame, 0), frames);

        Assert.Equal(100f, _board.Spot(0).s, 1);
        Assert.Equal(0.55f, _board.Alpha(0), 2);
        Assert.Equal(0f, _board.Spot(1).s);
    }

    [Fact]
    public void The_rub_is_in_scene_units_on_a_screen_of_two_pixels_a_unit()
    {
        _board.Dispose();
        _board = new CleanerBoard(pixelsPerUnit: 2);
        // A half height of 384 shows 768 units on 1536 pixels, which makes two pixels a unit.
        _board.Game.Camera!.OrthographicSize = 384;
        _board.Open();

        Slide(0, new Vector2(2, 0), 100); // 200 pixels across: 100 units

        Assert.Equal(100f, _board.Spot(0).s, 1);
        Assert.Equal(0.55f, _board.Alpha(0), 2);
    }

    [Fact]
    public void A_finger_that_leaves_the_spot_stops_rubbing_it()
    {
        _board.Open();

        Slide(0, new Vector2(5, 0), 60); // starts 60 in from the spot's middle; 160 of its 300 on the spot

        Assert.Equal(160f, _board.Spot(0).s, 1);
    }

    [Fact]
    public void Spots_are_not_rubbed_under_a_menu()
    {
        _board.Open();
        Game.pauseCount = 1;

        // Would rub 100 units if play were not paused.
        Slide(0, new Vector2(5, 0), 20);

        Assert.Equal(0f, _board.Spot(0).s);
    }

    [Fact]
    public void On_a_first_go_the_finger_rubs_the_first_spot_until_the_first_touch()
    {
        var page = _board.Open();
        Assert.True(page.HelpShowing);
        Assert.Equal(CleanerBoard.SpotsAt[0].Y, _board.Finger.posFrom.Y);
        // The finger's way has to cross the spot's middle, from left to right.
        Assert.True(_board.Finger.posFrom.X < CleanerBoard.SpotsAt[0].X && _board.Finger.posTo.X > CleanerBoard.SpotsAt[0].X);

        // Above both spots, so a touch that rubs nothing is enough to send the finger away.
        _board.Host.Input.TouchBegin(0, _board.Host.ToScreen(new Vector3(0, 200, 0)));
        _board.Host.Step(2);
        Assert.False(page.HelpShowing);
    }

    [Fact]
    public void The_finger_goes_with_the_end_of_play_untouched()
    {
        var page = _board.Open();
        Assert.True(page.HelpShowing);

        page.GameFail();
        _board.Host.Step();

        Assert.False(page.HelpShowing);
    }
}
