using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.Desktop;

/// <summary>
/// Added by --show, for screenshots: opens a menu once the page is revealed. Over a level the intro
/// menu's start is pressed first, as a child would, so the asked menu stands alone over the page
/// in play; the win is worth <see cref="WinStars"/> stars in <see cref="WinTime"/> seconds.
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

    public string? show;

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
        if (show is null || _shown) return;
        var page = Game.currGame;
        if (page is null || !IsAlive(page)) return;
        // The intro opens only once the page is revealed; a page may freeze itself again behind it.
        var intro = ActiveIntro();
        if (page.frozen && intro is null) return;
        if (_revealedAt < 0) _revealedAt = Time.Now;
        if (Time.Now - _revealedAt < SettleTime) return;
        if (intro is not null)
        {
            // Pressed once; then the intro slides out and the page starts.
            if (!_pressedStart) intro.GetComponent<Menu>()?.onStart();
            _pressedStart = true;
            return;
        }
        // The gate needs no play under it: a page without a row (the start page, the end page) may never start.
        if (show == Gate)
        {
            if (_pressedStart && (!page.started || page.paused)) return;
            MenuEnterCode.EnterCode(null, null, RecordLocalization.getStringLoc(GateTitleKey).getString());
            _shown = true;
            return;
        }
        // A page without a row has no intro: it starts by itself.
        if (!page.started || page.paused) return;
        _shown = true;
        if (show == Win) page.GameWin(WinStars, WinTime);
        else if (show == Fail) page.GameFail();
        else page.interFace?.onPause();
    }

    private static SceneObject? ActiveIntro() =>
        PUBLIC.menuList.FirstOrDefault(m => m is { IsDestroyed: false, ActiveInHierarchy: true } && m.Name == Game.MenuIntro);
}
