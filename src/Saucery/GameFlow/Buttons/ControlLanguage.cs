using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.GameFlow.Buttons;

/// <summary>One switch per language: bright while its language is the current one, dim otherwise.</summary>
public class ControlLanguage : TouchObject
{
    public const float SelectedAlpha = 1f;
    public const float UnselectedAlpha = 0.3f;

    public Language language = Language.Russian;

    [RuntimeOnly] public bool state;

    protected override void OnStart() => SetState(language == PUBLIC.language);

    public void SetState(bool active)
    {
        state = active;
        SetAlpha(active ? SelectedAlpha : UnselectedAlpha);
    }

    public override void Update_This()
    {
        bool current = language == PUBLIC.language;
        if (state != current) SetState(current);
    }

    public override void onTapAction()
    {
        // Tapping the current language dims it for a frame; the next frame selects it again.
        SetState(!state);
        if (!state) return;
        PUBLIC.language = language;
        ACCOUNT.SetLanguage(language);
        AccountSaving.SaveOrLog(nameof(ControlLanguage));
    }
}
