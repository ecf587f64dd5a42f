namespace Saucery.Desktop;

/// <summary>
/// The parts of the window to draw again this frame: a few rectangles, each the union of damage
/// that fell near it, or the whole window. Adding allocates nothing.
/// </summary>
public sealed class DamageRegion
{
    /// <summary>More rectangles cost a pass over the draw list each; past this the closest pair is merged.</summary>
    public const int MaxRects = 8;

    /// <summary>Damage closer than this is drawn as one rectangle: a second pass costs more than the pixels between.</summary>
    public const int MergeGap = 16;

    /// <summary>Past this share of the window, one full redraw is cheaper than many scissored ones.</summary>
    public const double FullShare = 0.5;

    private readonly ScreenRect[] _rects = new ScreenRect[MaxRects];
    private int _width, _height;

    /// <summary>The rectangles to draw again, none overlapping; meaningless when <see cref="Full"/>.</summary>
    public ReadOnlySpan<ScreenRect> Rects => _rects.AsSpan(0, Count);

    public int Count { get; private set; }

    /// <summary>The whole window must be drawn again.</summary>
    public bool Full { get; private set; }

    /// <summary>Why the last full redraw was asked for, for the log.</summary>
    public string? FullReason { get; private set; }

    public bool IsEmpty => !Full && Count == 0;

    /// <summary>Pixels to draw again: the whole window when full.</summary>
    public long Area
    {
        get
        {
            if (Full) return (long)_width * _height;
            long area = 0;
            foreach (var r in Rects) area += r.Area;
            return area;
        }
    }

    public void Reset(int width, int height)
    {
        (_width, _height) = (width, height);
        Count = 0;
        Full = false;
        FullReason = null;
    }

    public void MarkFull(string reason)
    {
        if (Full) return;
        Full = true;
        FullReason = reason;
        Count = 0;
    }

    public void Add(ScreenRect rect)
    {
        if (Full) return;
        rect = rect.ClipTo(_width, _height);
        if (rect.IsEmpty) return;
        while (true)
        {
            int near = -1;
            for (int i = 0; i < Count && near < 0; i++)
                if (_rects[i].Near(rect, MergeGap)) near = i;
            if (near < 0 && Count == MaxRects) near = Cheapest(rect);
            if (near < 0) break;
            rect = rect.Union(_rects[near]);
            _rects[near] = _rects[--Count]; // the union may now reach others: look again
        }
        _rects[Count++] = rect;
    }

    /// <summary>Turns the damage into a full redraw when it covers most of the window.</summary>
    public void Finish()
    {
        if (!Full && Area > FullShare * _width * _height) MarkFull("most of the window changed");
    }

    // The rectangle whose union with this one adds the fewest pixels.
    private int Cheapest(ScreenRect rect)
    {
        int best = 0;
        long bestGrowth = long.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            long growth = rect.Union(_rects[i]).Area - _rects[i].Area - rect.Area;
            if (growth < bestGrowth) (best, bestGrowth) = (i, growth);
        }
        return best;
    }
}
