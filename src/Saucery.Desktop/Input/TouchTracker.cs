using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Turns the fingers the system reports each frame (id and position) into touches with phases and
/// deltas: new fingers begin, moved ones move, lifted ones end for one frame and are then forgotten.
/// </summary>
public sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> _previous = new();
    private readonly Dictionary<int, Vector2> _current = new();

    /// <summary>Fills the state's touches from this frame's fingers.</summary>
    public void Update(InputState state, ReadOnlySpan<(int Id, Vector2 Position)> fingers)
    {
        state.ClearTouches();
        _current.Clear();
        foreach (var (id, position) in fingers)
        {
            if (!_current.TryAdd(id, position)) continue;
            if (!_previous.TryGetValue(id, out var before)) state.AddTouch(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            else if (before != position) state.AddTouch(new Touch(id, position, position - before, TouchPhase.Moved));
            else state.AddTouch(new Touch(id, position, Vector2.Zero, TouchPhase.Stationary));
        }
        foreach (var (id, position) in _previous)
            if (!_current.ContainsKey(id)) state.AddTouch(new Touch(id, position, Vector2.Zero, TouchPhase.Ended));
        _previous.Clear();
        foreach (var (id, position) in _current) _previous[id] = position;
    }
}
