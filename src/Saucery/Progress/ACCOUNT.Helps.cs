namespace Saucery.Progress;

// The kinds an account has played through once: a kind met for the first time shows its help finger.
public sealed partial class ACCOUNT
{
    public static bool GetHelpSeen(string kind) => Record.helps_seen?.Contains(kind) ?? false;

    /// <summary>Notes the kind as played through; saving is the caller's.</summary>
    public static void SetHelpSeen(string kind)
    {
        if (GetHelpSeen(kind)) return;
        Record.helps_seen = [.. Record.helps_seen ?? [], kind];
    }
}
