namespace Saucery.Progress;

/// <summary>A level of a map with the stars it needs and its awards per star count.</summary>
[Serializable]
public sealed class RecordArena
{
    public string? id;
    public string? visual;
    public uint requireStars;
    public RecordAward[]? awards;
    public uint[]? time_per_star;

    /// <summary>The award for 1 to 3 stars; null for any other count.</summary>
    public RecordAward? getAward(int stars) =>
        awards is not null && stars >= 1 && stars <= awards.Length ? awards[stars - 1] : null;

    public string? getSceneName() => visual;
}
