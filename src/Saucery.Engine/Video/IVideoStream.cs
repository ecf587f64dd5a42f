namespace Saucery.Engine;

/// <summary>
/// A video being decoded in the background: frames come in order, each once. Disposing it stops the
/// decoding and its sound.
/// </summary>
public interface IVideoStream : IDisposable
{
    VideoInfo Info { get; }

    /// <summary>The next frame if one is decoded; never waits.</summary>
    bool TryTake(out VideoFrame? frame);

    /// <summary>The next frame, waiting up to the time-out for it; false when there is none (the stream is over, or the wait ran out).</summary>
    bool Take(TimeSpan timeout, out VideoFrame? frame);

    /// <summary>Every frame was handed out and no more will come.</summary>
    bool Finished { get; }

    /// <summary>Gives a frame's buffer back for the decoder to fill again.</summary>
    void Release(VideoFrame frame);

    /// <summary>Frames handed out so far.</summary>
    int FramesHandedOut { get; }

    /// <summary>Seconds of the sound heard so far; null while no sound plays (none in the file, no device, or the sound is over).</summary>
    double? SoundPosition { get; }

    /// <summary>Once per frame on the main thread: starts the sound with the first frame and keeps it fed.</summary>
    void Pump();
}
