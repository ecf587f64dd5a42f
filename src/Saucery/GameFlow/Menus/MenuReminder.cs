using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>
/// The start page's greeting for a player who came back after a reminder: its title and text, spoken. The
/// play button sends the player on as the page's own does; the close button and the back key only close it.
/// </summary>
public class MenuReminder : MenuStartEndGame
{
    public override void onAndroidEscape()
    {
        Context.Log.Info("MenuReminder.onAndroidEscape");
        onClose();
    }
}
