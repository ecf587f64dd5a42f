namespace Saucery.ContentTools.Art;

/// <summary>The maze's frame animations: the Gardener walking and breathing in each of his three views, and the caterpillar crawling.</summary>
public static class MazeClips
{
    /// <summary>Seconds a walking frame shows: a brisk step on the paths.</summary>
    public const double WalkFrame = 0.15;

    public const double CrawlFrame = 0.14;

    /// <summary>A slow breath: in for most of the clip, out again before it loops.</summary>
    public const double BreathLength = 2.4, BreathIn = 1.2;

    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (string view in MazeArt.Views)
        {
            Frames(dir, $"walker-{view}-walk", WalkFrame, MazeArt.WalkFrames, i => $"walker-{view}-walk-{i}");
            CraftClips.Clip(dir, $"walker-{view}-idle", "loop", BreathLength,
                CraftClips.Pictures([(0, $"walker-{view}-idle-0"), (BreathIn, $"walker-{view}-idle-1")]), "MazeClips.cs");
        }
        Frames(dir, "caterpillar-crawl", CrawlFrame, MazeArt.CrawlFrames, i => $"caterpillar-crawl-{i}");
    }

    private static void Frames(string dir, string name, double frame, int count, Func<int, string> picture) =>
        CraftClips.Clip(dir, name, "loop", count * frame,
            CraftClips.Pictures(Enumerable.Range(0, count).Select(i => (i * frame, picture(i)))), "MazeClips.cs");
}
