
namespace Saucery.Framework;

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

    /// <summary>The Russian text while the language is Russian, else the English one.</summary>
    public string? getString() => Localization.Current == Language.Russian ? ru : en;

    public string?[] getStringSet() => [en, ru];

    public override string ToString() => "[" + en + ", " + ru + "]";

    public static StringLocalized Summ(StringLocalized s, string suffix) => new(s.ru + suffix, s.en + suffix);

    public static StringLocalized Summ(StringLocalized a, StringLocalized b) => new(a.ru + b.ru, a.en + b.en);
}
