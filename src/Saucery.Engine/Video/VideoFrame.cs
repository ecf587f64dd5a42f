namespace Saucery.Engine;

/// <summary>One decoded picture: RGBA bytes, top row first. The buffer belongs to the stream's pool and goes back with <see cref="IVideoStream.Release"/>.</summary>
public sealed class VideoFrame(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];
    /// <summary>Its place in the video, counted from 0.</summary>
    public int Index { get; set; }
}
