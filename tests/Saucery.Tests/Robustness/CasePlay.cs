using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Progress;

namespace Saucery.Tests.Robustness;

/// <summary>
/// What a case does with the changed file: starts the game headless on the content and data folder, logging
/// through the desktop's file log too, opens a scene, plays a few frames, wins the level if it is one (so the win
/// menu opens and the result is saved), and quits.
/// </summary>
internal static class CasePlay
{
    public const int FramesBeforeWin = 30;
    /// <summary>Enough for the win menu, which opens a second after the win.</summary>
    public const int FramesAfterWin = 75;

    public static IReadOnlyList<LogLine> Run(string content, string dataFolder, string scene)
    {
        var fileLog = new ConsoleFileLog(Path.Combine(dataFolder, "saucery.log"), console: false);
        IReadOnlyList<LogLine> lines;
        try
        {
            lines = Play(content, dataFolder, scene, fileLog);
        }
        catch
        {
            // The game would have ended at the first throw; closing the log must not put another in its place.
            try { fileLog.Dispose(); }
            catch (Exception e) when (e is not OutOfMemoryException) { }
            throw;
        }
        fileLog.Dispose();
        return lines;
    }

    private static IReadOnlyList<LogLine> Play(string content, string dataFolder, string scene, ILog fileLog)
    {
        using var host = new HeadlessHost(content, dataFolder: dataFolder, logTo: fileLog);
        Game.currLevel = LEVELS.GetLevel(scene);
        host.LoadScene(scene);
        host.Step(FramesBeforeWin);
        if (Game.currLevel is not null && Game.currGame is { } page) page.GameWin();
        host.Step(FramesAfterWin);
        host.Context.Quit();
        return host.Log.Lines.ToArray();
    }
}
