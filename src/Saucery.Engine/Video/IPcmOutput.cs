namespace Saucery.Engine;

/// <summary>Where a video's decoded sound is heard: the sound device, when the host has one.</summary>
public interface IPcmOutput
{
    /// <summary>A stream of 16-bit interleaved samples, or null when no sound can be played.</summary>
    IPcmStream? Open(int sampleRate, int channels);
}

/// <summary>Fills the span with interleaved samples; returns how many sample frames it wrote (0: none ready).</summary>
public delegate int PcmSource(Span<short> samples);

/// <summary>One playing sound stream; disposing it stops the sound.</summary>
public interface IPcmStream : IDisposable
{
    /// <summary>Main thread, once per frame: takes from the source what the device is ready for.</summary>
    void Feed(PcmSource source);

    /// <summary>Seconds of real samples heard so far (silence put in for a late source does not count).</summary>
    double Position { get; }

    /// <summary>Everything fed has been heard.</summary>
    bool Drained { get; }
}
