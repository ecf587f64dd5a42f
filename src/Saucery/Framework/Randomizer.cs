using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>Deals the integers of a half-open range in random order, each once per cycle.</summary>
public sealed class Randomizer
{
    public List<int> array = new();
    public int minValue;
    public int maxValue;
    // The context's draws where there is one, so a test deals the same order every run.
    private readonly Random _random = EngineContext.Current?.Random ?? Random.Shared;

    public Randomizer(int count) : this(0, count) { }

    public Randomizer(int minValue, int maxValue)
    {
        this.minValue = minValue;
        this.maxValue = maxValue;
        Reset();
    }

    /// <summary>Refills the list; an empty range deals the single value 0.</summary>
    public void Reset()
    {
        array.Clear();
        if (minValue >= maxValue)
        {
            array.Add(0);
            return;
        }
        for (int v = minValue; v < maxValue; v++) array.Add(v);
    }

    /// <summary>A value not dealt yet in this cycle; when the cycle is used up the next begins at once.</summary>
    public int GetRandom()
    {
        int index = _random.Next(array.Count);
        int value = array[index];
        array.RemoveAt(index);
        if (array.Count == 0) Reset();
        return value;
    }
}
