using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.Desktop;

/// <summary>
/// Added by --lang and --show, for screenshots: puts the game in the asked language once the shell
/// has started it in Russian, and opens a menu once the page is revealed. Over a level, "win",
/// "fail" and "pause" first press the intro menu's start as a child would; the win is worth
/// <see cref="WinStars"/> stars in <see cref="WinTime"/> seconds.
/// </summary>
public sealed class ScreenStage : Behaviour
{
    public const string Win = "win";
    public const string Fail = "fail";
    public const string Pause = "pause";
    public const string Gate = "gate";
    public static readonly IReadOnlyList<string> Menus = [Win, Fail, Pause, Gate];

    public const int WinStars = 2;
    public const float WinTime = 50f;
    /// <summary>Seconds a menu takes to slide in before it is pressed.</summary>
    public const float SettleTime = 1.5f;
    public const string GateTitleKey = "other-games";

    public Language? language;
    public string? show;

    private bool _languageSet;
    private float _revealedAt = -1;
    private bool _pressedStart;
    private bool _shown;

    /// <summary>The first N rows won, their stars going 3, 2, 1 in turn, saved to the account file.</summary>
    public static void RecordProgress(int levels)
    {
        ACCOUNT.Load();
        for (int i = 0; i < Math.Min(levels, LEVELS.GetLevelsCount()); i++)
            ACCOUNT.AddResults(LEVELS.GetLevel(i)!.id, 3 - i % 3);
    }

    protected override void OnUpdate()
    {
        ApplyLanguage();
        if (show is null || _shown) return;
        var page = Game.currGame;
        if (page is null || !IsAlive(page)) return;
        // The intro opens only once the page is revealed; a page may freeze itself again behind it.
        var intro = ActiveIntro();
        if (page.frozen && intro is null) return;
        if (_revealedAt < 0) _revealedAt = Time.Now;
        if (Time.Now - _revealedAt < SettleTime) return;
        if (show == Gate)
        {
            MenuEnterCode.EnterCode(null, null, RecordLocalization.getStringLoc(GateTitleKey).getString());
            _shown = true;
            return;
        }
        // A page without a row has no intro: it starts by itself.
        if (!_pressedStart && !(intro is null && page.started))
        {
            intro?.GetComponent<Menu>()?.onStart();
            _pressedStart = intro is not null;
            return;
        }
        if (!page.started || page.paused) return;
        _shown = true;
        if (show == Win) page.GameWin(WinStars, WinTime);
        else if (show == Fail) page.GameFail();
        else page.interFace?.onPause();
    }

    private static SceneObject? ActiveIntro() =>
        PUBLIC.menuList.FirstOrDefault(m => m is { IsDestroyed: false, ActiveInHierarchy: true } && m.Name == Game.MenuIntro);

    /// <summary>Until "Root" has set its Russian; after that the language control is the player's again.</summary>
    private void ApplyLanguage()
    {
        if (language is not { } wanted || _languageSet) return;
        PUBLIC.language = wanted;
        _languageSet = ObjBase.Root is not null;
    }
}
