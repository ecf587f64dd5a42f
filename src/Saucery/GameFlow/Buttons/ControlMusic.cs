/*
 * Keeps the switch, the music player and the account in agreement: a tap drives the player and
 * saves the choice, while Update_This copies changes made elsewhere back to the switch.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.GameFlow.Buttons;

/// <summary>The music switch: on while the music plays; it follows other switches through the music player.</summary>
public class ControlMusic : ObjectButton
{
    [RuntimeOnly] public bool muted;

    private static SoundManager Player
    {
        get
        {
            SoundManager.init();
            return SoundManager.MANAGER!;
        }
    }

    protected override void OnStart()
    {
        muted = Player.muteManager;
        SetState(!muted);
    }

    public override void onTap()
    {
        var player = Player;
        // The base class has already stepped the state, so GetState gives the new one.
        if (GetState()) player.Unmute();
        else player.Mute();
        muted = player.muteManager;
        ACCOUNT.SetMusicState(!muted);
        AccountSaving.SaveOrLog(nameof(ControlMusic));
    }

    public override void Update_This()
    {
        var player = SoundManager.MANAGER;
        if (player is null || player.muteManager == muted) return;
        // Only the display follows here; SetState does not call onTap, so nothing is saved again.
        muted = player.muteManager;
        SetState(!muted);
    }
}
