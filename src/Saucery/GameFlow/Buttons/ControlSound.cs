using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.GameFlow.Buttons;

/// <summary>The sound-effects switch: on while effects are heard; the choice is kept in the account.</summary>
public class ControlSound : ObjectButton
{
    [RuntimeOnly] public bool muted;

    protected override void OnStart()
    {
        bool on = ACCOUNT.GetSoundState();
        SetState(on);
        mute = !on;
        muted = mute;
    }

    public override void onTap()
    {
        mute = !GetState();
        muted = mute;
        ACCOUNT.SetSoundState(!muted);
        AccountSaving.SaveOrLog(nameof(ControlSound));
    }
}
