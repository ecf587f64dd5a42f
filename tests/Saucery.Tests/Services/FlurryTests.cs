/*
 * Checks which analytics events the static FLURRY calls produce, by reading back what a
 * MemoryAnalytics collected. Level calls send at once, so those tests compare names straight after
 * the calls. Queued events leave only as host time is stepped, or when the game quits. Each test
 * gets its own GameHost, in which the levels used have no stored result, so their first completion
 * counts as a first pass.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Services;

public sealed class FlurryTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private MemoryAnalytics Sent => _game.Host.Analytics;

    [Theory]
    [InlineData(3, "scene-03")]
    [InlineData(12, "scene-12")]
    public void Level_events_name_the_level_by_its_two_digit_index(int index, string name)
    {
        // The index is the zero-based row in the table, not the number in the level's id: row 3
        // holds scene-2A, yet its events say scene-03.
        var level = LEVELS.GetLevel(index)!;

        FLURRY.levelStart(level);
        FLURRY.levelFailed(level.id);
        FLURRY.levelComplete(level.id, 2, 30);
        FLURRY.levelAbort(level);

        // Start, fail and abort give two events each and the completion three, nine in all;
        // First-pass is among them because the level has no stored result.
        Assert.Equal(["Scene Start", name + "-start", "Fail", name + "-failed", "First-pass", "Scene Complete", name, "Scene Abort", name + "-abort"], Sent.Names);
        Assert.Equal(level.id, Sent.Events[0].Parameters["value"]);
        Assert.Equal("0", Sent.Events[1].Parameters["value"]);
    }

    [Fact]
    public void A_level_outside_the_table_is_named_by_its_id_or_its_bracketed_index()
    {
        FLURRY.levelComplete("no-such", 1, 0);
        FLURRY.levelFailed("no-such");
        FLURRY.levelStart(null);
        FLURRY.levelAbort(null);

        // The completion falls back on the unknown id, the failure on index -1 in brackets, and
        // the two null levels add nothing.
        Assert.Equal(["First-pass", "Scene Complete", "scene-no-such", "Fail", "scene-(-1)-failed"], Sent.Names);
        Assert.Equal("-1", Sent.Events[1].Parameters["index"]);
    }

    [Fact]
    public void Only_the_first_win_of_a_level_is_a_first_pass()
    {
        var id = LEVELS.GetLevel(0)!.id;

        FLURRY.levelComplete(id, 3, 40);
        // The result goes into the account between the two completions, so the second finds an
        // earlier win and sends no First-pass.
        ACCOUNT.AddResults(id, 3);
        FLURRY.levelComplete(id, 2, 50);

        Assert.Equal(["First-pass", "Scene Complete", "scene-00", "Scene Complete", "scene-00"], Sent.Names);
        Assert.Equal(new Dictionary<string, string> { ["id"] = id, ["stars"] = "2", ["time"] = "50" }, Sent.Events[4].Parameters);
    }

    [Theory]
    [InlineData(12.4f, "10")]
    [InlineData(13f, "15")]
    [InlineData(12.5f, "10")]
    [InlineData(17.5f, "20")]
    [InlineData(0f, "0")]
    public void The_playing_time_is_reported_to_five_seconds_halves_to_even(float time, string reported)
    {
        // In units of five seconds, 13 is 2.6 and goes up to 3, which reports 15. The ties 2.5 and
        // 3.5 go to the even 2 and 4, so 12.5 reports 10 and 17.5 reports 20.
        FLURRY.levelComplete(LEVELS.GetLevel(1)!.id, 1, time);

        Assert.Equal(reported, Sent.Events[^1].Parameters["time"]);
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    [InlineData(-1, "(-1)")]
    public void Level_numbers_have_two_digits_and_negatives_stand_in_brackets(int n, string text) =>
        Assert.Equal(text, FLURRY.intToStr(n));

    [Fact]
    public void Queued_events_leave_one_every_five_seconds()
    {
        FLURRY.bufferEvent("a", "1");
        FLURRY.bufferEvent("b", "2");
        Assert.Same(ObjBase.Root, FLURRY.bufferListener!.SceneObject);

        // The checks stand a little before and after each five-second mark, so the exact frame on
        // which an event leaves does not matter.
        _game.Host.StepSeconds(4.9f);
        Assert.Empty(Sent.Events);
        _game.Host.StepSeconds(0.3f);
        Assert.Equal(["a"], Sent.Names);
        _game.Host.StepSeconds(4.8f);
        Assert.Equal(["a"], Sent.Names);
        _game.Host.StepSeconds(0.3f);
        Assert.Equal(["a", "b"], Sent.Names);
        // Sending the last event puts the queue back to idle: no list, and a last send time of -1.
        Assert.Null(FLURRY.bufferEventList);
        Assert.Equal(-1f, FLURRY.bufferListener!.lastSendTime);
    }

    [Fact]
    public void The_root_opens_the_session_and_quitting_flushes_the_queue_before_it_ends()
    {
        ObjBase.initROOT();
        Assert.True(Sent.SessionOpen);
        FLURRY.bufferEvent("a", "1");
        FLURRY.bufferEvent("b", "2");

        // No time is stepped in this test, so both events leave through the quit itself, in the
        // order they were queued.
        PUBLIC.QuitGame();

        Assert.Equal(["a", "b"], Sent.Names);
        Assert.False(Sent.SessionOpen);
        Assert.Null(FLURRY.bufferEventList);
        Assert.True(_game.Context.QuitRequested);

        _game.Context.Quit(); // the host's quit after the last frame does not end the session twice
        Assert.Equal(1, Sent.SessionsStarted);
    }

    [Fact]
    public void The_keys_come_from_the_build_settings_and_stay_out_of_the_log()
    {
        // The two keys differ, so a swap between the platforms would fail the comparisons below.
        const string ios = "IOSKEYIOSKEYIOSKEY12", android = "ANDROIDKEYANDROIDK34";
        using var host = new HeadlessHost(GameHost.RepoContent, settings: new BuildSettings { AnalyticsKeyIos = ios, AnalyticsKeyAndroid = android });

        FLURRY.open();

        Assert.Equal(ios, FLURRY.ios_key);
        Assert.Equal(android, FLURRY.android_key);
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains(ios, StringComparison.Ordinal) || l.Message.Contains(android, StringComparison.Ordinal));
        Assert.True(host.Analytics.SessionOpen);
    }
}
