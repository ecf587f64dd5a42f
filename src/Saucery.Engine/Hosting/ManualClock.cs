namespace Saucery.Engine;

/// <summary>A calendar clock that shows the local time it is set to and moves only when told; its zone is UTC, so local and universal time agree.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>A Monday noon, so a test that does not care gets a time inside the day.</summary>
    public static readonly DateTime DefaultStart = new(2027, 1, 4, 12, 0, 0);

    private DateTime _now = DefaultStart;

    /// <summary>The local date and time it shows.</summary>
    public DateTime Now
    {
        get => _now;
        set => _now = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(_now, TimeSpan.Zero);
}
