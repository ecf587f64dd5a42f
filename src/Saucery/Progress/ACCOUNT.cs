using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Shell;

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

    private static ILog Log => EngineContext.RequireCurrent().Log;

    private static ACCOUNT Create()
    {
        var account = new ACCOUNT();
        var stored = LoadFromEncrypted(typeof(RecordAccount), FILE_NAME, out var state) as RecordAccount;
        if (stored is not null)
        {
            account.record = stored;
            account.fileExist = true;
        }
        else
        {
            account.record = new RecordAccount { money = new Money(0, 0, 0), musicOn = true, soundOn = true };
            Log.Info("--->> ACCOUNT.create: " + account.record);
            account.NotSavedBecause = ReasonNotToSave(state);
            if (account.NotSavedBecause is null) SaveFresh(account);
        }
        if (account.record.language != Language.Unknown) PUBLIC.language = account.record.language;
        return account;
    }

    // A save that is there must never be written over unless it is damaged and a copy of it is kept.
    private static string? ReasonNotToSave(StoredFileState state)
    {
        // The host says why when it starts; a folder that cannot take a file cannot take a copy either.
        if (EngineContext.RequireCurrent().Platform.DataFolderProblem is { } problem) return problem;
        var path = getPath() + FILE_NAME;
        string? reason = state switch
        {
            StoredFileState.Unreadable => "the save " + path + " could not be read; it is left as it is",
            StoredFileState.Damaged => KeepDamagedFileAside(path),
            _ => null,
        };
        if (reason is not null) Log.Warning("ACCOUNT: " + reason + ", so this run plays from memory and saves nothing");
        return reason;
    }

    // The fresh record stays in memory when the disk will not take it; the next change saves again.
    private static void SaveFresh(ACCOUNT account)
    {
        try
        {
            SaveToEncrypted(account.record, FILE_NAME);
            account.fileExist = true;
        }
        catch (IOException e)
        {
            Log.Warning("ACCOUNT: the fresh account is kept in memory and saved at the next change (" + (e.InnerException ?? e).Message + ")");
        }
    }

    /// <summary>
    /// Moves a damaged save to the first free name of "account.save.bad", "account.save.bad-1", ..., so
    /// every damaged save is kept for recovery by hand; null when moved, else why it stays.
    /// </summary>
    private static string? KeepDamagedFileAside(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var kept = FreeName(path + BAD_SUFFIX);
            File.Move(path, kept, overwrite: false);
            Log.Warning("the damaged save is kept as " + kept);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the damaged save " + path + " could not be kept aside (" + e.Message + "); it is left as it is";
        }
    }

    /// <summary>The name itself when nothing is there, else the name with "-1", "-2", ... that is free.</summary>
    internal static string FreeName(string name)
    {
        if (!File.Exists(name) && !Directory.Exists(name)) return name;
        for (int n = 1; ; n++)
        {
            var candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(candidate) && !Directory.Exists(candidate)) return candidate;
        }
    }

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
