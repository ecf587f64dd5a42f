using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>
/// The player's account: stars per level, money, score, settings and the jigsaw's arrangement.
/// Loads itself from "account.save" at first use and writes the file back after results or money change.
/// </summary>
public sealed partial class ACCOUNT : XMLStoreClass
{
    public const string FILE_NAME = "account.save";
    public const string BAD_SUFFIX = ".bad";
    public const string MESSAGE_CHANGED = "MESSAGE_ACCOUNT_CHANGED";
    public const int build = 35;

    public static string version { get; } = "1.2.9 v" + build.ToString(CultureInfo.InvariantCulture);

    public RecordAccount record = new();
    public bool fileExist;

    private sealed class State
    {
        public ACCOUNT? Account;
    }

    private static State S => EngineContext.RequireCurrent().Statics<State>();

    /// <summary>The singleton, or null before the first use (and after <see cref="Reset"/>).</summary>
    public static ACCOUNT? account
    {
        get => S.Account;
        set => S.Account = value;
    }

    private static ACCOUNT Instance
    {
        get
        {
            var state = S;
            return state.Account ??= Create();
        }
    }

    private static RecordAccount Record => Instance.record;

    /// <summary>Forgets the singleton; the next use reads the file again.</summary>
    public static void Reset() => account = null;

    /// <summary>Writes the record to "account.save", unless this run keeps the account in memory only.</summary>
    public static void Save()
    {
        var a = Instance;
        if (a.NotSavedBecause is not null) return; // said once when the account was made
        SaveToEncrypted(a.record, FILE_NAME);
        a.fileExist = true;
    }

    /// <summary>Makes sure the account is there, reading the file at the first call.</summary>
    public static ACCOUNT Load() => Instance;

    /// <summary>Why this run never writes the save file (the data folder cannot be used, the save could not be read), or null.</summary>
    public string? NotSavedBecause { get; private set; }

    // ---- results ----

    /// <summary>Records a finished level, stars 0 for a loss, and saves.</summary>
    public static void AddResults(string scene_id, int stars)
    {
        var r = Record;
        var entry = FindResult(r.results, scene_id);
        if (entry is not null)
        {
            entry.stars = Math.Max(entry.stars, stars);
            entry.fails_inrow = stars <= 0 ? entry.fails_inrow + 1 : 0;
        }
        else
        {
            var results = r.results ?? [];
            Array.Resize(ref results, results.Length + 1);
            results[^1] = new RecordResult(scene_id, stars) { fails_inrow = stars <= 0 ? 1 : 0 };
            r.results = results;
        }
        Save();
    }

    public static void AddResults(RecordResult result) => AddResults(result.scene_id!, result.stars);

    public static RecordResult? GetResults(string scene_id) => FindResult(Record.results, scene_id);

    public static int GetFailsInRow(string scene_id) => GetResults(scene_id)?.fails_inrow ?? 0;

    public static int GetStars(string id) => GetResults(id)?.stars ?? 0;

    /// <summary>All stars won; a lost level's 0 (or anything below) adds nothing.</summary>
    public static int GetStars()
    {
        int total = 0;
        foreach (var r in Record.results ?? [])
            if (r is not null) total += Math.Max(0, r.stars);
        return total;
    }

    /// <summary>One level per nine stars, starting at 1.</summary>
    public static int GetLevel() => Math.Max(1, GetStars() / 9 + 1);

    public static uint GetCompleteSceneCount()
    {
        uint count = 0;
        foreach (var r in Record.results ?? [])
            if (r is not null && r.stars > 0) count++;
        return count;
    }

    public static int GetSolvedNumber() => (int)GetCompleteSceneCount();

    private static RecordResult? FindResult(RecordResult[]? results, string scene_id)
    {
        foreach (var r in results ?? [])
            if (r is not null && r.scene_id == scene_id) return r;
        return null;
    }

    // ---- score and money ----

    public static int GetScore() => Record.score;

    /// <summary>Adds to the score without saving.</summary>
    public static void AddScore(int count) => Record.score += count;

    public static Money GetMoney() => Record.money ??= new Money();

    /// <summary>Adds the amounts, saves, and tells everything under "Root" that the account changed.</summary>
    public static void AddMoney(Money d)
    {
        var r = Record;
        r.money = d.Add(r.money ?? new Money());
        Save();
        if (ObjBase.Root is not null) ObjBase.SendMessageUp(MESSAGE_CHANGED);
    }

    public static void DecMoney(Money d) => AddMoney(new Money(-d.ingame, -d.real, -d.special));

    // ---- settings (their callers save) ----

    public static bool GetMusicState() => Record.musicOn;

    public static void SetMusicState(bool on) => Record.musicOn = on;

    public static bool GetSoundState() => Record.soundOn;

    public static void SetSoundState(bool on) => Record.soundOn = on;

    public static void SetLanguage(Language language) => Record.language = language;

    public static RecordAccount.SEX GetSex() => Record.sex;

    public static void SetSex(RecordAccount.SEX sex) => Record.sex = sex;

    public static int[]? GetPuzzle() => Record.puzzle_ixs;

    public static void SetPuzzle(int[]? ixs) => Record.puzzle_ixs = ixs;
}
