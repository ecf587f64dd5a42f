using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Saucery.Engine;

/// <summary>
/// One video being decoded: a background thread reads ffmpeg's raw frames into a few pooled buffers
/// (the decoder waits while all are in use, so memory stays at a handful of frames), a second one
/// reads the sound into a ring the main thread feeds to the device from.
/// </summary>
public sealed class FfmpegVideoStream : IVideoStream
{
    /// <summary>Decoded frames waiting to be shown; with the one on screen and the next one held, the pool's size.</summary>
    public const int QueuedFrames = 4;
    private const int PoolSize = QueuedFrames + 2;
    public const int SampleRate = 44100;
    public const int Channels = 2;
    /// <summary>The sound starts once this much is decoded, so it does not stutter at once.</summary>
    public const double SoundLead = 0.2;

    private readonly ILog _log;
    private readonly string _file;
    private readonly BlockingCollection<VideoFrame> _ready = new(QueuedFrames);
    private readonly BlockingCollection<VideoFrame> _free = new(PoolSize);
    private readonly CancellationTokenSource _stop = new();
    private readonly Process _picture;
    private readonly Process? _soundProcess;
    private readonly SampleRing? _ring;
    private readonly IPcmOutput? _output;
    private IPcmStream? _sound;
    private bool _soundOver;
    private int _handedOut;
    private int _disposed;

    internal FfmpegVideoStream(string ffmpeg, string file, VideoInfo info, IPcmOutput? output, ILog log)
    {
        Info = info;
        _file = Path.GetFileName(file);
        _log = log;
        for (int i = 0; i < PoolSize; i++) _free.Add(new VideoFrame(info.Width, info.Height));
        _picture = Start(ffmpeg, ["-v", "error", "-nostdin", "-i", file, "-an", "-sn", "-r", info.FrameRate.ToString("R", CultureInfo.InvariantCulture), "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"]);
        new Thread(ReadFrames) { IsBackground = true, Name = "video frames " + _file }.Start();
        _output = info.HasSound ? output : null;
        if (_output is null) return;
        _ring = new SampleRing(SampleRate * Channels * 2);
        try
        {
            _soundProcess = StartSound(ffmpeg, file);
        }
        catch
        {
            Dispose(); // the picture's run does not outlive a sound run that would not start
            throw;
        }
        new Thread(ReadSound) { IsBackground = true, Name = "video sound " + _file }.Start();
    }

    private Process StartSound(string ffmpeg, string file) => Start(ffmpeg, ["-v", "error", "-nostdin", "-i", file, "-vn", "-sn", "-f", "s16le", "-acodec", "pcm_s16le", "-ac", Channels.ToString(CultureInfo.InvariantCulture), "-ar", SampleRate.ToString(CultureInfo.InvariantCulture), "pipe:1"]);

    public VideoInfo Info { get; }

    /// <summary>One of its ffmpeg runs has not ended and been reaped yet.</summary>
    public bool ProcessesRunning => Running(_picture) || (_soundProcess is not null && Running(_soundProcess));

    private static bool Running(Process process)
    {
        try
        {
            return !process.HasExited;
        }
        catch (InvalidOperationException)
        {
            return false; // disposed: it was reaped
        }
    }

    public int FramesHandedOut => Volatile.Read(ref _handedOut);

    public bool Finished => _ready.IsCompleted;

    public double? SoundPosition => _sound is { } s && !_soundOver ? s.Position : null;

    private Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = false, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        // Its complaints go to the log once; reading them keeps it from blocking on a full pipe.
        bool told = false;
        process.ErrorDataReceived += (_, e) =>
        {
            if (told || string.IsNullOrWhiteSpace(e.Data) || Volatile.Read(ref _disposed) != 0) return;
            told = true;
            _log.Warning($"video {_file}: ffmpeg: {e.Data}");
        };
        process.BeginErrorReadLine();
        return process;
    }

    private void ReadFrames()
    {
        var output = _picture.StandardOutput.BaseStream;
        int index = 0;
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var frame = _free.Take(_stop.Token);
                if (!ReadFully(output, frame.Pixels))
                {
                    _free.Add(frame);
                    break;
                }
                frame.Index = index++;
                _ready.Add(frame, _stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        finally
        {
            _ready.CompleteAdding();
        }
    }

    private void ReadSound()
    {
        var output = _soundProcess!.StandardOutput.BaseStream;
        var bytes = new byte[8192];
        try
        {
            int n;
            while (!_stop.IsCancellationRequested && (n = output.Read(bytes, 0, bytes.Length)) > 0)
                _ring!.Write(bytes.AsSpan(0, n & ~1), _stop.Token);
        }
        catch (OperationCanceledException) { }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        finally
        {
            _ring!.Complete();
        }
    }

    private static bool ReadFully(Stream stream, byte[] buffer)
    {
        int got = 0;
        while (got < buffer.Length)
        {
            int n = stream.Read(buffer, got, buffer.Length - got);
            if (n <= 0) return false; // a cut-off last frame is not shown
            got += n;
        }
        return true;
    }

    public bool TryTake(out VideoFrame? frame)
    {
        bool got = _ready.TryTake(out frame);
        if (got) Interlocked.Increment(ref _handedOut);
        return got;
    }

    public bool Take(TimeSpan timeout, out VideoFrame? frame)
    {
        frame = null;
        bool got;
        try
        {
            got = _ready.TryTake(out frame, timeout);
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
        if (got) Interlocked.Increment(ref _handedOut);
        return got;
    }

    public void Release(VideoFrame frame)
    {
        if (Volatile.Read(ref _disposed) == 0) _free.TryAdd(frame);
    }

    public void Pump()
    {
        if (_ring is null || _soundOver) return;
        if (_sound is null)
        {
            if (_ring.Count < SoundLead * SampleRate * Channels && !_ring.Completed) return;
            _sound = _output!.Open(SampleRate, Channels);
            if (_sound is null)
            {
                _soundOver = true;
                return;
            }
        }
        _sound.Feed(span => _ring.Read(span) / Channels);
        if (_ring.Completed && _ring.Count == 0 && _sound.Drained) _soundOver = true;
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        _stop.Cancel();
        Stop(_picture);
        if (_soundProcess is not null) Stop(_soundProcess);
        _ring?.Complete();
        _sound?.Dispose();
        _sound = null;
    }

    /// <summary>Ends the program and reaps it, so no ffmpeg outlives its video.</summary>
    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(2000);
        }
        catch (InvalidOperationException) { }
        catch (System.ComponentModel.Win32Exception) { }
        finally
        {
            process.Dispose();
        }
    }
}
