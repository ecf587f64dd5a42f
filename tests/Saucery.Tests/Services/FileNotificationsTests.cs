/*
 * Checks that reminders scheduled through FileNotifications outlive the instance that made them,
 * and that an unusable file gives an empty list instead of an error. Each test has its own
 * temporary folder, which the constructor must create before Open is called and Dispose removes.
 * Open builds a new instance on the same folder, log and clock, so a second call plays the part of
 * a restart.
 */
using Saucery.Engine;
using Saucery.Tests.Support;

namespace Saucery.Tests.Services;

public sealed class FileNotificationsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "saucery-reminders-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();
    private readonly ManualClock _clock = new() { Now = new DateTime(2027, 1, 4, 22, 0, 0) };

    public FileNotificationsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, FileNotifications.FileName);

    private FileNotifications Open() => new(_folder, _log, _clock);

    [Fact]
    public void Scheduled_reminders_survive_a_restart_and_come_due_by_their_time()
    {
        var first = Open();
        first.Schedule(12 * 3600, "THE GARDEN", "Help the friends \"harvest\"\nthe garden!", 100, 1);
        first.Schedule(3 * 86400, "Мы скучаем", "Заходи!", 201, 2);

        // The first reminder falls at 10:00 on 5 January and the second at 22:00 on 7 January, so
        // at this moment only id 100 is due.
        _clock.Now = new DateTime(2027, 1, 6, 8, 0, 0);
        var second = Open();

        Assert.Equal(first.Scheduled, second.Scheduled);
        Assert.Equal(new DateTime(2027, 1, 5, 10, 0, 0), second.Scheduled[0].At);
        Assert.Equal([100], second.DueAt(_clock.Now).Select(n => n.Id));
        Assert.Equal(2, second.Badge);
        Assert.False(File.Exists(FilePath + ".tmp"));

        second.CancelAll();
        Assert.Empty(Open().Scheduled);
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("not a list")]
    [InlineData("oversized")]
    public void A_bad_file_is_refused_with_a_log_line_and_holds_nothing(string kind)
    {
        // The oversized text is an empty list padded to two bytes over the limit, so its size is
        // the only reason to refuse it.
        string text = kind switch
        {
            "corrupt" => "[{\"Id\":100,\"At\":\"2027-01-0",
            "not a list" => "[null]",
            _ => "[" + new string(' ', (int)FileNotifications.MaxFileBytes) + "]",
        };
        File.WriteAllText(FilePath, text);

        var reminders = Open();

        Assert.Empty(reminders.Scheduled);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("reminders: refused " + FilePath));

        // A refused file must not block later writes: the new reminder has to reach the disk.
        reminders.Schedule(60, "t", "m", 100, 1);
        Assert.Single(Open().Scheduled);
    }

    [Fact]
    public void A_named_pipe_in_its_place_is_refused_without_waiting()
    {
        if (!OddFiles.Available) return;
        OddFiles.MakeFifo(FilePath);

        var reminders = OddFiles.Finishes(Open, "reading the reminders");

        Assert.Empty(reminders.Scheduled);
        Assert.True(_log.Contains("not a regular file"));
    }
}
