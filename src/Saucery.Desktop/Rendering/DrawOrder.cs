namespace Saucery.Desktop;

/// <summary>Back to front: farther along the view first, then sorting order, material queue, registration.</summary>
public sealed class DrawOrder : IComparer<DrawKey>
{
    public static readonly DrawOrder Instance = new();

    public int Compare(DrawKey a, DrawKey b)
    {
        int c = b.Depth.CompareTo(a.Depth);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.RenderQueue.CompareTo(b.RenderQueue);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }
}
