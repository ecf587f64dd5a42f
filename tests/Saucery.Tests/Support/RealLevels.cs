using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Progress;

namespace Saucery.Tests.Support;

/// <summary>The game's own scenes played headless by the level player, as `--autoplay NAME --headless` plays them.</summary>
public static class RealLevels
{
    /// <summary>The tests' seed: the player's aim points are off the middle of each picture, and the same on every run.</summary>
    public const int Seed = 7301;

    public static HeadlessHost Host()
    {
        GameAssembly.Register();
        return new HeadlessHost(GameHost.RepoContent);
    }

    /// <summary>Plays one level to its end; <paramref name="watch"/> sees the open page before every step.</summary>
    public static LevelReport Play(HeadlessHost host, IEnumerable<RecordLevel> levels, Action<Game>? watch = null)
    {
        var session = new AutoplaySession(host.Context, host.Input, new StrategyCatalog([typeof(Game).Assembly]), levels, Seed);
        var reports = session.RunHeadless(host.FrameTime, everyFrame: watch is null ? null : () =>
        {
            if (Game.currGame is { } page) watch(page);
        });
        return Assert.Single(reports);
    }

    /// <summary>The level was won and every press reached what it was aimed at; the message lists what went wrong.</summary>
    public static void AssertCleanWin(LevelReport report, string? more = null) =>
        Assert.True(report.CleanWin, string.Join("\n", new[] { ReportTable.ResultLine(report) }.Concat(report.PressFaults).Append(more ?? "")));

    public static LevelReport PlayRow(HeadlessHost host, string scene, Action<Game>? watch = null) =>
        Play(host, AutoplaySession.Levels(scene)!, watch);

    public static LevelReport PlayExtra(HeadlessHost host, string scene, Action<Game>? watch = null) =>
        Play(host, [AutoplaySession.ExtraScene(scene)], watch);
}
