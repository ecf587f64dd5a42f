using System.IO;
using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.GameFlow.Buttons;

// A switch must keep working on a full disk: the choice stays in memory and the next save tries again.
internal static class AccountSaving
{
    public static void SaveOrLog(string who) => SaveOrLog(who, "the account could not be saved", ACCOUNT.Save);

    /// <summary>Runs a change that saves the account; a failed save is logged with its cause instead of raised.</summary>
    public static void SaveOrLog(string who, string what, Action save)
    {
        try
        {
            save();
        }
        catch (IOException e)
        {
            EngineContext.RequireCurrent().Log.Warning(who + ": " + what + " (" + (e.InnerException ?? e).Message + ")");
        }
    }
}
