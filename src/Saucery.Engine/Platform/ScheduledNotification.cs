namespace Saucery.Engine;

/// <summary>One reminder as the device keeps it: when it shows (local time), its texts, id and badge number.</summary>
public sealed record ScheduledNotification(int Id, DateTime At, string Title, string Message, int Badge);
