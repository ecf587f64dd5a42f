using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>A video's sound through the game's sound device (opened by <see cref="RaylibAudio"/>), as a raylib audio stream.</summary>
public sealed class RaylibPcmOutput : IPcmOutput
{
    public IPcmStream? Open(int sampleRate, int channels) => Raylib.IsAudioDeviceReady() ? new RaylibPcmStream(sampleRate, channels) : null;
}

/// <summary>
/// Raylib plays a stream from two buffers and says when one has been played; the position heard is
/// the real samples of the buffers played, plus the time since the last one ended, at most a buffer.
/// </summary>
public sealed class RaylibPcmStream : IPcmStream
{
    /// <summary>Sample frames in each of the stream's two buffers: about 46 ms, short enough for the picture to follow closely.</summary>
    public const int BufferFrames = 2048;

    private readonly int _rate;
    private readonly int _channels;
    private readonly short[] _buffer;
    private readonly Queue<int> _inFlight = new();
    private readonly System.Diagnostics.Stopwatch _sinceBuffer = new();
    private AudioStream _stream;
    private long _heard;
    private int _playing;

    public RaylibPcmStream(int sampleRate, int channels)
    {
        _rate = sampleRate;
        _channels = channels;
        _buffer = new short[BufferFrames * channels];
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, (uint)channels);
        Raylib.PlayAudioStream(_stream);
    }

    public double Position => (_heard + Math.Min(_sinceBuffer.Elapsed.TotalSeconds * _rate, _playing)) / _rate;

    public bool Drained => _inFlight.Count == 0 || _inFlight.All(n => n == 0);

    public unsafe void Feed(PcmSource source)
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            // One of the two buffers has been played: what it held is heard.
            if (_inFlight.Count == 2) _heard += _inFlight.Dequeue();
            int frames = source(_buffer);
            // A source that is late gets silence in its place; that silence is not counted as heard.
            if (frames < BufferFrames) Array.Clear(_buffer, frames * _channels, (BufferFrames - frames) * _channels);
            fixed (short* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            _inFlight.Enqueue(frames);
            _playing = _inFlight.Peek();
            _sinceBuffer.Restart();
        }
    }

    public void Dispose()
    {
        if (!Raylib.IsAudioStreamValid(_stream)) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
    }
}
