namespace Saucery.Engine;

/// <summary>
/// Local reminders of the device. The game itself handles a reminder that comes while it runs; ids are
/// the game's own (no automatic numbering).
/// </summary>
public interface INotifications
{
    /// <summary>Cancels every scheduled reminder.</summary>
    void CancelAll();

    /// <summary>The number the application's badge shows.</summary>
    void SetBadge(int number);

    /// <summary>Shows a reminder <paramref name="seconds"/> from now, with no user data and no buttons.</summary>
    void Schedule(int seconds, string title, string message, int id, int badge);

    /// <summary>The reminders scheduled and not cancelled, in the order they were asked for.</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    int Badge { get; }
}
