namespace Saucery.Progress;

/// <summary>A page by id and the scene that shows it.</summary>
[Serializable]
public sealed class RecordPage
{
    public string? id;
    public string? visual;
}
