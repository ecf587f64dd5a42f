namespace Saucery.Services;

public sealed partial class NotificationsManager
{
    /// <summary>A window of the day, each end written as hours + minutes ÷ 100 (9.30 is 9:30).</summary>
    public readonly record struct DayTime(float timeFrom, float timeTo)
    {
        /// <summary>Minutes since midnight of a time written as hours + minutes ÷ 100.</summary>
        public static int Minutes(float time)
        {
            int hours = (int)Math.Floor(time);
            // Rounded before the floor: 9.30f is 9.2999… in binary and would give 29 minutes.
            int minutes = (int)Math.Floor(Math.Round((time - hours) * 100, 3));
            return hours * 60 + minutes;
        }

        public int FromMinutes => Minutes(timeFrom);

        public int ToMinutes => Minutes(timeTo);
    }

    /// <summary>When reminders may show: from 9:00 to 21:00 local time.</summary>
    public static readonly IReadOnlyList<DayTime> daytimes_to_call = [new DayTime(9, 21)];

    /// <summary>
    /// Moves <paramref name="date"/> into the first window that has not ended by its time of day: to the
    /// window's start when it is earlier, unchanged inside it, and to the first window's start the next day
    /// when every window has ended.
    /// </summary>
    public static DateTime CorrectTime(DateTime date) => CorrectTime(date, daytimes_to_call);

    public static DateTime CorrectTime(DateTime date, IReadOnlyList<DayTime> windows)
    {
        int t = date.Hour * 60 + date.Minute;
        foreach (var window in windows)
        {
            if (t >= window.ToMinutes) continue;
            return t < window.FromMinutes ? date.Date.AddMinutes(window.FromMinutes) : date;
        }
        return date.Date.AddDays(1).AddMinutes(windows[0].FromMinutes);
    }
}
