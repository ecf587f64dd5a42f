/*
 * Runs the start page of the real game headless with reminders already scheduled and the clock
 * moved on, then checks which greeting opens. Three tests go through the same steps in order:
 * schedule, advance the clock, load "main", look for a live MenuReminder in the shared menu list.
 * Where a greeting is expected, its buttons are then tapped through the input to see where play
 * goes. The last test needs no page and asks ReminderGreeting directly, with a fixed list of
 * reminders. The host and the hands that tap are shared by a test's helpers.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Services;

/// <summary>A player who comes back after a reminder's time is greeted with it on the real start page.</summary>
public sealed class ReminderGreetingTests : IDisposable
{
    private readonly HeadlessHost _host = RealLevels.Host();
    private readonly PlayerHands _hands;

    public ReminderGreetingTests() => _hands = new PlayerHands(_host.Context, _host.Input, new Random(RealLevels.Seed));

    public void Dispose() => _host.Dispose();

    /// <summary>What an earlier run left scheduled: the next-level reminder in 12 hours and the 3-day one.</summary>
    private void LeftScheduledEarlier()
    {
        // Delays are in seconds and count from the host clock's present time, so a test calls this
        // before it moves the clock. The old words let a test tell a greeting built afresh from
        // one that repeats what was scheduled.
        _host.Notifications.Schedule(12 * 3600, "old title", "old text", NotificationsManager.NextLevelId, 1);
        _host.Notifications.Schedule(3 * 24 * 3600, "old title", "old text", 201, 2);
    }

    private MenuReminder? OpenStartPage()
    {
        _host.LoadScene("main");
        _host.StepSeconds(3f);
        // The list may hold empty slots and menus already destroyed. Both are passed over, so null
        // means that no greeting is open.
        return PUBLIC.menuList.Select(m => m?.GetComponent<MenuReminder>()).FirstOrDefault(m => m is { IsDestroyed: false });
    }

    private bool IsLoaded(string scene) => _host.Context.Scenes.GetScene(scene) is not null;

    private string Text(Component menu, string name) => ObjBase.findWithNameDeep(menu.SceneObject, name)!.GetComponent<Saucery.Presentation.ObjectText>()!.text ?? "";

    private void Tap(SceneObject button)
    {
        // The button must come to rest before the tap is aimed, or a menu still moving in could
        // carry it away from the aim point. The extra step at the end gives the game a frame to
        // act on the tap.
        var settled = _hands.WaitSettled(button);
        Assert.True(_host.StepUntil(settled.IsDone), "settle " + button.Name);
        var tap = _hands.Tap(button);
        Assert.True(_host.StepUntil(tap.IsDone), tap.What);
        _host.Step();
    }

    [Fact]
    public void Four_days_later_the_latest_due_reminder_is_shown_and_spoken_in_the_language_of_the_run_and_play_goes_on()
    {
        LeftScheduledEarlier();
        // Four days is past both the 12-hour and the 3-day reminder, so two are due and the later
        // one has to win.
        _host.Clock.Now = _host.Clock.Now.AddDays(4);

        var menu = OpenStartPage();

        Assert.NotNull(menu);
        var title = RecordLocalization.getStringLoc("push-day3-title");
        // The shown title may be broken over lines, so line breaks count as spaces in the
        // comparison.
        Assert.Equal(title.ru, Text(menu, "txt-title").Replace("\n", " "));
        Assert.Contains("Друзьям", Text(menu, "txt-info"));
        Assert.True(menu.audioClipPlaying);
        Assert.EndsWith(Path.Combine("sounds", "push-day3.ogg"), menu.audioClip!.File);
        // The start cancelled what was scheduled; the greeting stands for it.
        Assert.Empty(_host.Notifications.Scheduled);

        Tap(ObjBase.findWithNameDeep(menu.SceneObject, "button-start")!);
        Assert.True(_host.StepUntil(() => IsLoaded(LEVELS.GetLevel(0)!.visual), 600), "the first level did not open");
    }

    [Fact]
    public void Half_a_day_later_the_next_level_is_named_and_the_close_button_leaves_the_start_page_as_it_was()
    {
        LeftScheduledEarlier();
        // Thirteen hours is past the 12-hour reminder but well short of the 72 hours of the other,
        // so just the next-level one is due.
        _host.Clock.Now = _host.Clock.Now.AddHours(13);

        var menu = OpenStartPage();

        Assert.NotNull(menu);
        var level = LEVELS.GetLevel(0)!;
        Assert.Equal(level.audio_intro, Path.GetFileNameWithoutExtension(menu.audioClip!.File));
        // The first word is enough to recognise the level, wherever the title is broken into
        // lines.
        Assert.Contains(level.txt_title.ru!.Split(' ')[0], Text(menu, "txt-title"));
        Tap(ObjBase.findWithNameDeep(menu.SceneObject, "button-close")!);
        _host.StepSeconds(2f);

        Assert.True(menu.IsDestroyed || !menu.SceneObject.ActiveInHierarchy);
        Assert.False(IsLoaded(level.visual));
        Assert.NotNull(Game.currGame as GameStart);
    }

    [Fact]
    public void Coming_back_before_any_reminder_is_due_shows_no_greeting()
    {
        LeftScheduledEarlier();
        _host.Clock.Now = _host.Clock.Now.AddHours(2);

        Assert.Null(OpenStartPage());
    }

    [Fact]
    public void A_greeting_says_its_reminder_in_the_language_shown_now_not_the_one_it_was_scheduled_in()
    {
        PUBLIC.language = Language.English;
        // The newest time stands in the middle of the list, so taking the first or the last entry
        // would fail: 11 January (202) beats 7 January (201) and 5 January (100).
        var due = new List<ScheduledNotification>
        {
            new(201, new DateTime(2027, 1, 7, 9, 0, 0), "Тебя давно не было!", "…", 1),
            new(202, new DateTime(2027, 1, 11, 9, 0, 0), "Куда ты пропал?", "…", 2),
            new(100, new DateTime(2027, 1, 5, 10, 0, 0), "…", "…", 3),
        };

        var greeting = ReminderGreeting.For(due)!;

        Assert.Equal((202, "Where have you been?", "push-day7"), (greeting.Id, greeting.Title, greeting.AudioName));
        var next = ReminderGreeting.For(due[2]);
        Assert.Equal(LEVELS.GetLevel(0)!.txt_title.en, next.Title);
        // A reminder of a kind this game does not make keeps its own words and is not spoken.
        var other = ReminderGreeting.For(new ScheduledNotification(7, DateTime.Now, "Old", "text", 1));
        Assert.Equal(("Old", "text", (string?)null), (other.Title, other.Message, other.AudioName));
    }
}
