namespace Saucery.Engine;

/// <summary>A bounded ring of 16-bit samples between the thread that decodes the sound and the main thread that plays it.</summary>
internal sealed class SampleRing(int capacity)
{
    private readonly short[] _samples = new short[capacity];
    private readonly object _lock = new();
    private int _start, _count;
    private bool _completed;

    public int Count
    {
        get { lock (_lock) return _count; }
    }

    public bool Completed
    {
        get { lock (_lock) return _completed; }
    }

    /// <summary>Adds little-endian sample bytes, waiting while the ring is full.</summary>
    public void Write(ReadOnlySpan<byte> bytes, CancellationToken stop)
    {
        int i = 0, samples = bytes.Length / 2;
        lock (_lock)
        {
            while (i < samples)
            {
                while (_count == _samples.Length)
                {
                    stop.ThrowIfCancellationRequested();
                    Monitor.Wait(_lock, 50);
                }
                while (i < samples && _count < _samples.Length)
                {
                    _samples[(_start + _count) % _samples.Length] = (short)(bytes[2 * i] | bytes[2 * i + 1] << 8);
                    _count++;
                    i++;
                }
            }
        }
    }

    /// <summary>Takes up to the span's length; returns how many samples it took.</summary>
    public int Read(Span<short> into)
    {
        lock (_lock)
        {
            int n = Math.Min(into.Length, _count);
            for (int k = 0; k < n; k++) into[k] = _samples[(_start + k) % _samples.Length];
            _start = (_start + n) % _samples.Length;
            _count -= n;
            Monitor.PulseAll(_lock);
            return n;
        }
    }

    public void Complete()
    {
        lock (_lock)
        {
            _completed = true;
            Monitor.PulseAll(_lock);
        }
    }
}
