namespace Saucery.Progress;

/// <summary>A text in English and Russian, optionally with the key it is looked up by.</summary>
[Serializable]
public sealed class StringLocalized
{
    public string? key;
    public string? en;
    public string? ru;

    public StringLocalized() { }

    public StringLocalized(string? ru, string? en)
    {
        this.ru = ru;
        this.en = en;
    }
}
