using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>The stored player profile; the field order is the order of the save file.</summary>
[Serializable]
public sealed class RecordAccount
{
    /// <summary>
    /// XmlSerializer stores the member's name, so renaming one makes files with the old name
    /// unreadable.
    /// </summary>
    public enum SEX
    {
        UNKNOWN = 0,
        MALE = 1,
        FEMALE = 2,
    }

    public SEX sex = SEX.UNKNOWN;
    public Money money = new();
    public int score;
    public RecordResult[]? results;
    public bool musicOn = true;
    public bool soundOn = true;
    public Language language = Language.Unknown;
    public int[]? puzzle_ixs;
    /// <summary>The game kinds whose first go this account has finished, so their help finger is not shown again.</summary>
    public string[]? helps_seen;

    public override string ToString() =>
        $"[sex={sex}, money={money}, score={score}, results={results?.Length ?? 0}, musicOn={musicOn}, soundOn={soundOn}, language={language}, puzzle_ixs={puzzle_ixs?.Length ?? 0}]";
}
