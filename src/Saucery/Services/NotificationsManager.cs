using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.Services;

/// <summary>
/// Schedules the reminders when the player leaves: the next level half a day later and three invitations
/// back after 3, 7 and 14 days, each moved into the daytime window. A start cancels them all. One lives on
/// "Root" for the whole run.
/// </summary>
public sealed partial class NotificationsManager : Behaviour
{
    public const int NextLevelId = 100;
    public const int NextLevelPriority = 10;
    public const int DailyPriority = 1;
    public const double NextLevelDelayHours = 12;
    public const string LogPaused = "APPLICATION PAUSED";
    public const string LogResumed = "APPLICATION RESUME AFTER PAUSED";
    public const string LogPush = "***** PushNotification: ";

    /// <summary>The invitations back: days away, id and the keys of their texts.</summary>
    public static readonly IReadOnlyList<(int days, int id, string title, string message)> Dailies =
    [
        (3, 201, "push-day3-title", "push-day3-message"),
        (7, 202, "push-day7-title", "push-day7-message"),
        (14, 203, "push-day14-title", "push-day14-message"),
    ];

    private INotifications Facility => Context.Notifications;

    private DateTime Now => Context.Clock.GetLocalNow().DateTime;

    /// <summary>The reminders whose time had come when the game started, earliest first, kept before the start cancels them so the start page can greet the player with them.</summary>
    [RuntimeOnly] public List<ScheduledNotification> dueAtStart = [];

    protected override void OnCreate()
    {
        var now = Now;
        dueAtStart = Facility.Scheduled.Where(n => n.At <= now).OrderBy(n => n.At).ToList();
        Clear();
    }

    /// <summary>The greeting for the reminders due at the start, once: the start page shows it on its first opening only.</summary>
    public ReminderGreeting? TakeGreeting()
    {
        var greeting = ReminderGreeting.For(dueAtStart);
        dueAtStart = [];
        return greeting;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Context.Log.Info(LogPaused);
            PushNotifications();
        }
        else Context.Log.Info(LogResumed);
    }

    protected override void OnApplicationQuit() => PushNotifications();

    /// <summary>Cancels every scheduled reminder and clears the badge.</summary>
    public void Clear()
    {
        Facility.CancelAll();
        Facility.SetBadge(0);
    }

    /// <summary>Replaces what is scheduled by the reminders of <paramref name="list"/> still to come, badges numbered from 1.</summary>
    public void Push(List<NotificationData> list)
    {
        Clear();
        var now = Now;
        int number = 0;
        foreach (var n in list)
        {
            if (n.SecondsFrom(now) > 0) Schedule(n, ++number, now);
        }
    }

    public void Schedule(NotificationData notification, int number) => Schedule(notification, number, Now);

    private void Schedule(NotificationData notification, int number, DateTime now)
    {
        Context.Log.Info(LogPush + notification);
        Facility.Schedule(notification.SecondsFrom(now), notification.title, notification.message, notification.id, number);
    }

    public List<NotificationData> DailyNotifications(int priority) => DailyNotifications(priority, Now);

    public List<NotificationData> NextLevelNotification(int priority) => NextLevelNotification(priority, Now);

    public void PushNotifications() => Push(PushList(Now));

    /// <summary>What a leave schedules: the next-level reminder, then the invitations back.</summary>
    public static List<NotificationData> PushList(DateTime now)
    {
        var list = NextLevelNotification(NextLevelPriority, now);
        list.AddRange(DailyNotifications(DailyPriority, now));
        return list;
    }

    /// <summary>The next-level reminder, or none when every level is won or the position has no level.</summary>
    public static List<NotificationData> NextLevelNotification(int priority, DateTime now)
    {
        int index = LEVELS.GetLastLevelIndex();
        var level = index < 0 ? null : LEVELS.GetLevel(index);
        if (level is null) return [];
        return
        [
            new NotificationData
            {
                id = NextLevelId,
                priority = priority,
                date = CorrectTime(now.AddHours(NextLevelDelayHours)),
                title = level.txt_title.getString() ?? "",
                message = level.txt_intro.getString() ?? "",
            },
        ];
    }

    /// <summary>The three invitations back, or none when every level is won.</summary>
    public static List<NotificationData> DailyNotifications(int priority, DateTime now)
    {
        if (LEVELS.GetLastLevelIndex() < 0) return [];
        return Dailies.Select(d => new NotificationData
        {
            id = d.id,
            priority = priority,
            date = CorrectTime(now.AddDays(d.days)),
            title = RecordLocalization.getStringLoc(d.title).getString() ?? "",
            message = RecordLocalization.getStringLoc(d.message).getString() ?? "",
        }).ToList();
    }
}
