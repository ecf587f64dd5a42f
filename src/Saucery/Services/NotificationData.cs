using System.Globalization;
using Saucery.Engine;

namespace Saucery.Services;

/// <summary>One reminder: its id, its weight (kept, not passed on), when it shows and its texts in the current language.</summary>
public sealed class NotificationData
{
    public int id;
    public int priority;
    /// <summary>Local date and time.</summary>
    public DateTime date;
    public string title = "";
    public string message = "";

    /// <summary>Whole seconds from the game's clock's now to <see cref="date"/>; negative once it has passed.</summary>
    public int seconds => SecondsFrom(EngineContext.RequireCurrent().Clock.GetLocalNow().DateTime);

    /// <summary>Whole seconds from <paramref name="now"/> to <see cref="date"/>, truncated toward zero.</summary>
    public int SecondsFrom(DateTime now)
    {
        double s = (date - now).TotalSeconds;
        return (int)Math.Clamp(Math.Truncate(s), int.MinValue, int.MaxValue);
    }

    public override string ToString() =>
        "{id=" + id + ", priority=" + priority + ", date=" + date.ToString(CultureInfo.InvariantCulture) + ", title=" + title + ", message=" + message + "}";
}
