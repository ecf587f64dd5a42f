using System.Text.Json;
using System.Text.Json.Serialization;

namespace Saucery.Engine;

/// <summary>
/// The desktop's reminders: a desktop has no reminder service the game can count on, so the scheduled
/// reminders are kept in a small file in the data folder, for the next start to find the ones whose time
/// has come. A file that is not a regular one, too large or not readable is refused with a log line and
/// counts as holding none.
/// </summary>
public sealed class FileNotifications : INotifications
{
    public const string FileName = "reminders.json";

    /// <summary>A handful of reminders take a few hundred bytes; anything near this is not ours.</summary>
    public const long MaxFileBytes = 64 * 1024;

    private const string TempSuffix = ".tmp";

    private readonly string _path;
    private readonly ILog _log;
    private readonly TimeProvider _clock;
    private readonly List<ScheduledNotification> _scheduled;

    public FileNotifications(string dataFolder, ILog log, TimeProvider? clock = null)
    {
        _path = Path.Combine(dataFolder, FileName);
        _log = log;
        _clock = clock ?? TimeProvider.System;
        _scheduled = Read();
        Badge = _scheduled.Count == 0 ? 0 : _scheduled.Max(n => n.Badge);
    }

    public string FilePath => _path;

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public int Badge { get; private set; }

    /// <summary>The kept reminders whose time is at or before <paramref name="now"/>, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> DueAt(DateTime now) => _scheduled.Where(n => n.At <= now).OrderBy(n => n.At).ToList();

    public void CancelAll()
    {
        _scheduled.Clear();
        Write();
    }

    public void SetBadge(int number) => Badge = number;

    public void Schedule(int seconds, string title, string message, int id, int badge)
    {
        _scheduled.RemoveAll(n => n.Id == id);
        _scheduled.Add(new ScheduledNotification(id, _clock.GetLocalNow().DateTime.AddSeconds(seconds), title, message, badge));
        Write();
    }

    private List<ScheduledNotification> Read()
    {
        if (!File.Exists(_path)) return [];
        try
        {
            var bytes = DataFile.ReadAllBytes(_path, MaxFileBytes);
            var list = JsonSerializer.Deserialize(bytes, ReminderJson.Default.ListScheduledNotification);
            if (list is null || list.Any(n => n is null || n.Title is null || n.Message is null))
                throw new JsonException("not a list of reminders");
            return list;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            _log.Warning("reminders: refused " + _path + ": " + e.Message);
            return [];
        }
    }

    // Written beside the old file and swapped in whole, so a write cut short leaves the last list as it was.
    private void Write()
    {
        var temp = _path + TempSuffix;
        try
        {
            using (var stream = DataFile.Create(temp))
            {
                JsonSerializer.Serialize(stream, _scheduled, ReminderJson.Default.ListScheduledNotification);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            _log.Error("reminders: could not write " + _path + ": " + e.Message);
        }
    }
}

[JsonSerializable(typeof(List<ScheduledNotification>))]
internal sealed partial class ReminderJson : JsonSerializerContext;
