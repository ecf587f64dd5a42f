using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>Runs frames with no window, no sound and no native calls: for machines without a display.</summary>
public static class HeadlessRun
{
    public static int Run(GameSetup setup, int frames)
    {
        using var context = new EngineContext(setup.ContextOptions(new ScriptedInput(), new ScreenInfo(setup.Options.Width, setup.Options.Height), waitForFrames: true));
        if (!setup.OpenFirstScene(context)) return 1;
        int ran = 0;
        while (ran < frames && !context.QuitRequested)
        {
            context.Step(1f / 60f);
            ran++;
        }
        context.Quit();
        setup.Log.Info($"headless run finished after {ran} frames");
        // The game could not start (its content is missing): the notice was logged, and the run failed.
        return context.Notice is null ? 0 : 1;
    }
}
