/*
 * Groups arenas under one map; the array is null until filled.
 */
namespace Saucery.Progress;

/// <summary>A map of arenas.</summary>
[Serializable]
public sealed class RecordMap
{
    public string? id;
    public string? name;
    public string? visual;
    public RecordArena[]? arenas;
}
