namespace Saucery.Engine;

/// <summary>
/// The engine's full-screen video: a layer over everything that the context steps each frame before
/// the scene. The picture follows the video's own clock, which runs with the engine's frame time and
/// follows the sound's position while there is sound; a frame that is late is dropped, never asked
/// for again. While the video plays no input reaches the scene, and after it the finger or button
/// that was down stays away from the scene until it is lifted. The host draws <see cref="Frame"/>.
/// </summary>
public sealed class FullScreenVideo : IVideoPlayer, IDisposable
{
    public const string VideoFolder = "video";
    /// <summary>The sound and the picture may part by this much before the picture jumps to the sound.</summary>
    public const double SoundJump = 0.25;
    /// <summary>Within <see cref="SoundJump"/> the picture's clock closes this share of the gap each frame, so it never stutters.</summary>
    public const double SoundFollow = 0.2;
    /// <summary>How long a run that waits for frames gives the decoder for one before the video is taken as broken.</summary>
    public static readonly TimeSpan FrameWait = TimeSpan.FromSeconds(20);

    private readonly EngineContext _context;
    private readonly IVideoDecoder _decoder;
    private IVideoStream? _stream;
    private Action<VideoEnd>? _done;
    private VideoFrame? _current, _pending;
    private bool _untilReleased;

    /// <param name="waitsForFrames">
    /// Each step waits for the frames due to be decoded: a headless run with fixed steps then shows the
    /// same frames on every machine. The window never waits; a frame not ready in time is late.
    /// </param>
    public FullScreenVideo(EngineContext context, IVideoDecoder decoder, bool waitsForFrames = false)
    {
        _context = context;
        _decoder = decoder;
        WaitsForFrames = waitsForFrames;
    }

    public bool WaitsForFrames { get; }

    public bool IsPlaying => _stream is not null;

    /// <summary>The file playing, or the last one played.</summary>
    public string? File { get; private set; }

    public VideoInfo Info { get; private set; }

    /// <summary>The video's clock: seconds of it played.</summary>
    public double Clock { get; private set; }

    /// <summary>The frame on the screen, or null before the first one.</summary>
    public VideoFrame? Frame => _current;

    /// <summary>Grows with every new frame put on the screen: the host updates its texture once when it changes.</summary>
    public int FrameSerial { get; private set; }

    /// <summary>Frames shown, and frames taken from the decoder but passed over because a later one was already due.</summary>
    public int FramesShown { get; private set; }
    public int FramesDropped { get; private set; }

    /// <summary>Frames the decoder of the current (or last) video handed out.</summary>
    public int FramesDecoded { get; private set; }

    public Rect PictureRect => VideoLayout.Picture(_context.Screen.Width, _context.Screen.Height, Info.Width, Info.Height);

    public Rect SkipButtonRect => VideoLayout.SkipButton(_context.Screen.Width, _context.Screen.Height);

    public void PlayFullScreen(string video, Action<VideoEnd>? done = null)
    {
        if (_stream is not null) End(VideoEnd.Skipped, "another video takes its place");
        File = Locate(video);
        string? problem = null;
        var stream = File is null ? null : _decoder.Open(File, out problem);
        if (stream is null)
        {
            string why = File is null ? "no such file" : problem ?? "it cannot be read";
            _context.Log.Warning($"video {video} not played: {why}");
            done?.Invoke(VideoEnd.NotPlayed);
            return;
        }
        _stream = stream;
        _done = done;
        Info = stream.Info;
        Clock = 0;
        _stuck = false;
        FramesShown = FramesDropped = FramesDecoded = 0;
        _context.Log.Info($"video {Path.GetFileName(video)}: {Info.Width}x{Info.Height}, {Info.FrameRate:0.##} frames a second, {Info.Duration:0.0} s{(Info.HasSound ? ", with sound" : ", no sound")}");
    }

    /// <summary>A path as given when it exists, else the content's video of that name ("quillbury-1.mp4").</summary>
    private string? Locate(string video)
    {
        if (Path.IsPathRooted(video)) return System.IO.File.Exists(video) ? video : null;
        var name = Path.GetFileName(video);
        var file = _context.Content.ResourceFile(VideoFolder + "/" + Path.GetFileNameWithoutExtension(name), Path.GetExtension(name));
        return file is not null && System.IO.File.Exists(file) ? file : null;
    }

    /// <summary>Leaves the video as the skip button does.</summary>
    public void Skip()
    {
        if (_stream is not null) End(VideoEnd.Skipped, "skipped");
    }

    /// <summary>Called by the context each frame after the input is read and before the scene runs.</summary>
    internal void Step(float delta, InputState input)
    {
        if (_stream is null)
        {
            if (_untilReleased)
            {
                _untilReleased = input.AnyPointerHeld;
                input.Swallow();
            }
            return;
        }
        bool skip = input.GetKeyDown(Key.Escape) || PressedOn(input, SkipButtonRect);
        _untilReleased = true;
        input.Swallow();
        // In the background the film waits where it is, as the game does; its sound runs dry and waits too.
        if (_context.IsPaused) return;
        if (skip)
        {
            End(VideoEnd.Skipped, "skipped");
            return;
        }
        Advance(delta);
        // The sound starts with the picture, not while the decoder is still starting.
        if (_stream is not null && _current is not null) _stream.Pump();
        if (_stream is not null && IsOver()) End(VideoEnd.Ended, "ended");
    }

    private static bool PressedOn(InputState input, Rect button)
    {
        if (input.MouseDown && button.Contains(input.MousePosition)) return true;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began && button.Contains(touch.Position)) return true;
        return false;
    }

    private void Advance(float delta)
    {
        var stream = _stream!;
        // The film's clock starts with its first picture: a decoder still starting makes no frame late.
        if (_current is null && _pending is null && !Next(out _pending)) return;
        Clock += delta;
        if (stream.SoundPosition is { } sound)
        {
            double gap = sound - Clock;
            Clock = Math.Abs(gap) > SoundJump ? sound : Clock + gap * SoundFollow;
        }
        int due = Info.FrameAt(Clock);
        bool changed = false;
        while (true)
        {
            if (_pending is null && !Next(out _pending)) break;
            if (_pending!.Index > due) break;
            if (_current is not null)
            {
                if (changed) FramesDropped++;
                stream.Release(_current);
            }
            _current = _pending;
            _pending = null;
            changed = true;
        }
        FramesDecoded = stream.FramesHandedOut;
        if (!changed) return;
        FramesShown++;
        FrameSerial++;
    }

    private bool Next(out VideoFrame? frame)
    {
        var stream = _stream!;
        if (!WaitsForFrames) return stream.TryTake(out frame);
        if (stream.Take(FrameWait, out frame)) return true;
        if (stream.Finished) return false;
        _context.Log.Warning($"video {File}: no frame from the decoder in {FrameWait.TotalSeconds:0} s; it is left");
        _stuck = true;
        return false;
    }

    /// <summary>Over when the decoder has no more frames, the last one had its time, and the sound is done.</summary>
    private bool IsOver()
    {
        var stream = _stream!;
        if (_stuck) return true;
        // A decoder that stopped answering in the window does not hold the child here for ever.
        if (Info.Duration > 0 && Clock > Info.Duration + StuckGrace) return true;
        if (!stream.Finished || _pending is not null) return false;
        int last = _current?.Index ?? -1;
        return Clock >= Info.FrameTime(last + 1) && stream.SoundPosition is null;
    }

    /// <summary>Seconds past the file's length after which the video ends whatever the decoder does.</summary>
    public const double StuckGrace = 3;

    private bool _stuck;

    private void End(VideoEnd how, string why, bool tell = true)
    {
        var stream = _stream!;
        FramesDecoded = stream.FramesHandedOut;
        _stream = null;
        if (_current is not null) stream.Release(_current);
        if (_pending is not null) stream.Release(_pending);
        _current = _pending = null;
        FrameSerial++;
        stream.Dispose();
        _context.Log.Info($"video {Path.GetFileName(File)} {why} at {Clock:0.00} s ({FramesShown} frames shown, {FramesDropped} late and dropped)");
        var done = _done;
        _done = null;
        if (tell) done?.Invoke(how);
    }

    public void Dispose()
    {
        if (_stream is not null) End(VideoEnd.Skipped, "stopped as the game ends", tell: false); // no game code runs on a context going away
    }
}
