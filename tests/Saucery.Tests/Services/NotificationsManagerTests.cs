/*
 * Checks which reminders NotificationsManager schedules when the player leaves, at what times, and
 * when it cancels them. CorrectTime moves a moment into a daytime window, PushList builds the
 * reminders, and Push hands those still ahead to the device. The tests set the host's manual
 * clock, then read the result from its in-memory notifications. Level results and the language are
 * reached through static members, so the constructor creates a new host and sets English before
 * each test.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.Services;

public sealed class NotificationsManagerTests : IDisposable
{
    private readonly GameHost _game = new();

    public NotificationsManagerTests() => Localization.Current = Language.English;

    public void Dispose() => _game.Dispose();

    private MemoryNotifications Device => _game.Host.Notifications;

    private ManualClock Clock => _game.Host.Clock;

    private NotificationsManager Manager() => new SceneObject(_game.Context, "Root").AddComponent<NotificationsManager>();

    /// <summary>
    /// Wins levels in list order from the first, so after WinLevels(3) the next one to play has
    /// index 3.
    /// </summary>
    private static void WinLevels(int count)
    {
        foreach (var level in LEVELS.levels.Take(count)) ACCOUNT.AddResults(level.id, 2);
    }

    /// <summary>
    /// The default window runs from 09:00 up to but not including 21:00. Earlier times move to
    /// 09:00 the same day, 21:00 and later to 09:00 the next day, even across a year end, and times
    /// inside keep their seconds.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04 07:30:00", "2027-01-04 09:00:00")]
    [InlineData("2027-01-04 14:12:33", "2027-01-04 14:12:33")]
    [InlineData("2027-01-04 09:00:00", "2027-01-04 09:00:00")]
    [InlineData("2027-01-04 20:59:59", "2027-01-04 20:59:59")]
    [InlineData("2027-01-04 21:00:00", "2027-01-05 09:00:00")]
    [InlineData("2027-01-04 23:10:00", "2027-01-05 09:00:00")]
    [InlineData("2027-12-31 23:10:00", "2028-01-01 09:00:00")]
    public void A_time_is_moved_into_the_daytime_window(string date, string expected) =>
        Assert.Equal(DateTime.Parse(expected), NotificationsManager.CorrectTime(DateTime.Parse(date)));

    [Fact]
    public void Window_ends_keep_their_minutes()
    {
        // The digits after the point are minutes, not a fraction of an hour: 9.30f is 09:30, not
        // 09:18. Kept as floats, they must still give the exact minute.
        var windows = new[] { new NotificationsManager.DayTime(9.30f, 12.45f), new NotificationsManager.DayTime(14.05f, 20.50f) };

        Assert.Equal(DateTime.Parse("2027-01-04 09:30"), NotificationsManager.CorrectTime(DateTime.Parse("2027-01-04 09:29"), windows));
        // The end is exclusive, so 12:45 is already outside the first window and moves to the
        // start of the second.
        Assert.Equal(DateTime.Parse("2027-01-04 14:05"), NotificationsManager.CorrectTime(DateTime.Parse("2027-01-04 12:45"), windows));
        Assert.Equal(DateTime.Parse("2027-01-04 20:49"), NotificationsManager.CorrectTime(DateTime.Parse("2027-01-04 20:49"), windows));
        Assert.Equal(DateTime.Parse("2027-01-05 09:30"), NotificationsManager.CorrectTime(DateTime.Parse("2027-01-04 20:50"), windows));
    }

    [Fact]
    public void Leaving_at_ten_at_night_schedules_the_next_level_for_ten_next_morning_and_the_dailies_at_nine()
    {
        WinLevels(3);
        var manager = Manager();
        Clock.Now = DateTime.Parse("2027-01-04 22:00:00");

        manager.PushNotifications();

        // Twelve hours after 22:00 is 10:00, inside the window, so it stays. The later three would
        // fall at 22:00, outside it, and so land at 09:00 on the following day.
        var next = LEVELS.GetLevel(3)!;
        Assert.Equal(
            [
                new ScheduledNotification(100, DateTime.Parse("2027-01-05 10:00"), next.txt_title.en!, next.txt_intro.en!, 1),
                new ScheduledNotification(201, DateTime.Parse("2027-01-08 09:00"), "We miss you!", Device.Scheduled[1].Message, 2),
                new ScheduledNotification(202, DateTime.Parse("2027-01-12 09:00"), "Where have you been?", Device.Scheduled[2].Message, 3),
                new ScheduledNotification(203, DateTime.Parse("2027-01-19 09:00"), "It has been so long!", Device.Scheduled[3].Message, 4),
            ],
            Device.Scheduled);
        Assert.All(Device.Scheduled, n => Assert.NotEqual("---", n.Message));
        Assert.True(_game.Host.Log.Contains("***** PushNotification: {id=100, priority=10, date=01/05/2027 10:00:00, title=" + next.txt_title.en));
    }

    [Fact]
    public void The_texts_follow_the_current_language()
    {
        Localization.Current = Language.Russian;

        var list = NotificationsManager.PushList(DateTime.Parse("2027-01-04 12:00"));

        Assert.Equal(LEVELS.GetLevel(0)!.txt_title.ru, list[0].title);
        Assert.Equal("Тебя давно не было!", list[1].title);
    }

    [Fact]
    public void A_player_who_has_won_every_level_gets_no_reminder()
    {
        // With no level left to offer, the whole set is dropped, including the reminders that are
        // not about a level.
        WinLevels(LEVELS.GetLevelsCount());
        var manager = Manager();

        manager.PushNotifications();

        Assert.Equal(-1, LEVELS.GetLastLevelIndex());
        Assert.Empty(Device.Scheduled);
    }

    [Fact]
    public void Reminders_already_due_are_left_out_and_the_badges_of_the_rest_count_from_one()
    {
        var manager = Manager();
        Clock.Now = DateTime.Parse("2027-01-04 12:00");
        var list = new List<NotificationData>
        {
            new() { id = 1, date = Clock.Now.AddSeconds(-5), title = "past" },
            new() { id = 2, date = Clock.Now, title = "now" },
            new() { id = 3, date = Clock.Now.AddMinutes(1), title = "soon" },
            new() { id = 4, date = Clock.Now.AddDays(1), title = "later" },
        };

        // The offsets are -5, 0, 60 and 86400 seconds. The first two are left out, zero included,
        // and badges are numbered after that, so ids 3 and 4 get 1 and 2.
        manager.Push(list);

        Assert.Equal([(3, 1, 60), (4, 2, 86400)], Device.Scheduled.Select(n => (n.Id, n.Badge, (int)(n.At - Clock.Now).TotalSeconds)));
        // Push writes the computed offset back into the caller's items, even those it leaves out.
        Assert.Equal(-5, list[0].seconds);
    }

    [Fact]
    public void A_second_pause_replaces_the_first_set_and_a_start_clears_everything()
    {
        var manager = Manager();
        // Adding the component has already cancelled once, before any pause.
        Assert.Equal(1, Device.Cancels);

        Clock.Now = DateTime.Parse("2027-01-04 10:00");
        _game.Context.Pause(true);
        _game.Context.Pause(false);
        Clock.Now = DateTime.Parse("2027-01-04 15:00");
        _game.Context.Pause(true);

        Assert.Equal([100, 201, 202, 203], Device.Scheduled.Select(n => n.Id));
        Assert.Equal([1, 2, 3, 4], Device.Scheduled.Select(n => n.Badge));
        // Twelve hours after 15:00 is 03:00, which moves to 09:00. The first pause at 10:00 would
        // have given 09:00 too, so it is the ids appearing once each that show the replacement.
        Assert.Equal(DateTime.Parse("2027-01-05 09:00"), Device.Scheduled[0].At);
        Assert.True(_game.Host.Log.Contains(NotificationsManager.LogPaused));
        Assert.True(_game.Host.Log.Contains(NotificationsManager.LogResumed));

        manager.Clear();
        Assert.Empty(Device.Scheduled);
        Assert.Equal(0, Device.Badge);
    }

    [Fact]
    public void The_root_brings_one_manager_that_cancels_at_start_and_schedules_at_quit()
    {
        Clock.Now = DateTime.Parse("2027-01-04 12:00");
        Device.Schedule(86400, "tomorrow", "", 201, 2);
        Device.Schedule(60, "in a minute", "", 100, 1);
        // An hour later the 60-second reminder is due and the one-day reminder is not.
        Clock.Now = DateTime.Parse("2027-01-04 13:00");

        ObjBase.initROOT();

        // The due reminders have to be collected before the cancel, because the device's list is
        // already empty at this point.
        Assert.Equal(["in a minute"], ObjBase.Root!.GetComponent<NotificationsManager>()!.dueAtStart.Select(n => n.Title));

        Assert.Single(ObjBase.Root!.GetComponents<NotificationsManager>());
        Assert.Empty(Device.Scheduled);
        Assert.Equal(0, Device.Badge);

        _game.Context.Quit();

        Assert.Equal([100, 201, 202, 203], Device.Scheduled.Select(n => n.Id));
    }
}
