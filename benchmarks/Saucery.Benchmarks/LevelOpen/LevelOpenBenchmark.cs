using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.Benchmarks;

/// <summary>
/// Opening a level page: from the dispatcher's "MESSAGE_OPEN_GAME:" message to the end of the page's
/// first frame (scene built, page under "Root", interface made, frozen and brightening). Each
/// iteration is a fresh game that has shown its start page, so the level's own atlases load cold.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 30)]
public class LevelOpenBenchmark
{
    private const string OpenMessage = GameMessages.MESSAGE_OPEN_GAME + ":" + BenchLevelContent.Scene;
    private BenchLevelContent _content = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _content = new BenchLevelContent();
        GameAssembly.Register();
        ComponentTypes.Register(typeof(BenchPage).Assembly);
    }

    [IterationSetup]
    public void StartGame()
    {
        _host = new HeadlessHost(_content.Root);
        _host.LoadScene("main");
        _host.Step(3);
    }

    [Benchmark]
    public Game OpenLevel()
    {
        ObjBase.SendMessageUp(OpenMessage);
        // Outside a frame the dispatcher's load happens at once; the step is the page's first frame.
        _host.Step();
        return LevelPages.Current(_host.Context) ?? throw new InvalidOperationException("the level page did not open");
    }

    [IterationCleanup]
    public void EndGame() => _host.Dispose();

    [GlobalCleanup]
    public void Cleanup() => _content.Dispose();
}
