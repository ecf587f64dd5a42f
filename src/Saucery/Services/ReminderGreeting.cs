using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.Services;

/// <summary>
/// What the start page says to a player who comes back after a reminder's time: the reminder's title and
/// text in the language the game shows now (not the one it was scheduled in), and the clip that speaks them.
/// </summary>
public sealed record ReminderGreeting(int Id, string Title, string Message, string? AudioName)
{
    /// <summary>The clip of an invitation back: "push-day3" says the title and then the text.</summary>
    public static string DailyClip(int days) => "push-day" + days;

    /// <summary>
    /// The greeting for the reminders that were due at the start: the latest of them, since it is the one the
    /// player would have seen last; null when none was due.
    /// </summary>
    public static ReminderGreeting? For(IReadOnlyList<ScheduledNotification> due)
    {
        return due.Count == 0 ? null : For(due.MaxBy(n => n.At)!);
    }

    public static ReminderGreeting For(ScheduledNotification reminder)
    {
        if (reminder.Id == NotificationsManager.NextLevelId)
        {
            // The level to go on with, as the reminder named it: the same row unless the save changed since.
            int index = LEVELS.GetLastLevelIndex();
            if ((index < 0 ? null : LEVELS.GetLevel(index)) is { } level)
                return new(reminder.Id, level.txt_title.getString() ?? "", level.txt_intro.getString() ?? "", level.audio_intro);
        }
        foreach (var (days, id, title, message) in NotificationsManager.Dailies)
        {
            if (id != reminder.Id) continue;
            return new(id, RecordLocalization.getStringLoc(title).getString() ?? reminder.Title,
                RecordLocalization.getStringLoc(message).getString() ?? reminder.Message, DailyClip(days));
        }
        // A reminder of another kind (an older save's): its own texts, unspoken.
        return new(reminder.Id, reminder.Title, reminder.Message, null);
    }
}
