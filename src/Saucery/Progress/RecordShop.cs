namespace Saucery.Progress;

/// <summary>A shop item and its price.</summary>
[Serializable]
public sealed class RecordShop
{
    public string? id;
    public Money? cost;
}
