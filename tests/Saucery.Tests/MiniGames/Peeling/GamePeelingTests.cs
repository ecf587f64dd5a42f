/*
 * Checks the peeling page as a player meets it: strokes go in as touches on a small board built in
 * code, and the outcome is read from the pieces' alpha, the page's counters, its sounds and the
 * account. Each test builds a PeelField and adds what it needs before calling Start, because that
 * is where the page is added and activated. Start also waits for the first vegetable to reach the
 * middle, unless it is told not to. Stroke is touch, move and lift in one; tests that look at a
 * stroke half way make those calls one by one.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.Peeling;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Peeling;

/// <summary>
/// The tests touch static state, such as the pause count, the current level and the account's
/// results, so xUnit must not run them in parallel with other classes of this collection.
/// </summary>
[Collection("game statics")]
public sealed class GamePeelingTests
{
    /// <summary>
    /// World directions with y up, at 0, 180 and 90 degrees; multiplied by a length they give a
    /// stroke in world units.
    /// </summary>
    private static readonly Vector2 Right = new(1, 0), Left = new(-1, 0), Up = new(0, 1);

    /// <summary>
    /// The alpha lost is length / 50 here: 25 units leave 0.5, and 40 leave 1 - 0.8 = 0.2, which
    /// already counts as gone.
    /// </summary>
    [Theory]
    [InlineData(40, 0.2f, true)]
    [InlineData(25, 0.5f, false)]
    [InlineData(10, 0.8f, false)]
    public void A_stroke_the_right_way_fades_the_piece_by_its_length_and_one_of_40_takes_it_off(float length, float alpha, bool gone)
    {
        using var field = new PeelField();
        field.Start();
        var piece = field.Piece(0, 0);

        field.Stroke(piece, Right * length);

        Assert.Equal(gone, piece.IsDestroyed);
        if (!gone) Assert.Equal(alpha, ObjBase.GetAlpha(piece), 2);
    }

    /// <summary>
    /// Each stroke of 15 takes 0.3, so the alpha runs 1, 0.7, 0.4 and then 0.1, which is faint
    /// enough to remove the piece. If every stroke began again from 1, the piece would stay at 0.7.
    /// </summary>
    [Fact]
    public void A_second_stroke_starts_from_the_alpha_the_first_left()
    {
        using var field = new PeelField();
        field.Start();
        var piece = field.Piece(0, 0);

        field.Stroke(piece, Right * 15);
        Assert.Equal(0.7f, ObjBase.GetAlpha(piece), 2);
        field.Stroke(piece, Right * 15);
        Assert.Equal(0.4f, ObjBase.GetAlpha(piece), 2);
        field.Stroke(piece, Right * 15);

        Assert.True(piece.IsDestroyed);
    }

    [Fact]
    public void A_finger_that_comes_back_does_not_put_the_peel_back_on()
    {
        using var field = new PeelField();
        field.Start();
        var piece = field.Piece(0, 0);

        var at = field.Touch(piece);
        var there = field.Move(at, Right * 30);
        Assert.Equal(0.4f, ObjBase.GetAlpha(piece), 2);
        // Measured from the touch point the stroke is now only 5 long, which alone would mean
        // alpha 0.9; the piece must keep the 0.4 it had reached.
        field.Move(there, Left * 25); // back to 5 units from the start, still to the right of it
        field.Lift();

        Assert.Equal(0.4f, ObjBase.GetAlpha(piece), 2);
    }

    [Fact]
    public void A_stroke_the_wrong_way_leaves_the_piece_and_is_answered_with_a_soft_sound_and_the_right_way()
    {
        using var field = new PeelField();
        var page = field.Start(p => p.onWrongSound = [new AudioClip("soft-no", 0.3f)]);
        var piece = field.Piece(0, 1);

        // Up is 90 degrees, outside the -45..45 that PeelField sets, while 60 units would be
        // enough to remove the piece in the right direction.
        field.Stroke(piece, Up * 60);

        Assert.False(piece.IsDestroyed);
        Assert.Equal(1f, ObjBase.GetAlpha(piece));
        Assert.Equal(1, page.wrongWays);
        Assert.Equal("soft-no", page.audioSource?.Clip?.Name);
        var arrow = page.hint!;
        Assert.True(arrow.ActiveInHierarchy);
        // The arrow points along +x, the middle of -45..45, and stands on the piece.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitX, arrow.Transform.Rotation).X, 3);
        Assert.Equal(piece.Transform.Position.Y, arrow.Transform.Position.Y, 1);

        // A short slip of the finger is not a wrong stroke.
        field.Stroke(piece, Up * 10);
        Assert.Equal(1, page.wrongWays);
        Assert.True(field.Host.StepUntil(() => !arrow.ActiveInHierarchy, 200), "the arrow goes away");
    }

    [Fact]
    public void A_page_range_of_0_to_0_is_unset_and_each_piece_keeps_its_own()
    {
        // The pieces' own ranges: one peel runs upwards, the other is left at the default -45..45.
        using var field = new PeelField();
        // This piece gets its item by hand before Start, so the page has to keep the component it
        // finds there, with its 60..120.
        field.Piece(0, 0).AddComponent<GamePeelingItem>().dragAngleMin = 60;
        field.Piece(0, 0).GetComponent<GamePeelingItem>()!.dragAngleMax = 120;
        // The setup runs after PeelField has put -45..45 on the page, so the zeros replace that
        // range.
        field.Start(p => p.dragAngleMin = p.dragAngleMax = 0);
        var up = field.Piece(0, 0);
        var other = field.Piece(0, 1);

        Assert.Equal((60f, 120f), (up.GetComponent<GamePeelingItem>()!.dragAngleMin, up.GetComponent<GamePeelingItem>()!.dragAngleMax));
        field.Stroke(up, Up * 40);
        // This stroke points at about 14 degrees and is about 41 long: inside the default range
        // and long enough to take the piece off at once.
        field.Stroke(other, new Vector2(40, 10));

        Assert.True(up.IsDestroyed);
        Assert.True(other.IsDestroyed);
    }

    [Fact]
    public void A_range_that_crosses_180_takes_strokes_pointing_left()
    {
        using var field = new PeelField();
        // Anticlockwise from 170 to -170 is an arc of 20 degrees through 180. The stroke (-40, 3)
        // points at about 176 and falls inside; 0 degrees does not, although it lies between the
        // two numbers.
        field.Start(p => (p.dragAngleMin, p.dragAngleMax) = (170, -170));
        var left = field.Piece(0, 0);
        var right = field.Piece(0, 1);

        field.Stroke(left, new Vector2(-40, 3));
        field.Stroke(right, Right * 40);

        Assert.True(left.IsDestroyed);
        Assert.False(right.IsDestroyed);
        Assert.Equal(1f, ObjBase.GetAlpha(right));
    }

    [Fact]
    public void The_next_vegetable_waits_until_the_peeled_one_has_arrived_and_then_slides_in()
    {
        using var field = new PeelField();
        var page = field.Start(arrive: false);
        var veg = field.Vegetables[0];
        Assert.False(page.started);

        // While it slides in its pieces can already be stroked off...
        foreach (var piece in field.Pieces(0)) field.Stroke(piece, Right * 60);
        Assert.All(field.Pieces(0), p => Assert.True(p.IsDestroyed));
        Assert.False(page.started);
        // ...but the count and the next vegetable wait for it to be in the middle.
        Assert.Equal(0, page.currContainerN);
        Assert.Equal(2f, page.progressPeel!.GetCount());

        // Read before every step, so once the count changes it holds the vegetable's place just
        // before the page moved on. Starting from NaN makes the check below fail if the loop never
        // ran.
        float xBefore = float.NaN;
        for (int f = 0; f < 120 && page.currContainerN == 0; f++)
        {
            xBefore = veg.Transform.Position.X;
            field.Host.Step();
        }
        Assert.Equal(1, page.currContainerN);
        Assert.Equal(0f, xBefore, 1); // it had arrived in the middle
        Assert.Equal(2f, page.progressContainer!.GetCount());
        Assert.False(page.started); // the second is on its way
        field.Arrive();
        Assert.Equal(new Vector2(0, 0), new Vector2(field.Vegetables[1].Transform.Position.X, field.Vegetables[1].Transform.Position.Y));
        Assert.True(veg.Transform.Position.X < -1000, "the peeled one slid out to the left");
        Assert.Equal(0, field.Wins);
    }

    [Fact]
    public void A_peeled_vegetable_goes_into_the_bowl()
    {
        using var field = new PeelField();
        // The page is given only a name, so the bowl is put on the board before Start.
        var bowl = field.Game.Make("BOWL", field.Root);
        bowl.Transform.Position = new Vector3(-300, -200, 20);
        var page = field.Start(p => p.bowlName = "BOWL");
        var veg = field.Vegetables[0];

        foreach (var piece in field.Pieces(0)) field.Stroke(piece, Right * 60);
        // Waiting for the second vegetable also gives the first the frames it needs to finish its
        // slide into the bowl.
        field.Arrive();

        Assert.Equal(-300f, veg.Transform.Position.X, 1);
        Assert.Equal(-200f, veg.Transform.Position.Y, 1);
        Assert.Equal(GamePeeling.InBowlScale, veg.Transform.LocalScale.X, 3);
        Assert.Equal(1, page.currContainerN);
    }

    [Fact]
    public void The_last_piece_of_the_last_vegetable_wins_with_stars_by_the_time()
    {
        using var field = new PeelField();
        var page = field.Start();
        for (int v = 0; v < 2; v++)
        {
            // Start has already waited for the first vegetable, so only the second is waited for
            // here.
            if (v > 0) field.Arrive();
            foreach (var piece in field.Pieces(v)) field.Stroke(piece, Right * 45);
        }
        // Wins counts the analytics events that carry stars, so this waits for the win to be
        // reported, not just for the last piece to go.
        Assert.True(field.Host.StepUntil(() => field.Wins == 1, 30));

        Assert.True(page.finished);
        Assert.False(page.started);
        Assert.False(page.chanks[1]!.SceneObject.ActiveSelf);
        Assert.Equal(3, ACCOUNT.GetStars(PeelField.Level)); // well inside the 30 s of the row
    }

    [Fact]
    public void The_peeler_shows_under_the_finger_by_the_stroke_and_lifting_the_finger_hides_it_and_restarts_it()
    {
        using var field = new PeelField(pieces: 1);
        // A drag distance of 100 keeps the piece on through the whole stroke: 55 units leave alpha
        // 0.45.
        var page = field.Start(p => p.maxDragDist = 100);
        var piece = field.Piece(0, 0);
        var chank = page.chanks[0]!;
        var picture = chank.SceneObject.GetComponent<Saucery.Presentation.SpriteTextureMap2D>()!;

        var at = field.Touch(piece);
        var there = field.Move(at, Right * 5, frames: 1);
        Assert.True(chank.SceneObject.ActiveSelf);
        Assert.Equal("peeler-1.png", picture.pictureName);
        // The stroke is now 55 of 100 units long, a little past half way, which gives the third of
        // the five frames.
        field.Move(there, Right * 50, frames: 1);
        Assert.Equal("peeler-3.png", picture.pictureName);
        var finger = field.Host.Context.MainCamera!.ScreenToWorld2(there + Right * 50);
        Assert.Equal(finger.X, chank.Transform.Position.X, 1);

        field.Lift();
        Assert.False(chank.SceneObject.ActiveSelf);
        at = field.Touch(piece);
        // In the very frame the new stroke first peels, not a frame later with the last stroke's frame showing till then.
        field.Host.Input.TouchMove(0, at + Right * 2);
        field.Host.StepUntil(() => field.Host.Input.IsIdle);
        Assert.True(chank.SceneObject.ActiveSelf);
        Assert.Equal("peeler-1.png", picture.pictureName);
    }

    [Fact]
    public void On_a_first_go_the_finger_shows_the_stroke_of_each_vegetable_until_the_screen_is_touched()
    {
        using var field = new PeelField();
        var page = field.Start(withHelp: true);
        var pieces = field.Pieces(0);

        Assert.True(page.helpShowing);
        Assert.True(field.Finger.ActiveSelf);
        var (from, to) = page.DemoStroke(pieces[0].GetComponent<GamePeelingItem>()!);
        Assert.True(to.X > from.X, "the finger strokes the right way");

        field.Stroke(pieces[0], Right * 45);
        Assert.False(page.helpShowing);
        Assert.False(field.Finger.ActiveSelf);

        // Taking off the last piece lets the page go on to the second vegetable, where the help
        // must return although the screen was touched during the first.
        field.Stroke(pieces[1], Right * 45);
        field.Host.StepUntil(() => page.currContainerN == 1, 10);
        field.Arrive();
        Assert.True(page.helpShowing, "the next vegetable's stroke is shown too");
    }

    [Fact]
    public void An_account_that_has_played_the_level_is_not_shown_the_finger()
    {
        using var field = new PeelField();
        // The result is stored before Start so that the level already counts as played when the
        // page decides about help. The finger is still attached, so only the account can keep it
        // hidden.
        ACCOUNT.AddResults(PeelField.Level, 1);
        var page = field.Start(withHelp: true);

        Assert.False(page.helpShowing);
        Assert.False(field.Finger.ActiveSelf);
    }
    [Fact]
    public void Under_a_menu_the_vegetable_stops_on_its_way_and_its_peel_does_not_answer()
    {
        using var field = new PeelField();
        var page = field.Start(arrive: false);
        var veg = field.Vegetables[0];
        field.Host.Step(20);

        Saucery.GameFlow.Game.pauseCount = 1;
        // One frame passes under the pause before the place is read, so the comparison below is
        // between paused frames only and can be exact.
        field.Host.Step();
        float x = veg.Transform.Position.X;
        var piece = field.Piece(0, 0);
        // 60 units the right way would remove the piece if the page were not paused.
        field.Stroke(piece, Right * 60);
        field.Host.Step(120);

        Assert.Equal(x, veg.Transform.Position.X);
        Assert.False(piece.IsDestroyed);
        Assert.Equal(1f, ObjBase.GetAlpha(piece));

        // The slide goes on only when the count is back at 0, and the vegetable must still reach
        // the middle after its stop.
        Saucery.GameFlow.Game.pauseCount = 0;
        field.Arrive();
        Assert.Equal(0f, veg.Transform.Position.X, 1);
    }
}
