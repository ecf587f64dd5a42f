namespace Saucery.Presentation;

/// <summary>The pure rules of a picture list run there and back (or one way), holding the first picture.</summary>
public static class PictureRun
{
    /// <summary>Seconds picture <paramref name="index"/> stays: the first is held, the last is held going forward.</summary>
    public static float Delay(int index, int dir, int lastIndex, float firstDelay, float caderDelay, float lastCaderDelay)
    {
        if (index == 0) return firstDelay;
        return index == lastIndex && dir > 0 ? lastCaderDelay : caderDelay;
    }

    /// <summary>
    /// The next index and direction. Past the end a one-way run starts over, a round trip turns back
    /// and shows the last picture once more.
    /// </summary>
    public static (int Index, int Dir) Next(int index, int dir, int lastIndex, bool oneWay)
    {
        if (lastIndex < 0) return (0, FrameRun.Stopped);
        index += dir;
        if (index > lastIndex)
        {
            if (oneWay) { index = 0; dir = FrameRun.Forward; }
            else { dir = FrameRun.Backward; index = lastIndex; }
        }
        if (index < 0) index = 0;
        if (index == 0 && dir < 0) dir = FrameRun.Forward;
        return (index, dir);
    }
}
