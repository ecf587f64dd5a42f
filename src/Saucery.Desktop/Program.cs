using Saucery.Engine;

namespace Saucery.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Until the window exists the game runs headless for a number of frames.
        using var log = new ConsoleFileLog(null);
        var context = new EngineContext(new EngineOptions { Log = log });
        var scene = args.Length >= 2 && args[0] == "--scene" ? args[1] : "start";
        context.Scenes.Load(scene);
        for (int i = 0; i < 60; i++) context.Step(1f / 60f);
        context.Quit();
        return 0;
    }
}
