/*
 * Runs a bare Game page on the real content and checks what it shows with and without a level row,
 * and that the shared praise and comfort match the narration table. Game.currLevel is static and
 * decides between the two cases, so each page test sets it before it makes the page. The shared
 * test collection keeps these tests from running in parallel with others in it that use the same
 * statics.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>An extra scene has no level row, yet its win and fail menus still say something to the child.</summary>
[Collection("game statics")]
public sealed class PageWithoutRowMenuTests : IDisposable
{
    private sealed class Page : Game;

    private readonly GameHost _game = new(realContent: true);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, Game.MenuWin, Game.WellDoneClip)]
    [InlineData(false, Game.MenuFail, Game.TryAgainClip)]
    public void The_menu_shows_and_speaks_the_shared_praise_or_comfort(bool win, string menuName, string clip)
    {
        // Set explicitly, since a static may still hold the level of an earlier test.
        Game.currLevel = null;
        var page = _game.Make("page").AddComponent<Page>();
        page.interfaceOn = false;
        // One frame lets the page start before it is told that it is won or lost.
        _game.Host.Step();
        if (win) page.GameWin();
        else page.GameFail();
        // The menu appears only after WinMenuDelay; the extra half second lets it open.
        _game.Host.StepSeconds(Game.WinMenuDelay + 0.5f);

        // Exactly one menu of that name must hang under the page: none fails, and so do two.
        var menu = Assert.Single(page.SceneObject.GetComponentsInChildren<MenuStartEndGame>(), m => m.SceneObject.Name == menuName);
        var info = menu.findWithNameDeep("txt-info")!.GetComponent<ObjectText>()!;
        var expected = (win ? Game.WellDone : Game.TryAgain).ru!;
        // The menu breaks its text into lines, so the expected text goes through the same
        // formatting before the two are compared.
        Assert.Equal(Formatted(expected), info.textRus);
        Assert.Equal(clip, menu.audioClip?.Name);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("scene-1A", true)]
    public void Only_a_level_row_shows_the_clock_and_the_stars(string? level, bool shown)
    {
        Game.currLevel = level is null ? null : Saucery.Progress.LEVELS.GetLevel(level);
        var page = _game.Make("page").AddComponent<Page>();
        _game.Host.Step();

        var ui = page.interFace!;
        Assert.Equal(shown, ui.progressCircle!.SceneObject.ActiveSelf);
        Assert.All(ui.sprStars, s => Assert.Equal(shown, s!.SceneObject.ActiveSelf));
        ui.SetProgressCircle(3, 3); // a page that counts on the circle brings it back
        Assert.True(ui.progressCircle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_shared_texts_are_those_the_clips_were_spoken_from()
    {
        // A row has three tab-separated columns: clip name, Russian text, English text. Lines with
        // another number of columns are skipped, and a repeated clip name makes ToDictionary
        // throw.
        var rows = File.ReadAllLines(Path.Combine(GameHost.RepoContent, "..", "tools", "narration.tsv"))
            .Select(l => l.Split('\t')).Where(c => c.Length == 3).ToDictionary(c => c[0], c => (Ru: c[1], En: c[2]));
        Assert.Equal((Game.WellDone.ru, Game.WellDone.en), rows[Game.WellDoneClip]);
        Assert.Equal((Game.TryAgain.ru, Game.TryAgain.en), rows[Game.TryAgainClip]);
    }

    private static string? Formatted(string text) => Saucery.Shell.PUBLIC.formatString(text, MenuStartEndGame.TextWidth);
}
