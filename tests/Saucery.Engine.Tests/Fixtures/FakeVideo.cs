using Saucery.Engine;

namespace Saucery.Engine.Tests;

/// <summary>A decoder whose frames are all ready at once: what the player shows then depends on its clock alone.</summary>
internal sealed class FakeVideoDecoder(int frames, double rate = 10, bool fails = false) : IVideoDecoder
{
    public List<FakeVideoStream> Opened { get; } = new();

    public IVideoStream? Open(string file, out string? problem)
    {
        problem = fails ? "the file is broken" : null;
        if (fails) return null;
        var stream = new FakeVideoStream(frames, rate);
        Opened.Add(stream);
        return stream;
    }
}

internal sealed class FakeVideoStream(int frames, double rate) : IVideoStream
{
    private int _next;

    public VideoInfo Info { get; } = new(4, 3, rate, frames / rate, false);

    /// <summary>Every index handed out, in order: a frame asked for twice would show here twice.</summary>
    public List<int> HandedOut { get; } = new();

    public int Released { get; private set; }

    public bool Disposed { get; private set; }

    public bool Finished => _next >= frames;

    public int FramesHandedOut => HandedOut.Count;

    public double? SoundPosition { get; set; }

    public bool TryTake(out VideoFrame? frame)
    {
        frame = null;
        if (_next >= frames) return false;
        frame = new VideoFrame(4, 3) { Index = _next++ };
        HandedOut.Add(frame.Index);
        return true;
    }

    public bool Take(TimeSpan timeout, out VideoFrame? frame) => TryTake(out frame);

    public void Release(VideoFrame frame) => Released++;

    public void Pump() { }

    public void Dispose() => Disposed = true;
}

/// <summary>Counts the presses and keys the scene gets.</summary>
internal sealed class PressCounter : Behaviour
{
    public int MouseDowns, Touches, Escapes;

    protected override void OnUpdate()
    {
        var input = SceneObject.Context.Input;
        if (input.MouseDown) MouseDowns++;
        Touches += input.TouchCount;
        if (input.GetKeyDown(Key.Escape)) Escapes++;
    }
}
