namespace Saucery.Progress;

/// <summary>What an arena gives for a number of stars.</summary>
[Serializable]
public sealed class RecordAward
{
    public Money? money;
    public string? item_id;
    public uint item_count;
    public int score;
}
