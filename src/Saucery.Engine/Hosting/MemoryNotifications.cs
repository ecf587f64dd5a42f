namespace Saucery.Engine;

/// <summary>Reminders kept in memory, timed from the clock it is given; the default of a context and the tests' probe.</summary>
public sealed class MemoryNotifications : INotifications
{
    private readonly TimeProvider _clock;
    private readonly List<ScheduledNotification> _scheduled = [];

    public MemoryNotifications(TimeProvider? clock = null) => _clock = clock ?? TimeProvider.System;

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public int Badge { get; private set; }

    /// <summary>How many times everything was cancelled.</summary>
    public int Cancels { get; private set; }

    public void CancelAll()
    {
        _scheduled.Clear();
        Cancels++;
    }

    public void SetBadge(int number) => Badge = number;

    public void Schedule(int seconds, string title, string message, int id, int badge) =>
        _scheduled.Add(new ScheduledNotification(id, _clock.GetLocalNow().DateTime.AddSeconds(seconds), title, message, badge));
}
