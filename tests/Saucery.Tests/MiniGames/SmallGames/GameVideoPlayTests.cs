/*
 * Opens the video page on a small headless board and checks what it does when no film can be
 * played: it logs the reason, shows a still picture, and goes on by itself or at a tap or the back
 * key. Each test gets its page from Open and steps the host until started is true before it reads
 * startTime or sends input. The board records the finish message, so a test can tell one finish
 * from two.
 */
using System.Numerics;
using Saucery.Behaviours.Messages;
using Saucery.Engine;
using Saucery.Services;
using Saucery.MiniGames.SmallGames;

namespace Saucery.Tests.MiniGames.SmallGames;

[Collection("game statics")]
public sealed class GameVideoPlayTests
{
    private const string Done = "video-done";
    private static readonly Vector3 ReelAt = new(0, 90, 0);

    /// <summary>The page with its film picture: a reel that goes on when tapped.</summary>
    private static GameVideoPlay Open(SmallPageBoard board) => board.Open<GameVideoPlay>(musicOn: true, p =>
    {
        // One string is both the finish message and the winning message, so the page wins its
        // level simply by finishing. This runs while the board's root is inactive, so the picture
        // below exists before the page becomes active.
        p.onFinishMessage = Done;
        p.messageToWin = Done;
        var message = board.Game.Make(p.messageName, board.Root);
        board.Child("reel", ReelAt, 260, message).AddComponent<ObjectMessageSender>().onTapMessage = GameVideoPlay.SkipMessage;
    });

    [Fact]
    public void Play_starts_as_on_every_page_with_the_clock_the_started_flag_and_the_start_report()
    {
        using var board = new SmallPageBoard();
        var page = Open(board);
        board.Host.StepUntil(() => page.started, 600);

        Assert.True(page.startTime >= 0);
        Assert.Contains(FLURRY.EVENT_SCENE_START, board.Host.Analytics.Names);
        board.Host.StepUntil(() => page.finished, 600);
        Assert.Equal(1, board.Wins); // the win has a start to count its time from
        // Nothing is pressed, so the page ends by its own clock: the time played must be about
        // messageSeconds, with a little slack on both sides.
        Assert.InRange(board.Host.Time.Now - page.startTime, page.messageSeconds - 0.1f, page.messageSeconds + 1f);
    }

    [Fact]
    public void Without_a_video_file_the_page_logs_it_shows_the_film_picture_and_goes_on_by_itself()
    {
        using var board = new SmallPageBoard();
        var page = Open(board);
        board.Host.StepUntil(() => page.started, 600);

        Assert.Contains(board.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no video file video/quillbury-1.mp4", StringComparison.Ordinal));
        Assert.True(page.message!.ActiveSelf);
        Assert.Equal(0, board.Count(Done));

        Assert.True(board.Host.StepUntil(() => board.Count(Done) > 0, 60 * 10), "the page hung on the missing video");
        Assert.Empty(board.Host.Video.Played);
        Assert.True(page.finished);
        // Two more seconds would let a second finish message show up; the count has to stay at
        // one.
        board.Host.StepSeconds(2);
        Assert.Equal(1, board.Count(Done));
    }

    [Fact]
    public void With_the_file_but_no_player_the_film_picture_stands_in_for_the_video()
    {
        using var board = new SmallPageBoard();
        // Plain text is enough here, because VideoPath only has to find the file. The picture
        // comes up for want of a player, not because reading failed.
        board.Game.AddResource("video/quillbury-1.mp4", "not a real film");
        var page = Open(board);
        board.Host.StepUntil(() => page.started, 600);

        Assert.NotNull(page.VideoPath());
        Assert.False(page.HasPlayer);
        Assert.True(board.Host.Log.Contains("no video player"));
        Assert.True(page.showingMessage);
        Assert.Empty(board.Host.Video.Played); // nothing is handed to a player that only logs
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("escape")]
    public void A_tap_on_the_film_or_the_back_key_skips_it_and_the_page_goes_on_at_once(string how)
    {
        using var board = new SmallPageBoard();
        var page = Open(board);
        board.Host.StepUntil(() => page.started, 600);
        board.Host.StepSeconds(0.5f);

        // The tap lands 70 right of and 60 below the reel's centre, inside its box of 260, which
        // reaches 130 each way.
        if (how == "tap") board.Host.Input.Tap(0, board.Host.ToScreen(ReelAt + new Vector3(70, -60, 0)));
        else board.Host.Input.KeyPress(Key.Escape);
        board.Host.Step(5);

        Assert.Equal(1, board.Count(Done));
        Assert.True(page.finished);
        // Less than half of messageSeconds tells a skip from the picture's own end.
        Assert.True(board.Host.Time.Now - page.startTime < page.messageSeconds / 2);
        Assert.Equal(0, Saucery.GameFlow.Game.pauseCount); // the key did not open a pause menu instead
        // Waits out the full picture time, so a timer left running after the skip would be caught
        // sending the message again.
        board.Host.StepSeconds(page.messageSeconds);
        Assert.Equal(1, board.Count(Done));
    }
}
