using System.Runtime.InteropServices;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>The game in a window: read input, step the engine with the real frame time, draw.</summary>
public static class WindowHost
{
    public const string Title = "Saucery";

    /// <summary>A long stall (a drag of the window, a breakpoint) must not leap the game forward.</summary>
    public const float MaxFrameTime = 0.1f;

    public static int Run(GameSetup setup)
    {
        var options = setup.Options;
        Window.Open(options.Width, options.Height, vsync: true, resizable: true);
        var audio = RaylibAudio.TryOpen(setup.Log);
        var renderer = new RaylibRenderer(setup.Log);
        var screen = new ScreenInfo(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var context = new EngineContext(new EngineOptions
        {
            Content = setup.Content,
            Log = setup.Log,
            Input = new RaylibInput(),
            Screen = screen,
            Platform = setup.Platform,
            Render = renderer,
            Audio = audio is null ? null : _ => audio,
        });
        int code = setup.OpenFirstScene(context) ? Loop(context, renderer, screen, options) : 1;
        context.Quit();
        audio?.Dispose();
        renderer.Dispose(); // GPU objects go before the window's context does
        Raylib.CloseWindow();
        return code;
    }

    private static int Loop(EngineContext context, RaylibRenderer renderer, ScreenInfo screen, DesktopOptions options)
    {
        // Ctrl+C or a polite kill closes the window as its close button does, quit callbacks included.
        bool interrupted = false;
        void Interrupt(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted = true;
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !context.QuitRequested && !Volatile.Read(ref interrupted))
        {
            // A minimised window is the desktop's "sent to the background".
            context.Pause(Raylib.IsWindowMinimized());
            Window.HandleFullscreenKeys();
            UpdateScreen(screen, context.Log);
            context.Step(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));
            Raylib.BeginDrawing();
            renderer.Draw(context);
            frames++;
            bool last = frames == options.Frames;
            if (last && options.Screenshot is { } file && !Window.SaveScreenshot(file, context.Log))
            {
                Raylib.EndDrawing();
                return ScreenshotTarget.CannotWrite;
            }
            Raylib.EndDrawing();
            if (last) break;
        }
        context.Log.Info($"window closed after {frames} frames");
        return 0;
    }

    private static void UpdateScreen(ScreenInfo screen, ILog log)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width == screen.Width && height == screen.Height) return;
        screen.Width = width;
        screen.Height = height;
        log.Info($"window is now {width}x{height}");
    }
}
