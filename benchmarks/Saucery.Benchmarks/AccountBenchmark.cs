using BenchmarkDotNet.Attributes;
using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.Benchmarks;

/// <summary>
/// The account the game saves after every level: a player who has played all 24 levels, written to
/// and read back from the coded save file in a data folder of its own.
/// </summary>
[MemoryDiagnoser]
public class AccountBenchmark
{
    private const int LevelCount = 24;

    private EngineContext _context = null!;
    private string _dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "saucery-bench-account-" + Guid.NewGuid().ToString("N"));
        _context = new EngineContext(new EngineOptions
        {
            Content = new ContentPaths(Path.Combine(Path.GetTempPath(), "saucery-bench-content")),
            Settings = new BuildSettings(),
            Platform = new DesktopPlatform(_dataFolder),
            Log = new SilentLog(),
        });
        for (int i = 1; i <= LevelCount; i++) ACCOUNT.AddResults("scene-" + i, 1 + i % 3);
        ACCOUNT.AddMoney(new Money(250, 0, 3));
        ACCOUNT.SetPuzzle(Enumerable.Range(0, 12).ToArray());
        ACCOUNT.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark]
    public void Save()
    {
        _context.MakeCurrent();
        ACCOUNT.Save();
    }

    [Benchmark]
    public int Load()
    {
        _context.MakeCurrent();
        ACCOUNT.Reset();
        return ACCOUNT.GetStars();
    }

    // A log that keeps lines would grow with every iteration and be measured with them.
    private sealed class SilentLog : ILog
    {
        public void Write(LogLevel level, string message) { }
    }
}
