using System.IO;
using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.GameFlow.Buttons;

// A switch must keep working on a full disk: the choice stays in memory and the next save tries again.
internal static class AccountSaving
{
    public static void SaveOrLog(string who)
    {
        try
        {
            ACCOUNT.Save();
        }
        catch (IOException e)
        {
            EngineContext.RequireCurrent().Log.Warning(who + ": the account could not be saved (" + (e.InnerException ?? e).Message + ")");
        }
    }
}
