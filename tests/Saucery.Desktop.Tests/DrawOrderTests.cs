namespace Saucery.Desktop.Tests;

public sealed class DrawOrderTests
{
    [Fact]
    public void Sorts_back_to_front_then_by_sorting_order_then_queue_then_registration()
    {
        DrawKey[] keys =
        [
            new(10, 0, 0, 0),
            new(20, 0, 0, 1), // farthest: first
            new(10, 1, 0, 2), // same depth, higher sorting order: after the others at depth 10
            new(10, 0, 0, 3), // ties with 0: registration order keeps it after 0
            new(10, 0, -1, 4), // lower material queue: before 0 and 3
            new(5, -9, 0, 5), // nearest: last, whatever its sorting order
        ];
        Array.Sort(keys, DrawOrder.Instance);
        Assert.Equal([1, 4, 0, 3, 2, 5], keys.Select(k => k.Index));
    }
}
