namespace Saucery.Engine;

/// <summary>Opens video files for the full-screen player.</summary>
public interface IVideoDecoder
{
    /// <summary>A stream that decodes off the main thread, or null with the reason when the file cannot be played.</summary>
    IVideoStream? Open(string file, out string? problem);
}
