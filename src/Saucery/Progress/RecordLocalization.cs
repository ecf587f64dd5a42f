using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>The table of localized strings: a shipped or player-supplied table first, the built-in one second.</summary>
public sealed class RecordLocalization : XMLStoreClass
{
    public const string FILE_NAME = "0-localizations.xml";

    public StringLocalized[] strs = [];
    public StringLocalized[] strsHardcoded = [];

    private sealed class State
    {
        public RecordLocalization? Record;
    }

    /// <summary>The singleton, made at the first look-up.</summary>
    public static RecordLocalization record
    {
        get
        {
            var state = Saucery.Engine.EngineContext.RequireCurrent().Statics<State>();
            return state.Record ??= Create();
        }
    }

    public static string FileName() => FILE_NAME;

    private static RecordLocalization Create()
    {
        var builtIn = BuiltInStrings.Table();
        var loaded = LoadAndSave(builtIn, FILE_NAME) as StringLocalized[] ?? builtIn;
        return new RecordLocalization { strsHardcoded = builtIn, strs = loaded };
    }

    /// <summary>The entry whose key (or else English text) matches; a key found nowhere shows itself in both languages.</summary>
    public static StringLocalized getStringLoc(string key)
    {
        var table = record;
        return Find(table.strs, key) ?? Find(table.strsHardcoded, key) ?? new StringLocalized(key, key) { key = key };
    }

    private static StringLocalized? Find(StringLocalized[] strings, string key)
    {
        foreach (var s in strings)
        {
            if (s is null) continue;
            if (s.key == key || s.en == key) return s;
        }
        return null;
    }
}
