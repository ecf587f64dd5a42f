namespace Saucery.Engine;

/// <summary>What a video file holds: picture size, frames per second, length in seconds (0 when unknown), and whether it has sound.</summary>
public readonly record struct VideoInfo(int Width, int Height, double FrameRate, double Duration, bool HasSound)
{
    /// <summary>The time at which a frame is first due.</summary>
    public double FrameTime(int index) => index / FrameRate;

    /// <summary>The frame that is due at a time on the video's clock.</summary>
    public int FrameAt(double seconds) => seconds <= 0 ? 0 : (int)Math.Floor(seconds * FrameRate + 1e-6);
}
