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
        if (account.record.language != Language.Unknown) Localization.Current = account.record.language;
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
