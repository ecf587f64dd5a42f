namespace Saucery.Progress;

/// <summary>A text in Russian and English, optionally with the key it was looked up by.</summary>
public sealed class StringLocalized
{
    public string? key;
    public string ru = "";
    public string en = "";

    public StringLocalized() { }

    public StringLocalized(string ru, string en)
    {
        this.ru = ru;
        this.en = en;
    }

    public StringLocalized(string key, string ru, string en) : this(ru, en) => this.key = key;
}
