using Saucery.Tests.Support;

namespace Saucery.Desktop.Tests;

/// <summary>Steps a headless game as the window would and counts the frames the window would draw.</summary>
public static class DrawnFrames
{
    /// <summary>Steps the frames of this many seconds; how many of them show a changed picture.</summary>
    public static int In(GameHost game, DrawList list, int width, int height, float seconds)
    {
        int drawn = 0, frames = (int)MathF.Round(seconds / game.Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            game.Host.Step();
            if (list.Collect(game.Context, width, height)) drawn++;
        }
        return drawn;
    }
}
