using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Progress;

// Reading the account at first use. The player's saved progress is worth more than any one run:
// a save is only replaced when it is damaged and a copy of it is kept, and the game plays on from
// memory whenever the disk will not cooperate.
public sealed partial class ACCOUNT
{
    private static ILog Log => EngineContext.RequireCurrent().Log;

    private static ACCOUNT Create()
    {
        var account = new ACCOUNT();
        // The host says once why a folder that cannot be used saves nothing; no save is tried then.
        var folderProblem = EngineContext.RequireCurrent().Platform.DataFolderProblem;
        if (folderProblem is null && RemoveStaleTemp(FILE_NAME)) Log.Info("ACCOUNT: removed the unfinished save " + FILE_NAME + ".tmp left by a run that was stopped");
        var stored = LoadFromEncrypted(typeof(RecordAccount), FILE_NAME, out var state) as RecordAccount;
        var repairs = new List<string>();
        if (stored is null && state == StoredFileState.Damaged) stored = Salvage(repairs);
        if (stored is not null)
        {
            repairs.AddRange(AccountRepair.Clean(stored, id => LEVELS.GetLevel(id) is not null));
            account.record = stored;
            account.fileExist = true;
            account.NotSavedBecause = folderProblem;
            if (repairs.Count > 0) Repair(account, repairs);
        }
        else
        {
            account.record = new RecordAccount { money = new Money(0, 0, 0), musicOn = true, soundOn = true };
            Log.Info("--->> ACCOUNT.create: " + account.record);
            account.NotSavedBecause = ReasonNotToSave(state);
            if (account.NotSavedBecause is null) SaveFresh(account);
        }
        if (account.record.language != Language.Unknown) Localization.Current = account.record.language;
        return account;
    }

    // The values of a save the serializer refused whole that can still be read, or null when it is no account at all.
    private static RecordAccount? Salvage(List<string> repairs)
    {
        if (ReadEncryptedText(FILE_NAME) is not { } xml) return null;
        var salvaged = AccountRepair.Salvage(xml, repairs);
        if (salvaged is not null && repairs.Count == 0) repairs.Add("the save could not be read as a whole, but every value in it could");
        return salvaged;
    }

    // The mended account replaces the save only once the save as it was is kept beside it.
    private static void Repair(ACCOUNT account, List<string> repairs)
    {
        foreach (var line in repairs) Log.Warning("ACCOUNT: " + line);
        if (account.NotSavedBecause is not null) return;
        account.NotSavedBecause = KeepDamagedFileAside(getPath() + FILE_NAME);
        if (account.NotSavedBecause is { } reason) Log.Warning("ACCOUNT: " + reason + ", so this run plays from memory and saves nothing");
        else SaveFresh(account);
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
    private static string FreeName(string name)
    {
        if (!File.Exists(name) && !Directory.Exists(name)) return name;
        for (int n = 1; ; n++)
        {
            var candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(candidate) && !Directory.Exists(candidate)) return candidate;
        }
    }
}
