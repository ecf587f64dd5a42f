/*
 * Plays the opening of the game in-process with scripted taps: first scene, consent screen, start
 * page, first level. After each stop it checks the static PUBLIC.language, since a page on the way
 * could set it back. StepUntil advances the engine until a condition holds, and TapWhenShown
 * builds on it to press a button once it is there.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.Desktop.Tests;

/// <summary>--lang from the consent screen to the first level, as a run started without --scene goes.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class LanguageOptionTests
{
    /// <summary>
    /// 1800 frames of a sixtieth, which is thirty seconds of game time.
    /// </summary>
    private const int FrameLimit = 60 * 30;

    [Theory]
    [InlineData(new[] { "--lang", "en" }, Language.English)]
    [InlineData(new[] { "--lang", "ru" }, Language.Russian)]
    [InlineData(new string[0], Language.Russian)] // a run without the option starts in Russian
    public void The_language_holds_past_the_consent_screen_on_the_start_page_and_in_the_first_level(string[] lang, Language expected)
    {
        // A new data folder keeps anything saved by another run, such as a consent already given,
        // out of this one.
        using var data = new TempFolder();
        var options = DesktopOptions.Parse([.. lang, "--data-dir", data.Path, "--content", TestContent.ContentRoot], out var error);
        Assert.Null(error);
        using var setup = new GameSetup(options!);
        var input = new ScriptedInput();
        using var context = new EngineContext(setup.ContextOptions(input, new ScreenInfo(1024, 768)));
        Assert.True(setup.OpenFirstScene(context));
        Assert.True(StepUntil(context, () => context.Scenes.GetScene("gdrp") is not null), "no consent screen after the first scene");
        Assert.Equal(expected, PUBLIC.language);

        TapWhenShown(context, input, "button-start"); // the consent screen's
        Assert.True(StepUntil(context, () => Game.currGame is GameStart { started: false, frozen: false }), "no start page");
        Assert.Equal(expected, PUBLIC.language);

        TapWhenShown(context, input, GameStart.ButtonStartName);
        Assert.True(StepUntil(context, () => Game.currGame is { } page && page is not GameStart && Game.currLevel == LEVELS.GetLevel(0)), "no first level");
        Assert.Equal(expected, PUBLIC.language);
    }

    private static void TapWhenShown(EngineContext context, ScriptedInput input, string button)
    {
        SceneObject? found = null;
        Assert.True(StepUntil(context, () => (found = SceneSearch.FindActive(context, button)) is not null && context.MainCamera is not null), "no " + button);
        // The condition is never true, so this simply runs 90 frames, or 1.5 seconds. The position
        // is read only afterwards, when the button has stopped moving.
        StepUntil(context, () => false, 90); // brightened and settled
        var p = context.MainCamera!.WorldToScreenPoint(found!.Transform.Position);
        input.Click(new Vector2(p.X, p.Y));
        context.Step(1f / 60f);
        context.Step(1f / 60f);
    }

    /// <summary>
    /// Checks before each step, so a condition that already holds costs no frame, and once more
    /// after the last step, so a change made by that step still counts.
    /// </summary>
    private static bool StepUntil(EngineContext context, Func<bool> condition, int frames = FrameLimit)
    {
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            context.Step(1f / 60f);
        }
        return condition();
    }
}
