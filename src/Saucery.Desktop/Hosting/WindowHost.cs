using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>The game in a window: read input, step the engine with the real frame time, draw what changed.</summary>
public static class WindowHost
{
    public const string Title = "Saucery";
    public const string IconPath = "icon";

    /// <summary>A long stall (a drag of the window, a breakpoint) must not leap the game forward.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>
    /// Frames left out of the per-frame allocation figure: five seconds in which the first page
    /// loads its textures, grows its buffers and plays its opening.
    /// </summary>
    public const int WarmUpFrames = 300;

    /// <param name="autoplay">The level player, when it plays instead of the child; its hand joins the window's input.</param>
    public static int Run(GameSetup setup, AutoplayRun? autoplay = null)
    {
        var options = setup.Options;
        SoftwareGlThreads.Apply(setup.Log);
        Window.Open(options.Width, options.Height, vsync: true, resizable: true);
        Window.SetIcon(setup.Content.ResourceFile(IconPath, ".png"), setup.Log);
        var audio = RaylibAudio.TryOpen(setup.Log);
        var renderer = new RaylibRenderer(setup.Log, options.CheckDamage) { Copy = WindowCopy.TryLoad(setup.Log) };
        var screen = new ScreenInfo(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var context = new EngineContext(setup.ContextOptions(
            autoplay is null ? new RaylibInput(setup.Log) : new MergedInput(new RaylibInput(setup.Log), autoplay.Input), screen, renderer, audio,
            audio is null ? null : new RaylibPcmOutput()));
        var video = new VideoOverlay(setup.Log, setup.Content.ResourceFile(VideoOverlay.SkipButtonPicture, ".png"));
        autoplay?.Begin(context);
        int code = autoplay is not null || setup.OpenFirstScene(context) ? Loop(context, renderer, video, screen, options, autoplay) : 1;
        context.Quit();
        context.Dispose(); // closes the audio device and the web client
        video.Dispose();
        renderer.Dispose(); // GPU objects go before the window's context does
        Raylib.CloseWindow();
        return code;
    }

    private static int Loop(EngineContext context, RaylibRenderer renderer, VideoOverlay video, ScreenInfo screen, DesktopOptions options, AutoplayRun? autoplay)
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
        var overlay = options.ShowTouch ? new TouchOverlay() : null;
        bool canWait = InputWait.TryFind(context.Log);
        var clock = Stopwatch.StartNew();
        var lastStep = clock.Elapsed;
        var lastDrawn = TimeSpan.Zero;
        int drawn = 0, skipped = 0;
        bool wasMinimised = false, wasFocused = Raylib.IsWindowFocused(), everDrawn = false;
        bool everFocused = wasFocused;
        string? shownNotice = null;
        long allocatedBefore = 0;
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !context.QuitRequested && !Volatile.Read(ref interrupted) && autoplay?.Finished != true)
        {
            var start = clock.Elapsed;
            if (frames == WarmUpFrames) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // A minimised window, or one that lost the focus to another, is the desktop's "sent to the
            // background". A window that never had the focus (a screen with no window manager) is not.
            bool minimised = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
            if (minimised != wasMinimised)
                context.Log.Info(minimised ? "window minimised: drawing stops" : "window restored");
            Window.HandleFullscreenKeys();
            bool focused = Raylib.IsWindowFocused();
            everFocused |= focused;
            if (focused != wasFocused && everFocused)
                context.Log.Info(focused ? "window has the focus again" : "window lost the focus");
            context.Pause(BackgroundState.InBackground(minimised, focused, everFocused));
            bool windowChanged = UpdateScreen(screen, context.Log) || focused != wasFocused || (wasMinimised && !minimised) || !everDrawn;
            (wasMinimised, wasFocused) = (minimised, focused);
            autoplay?.BeforeStep();
            context.Step(Math.Clamp((float)(start - lastStep).TotalSeconds, 0f, MaxFrameTime));
            lastStep = start;
            frames++;
            bool last = frames == options.Frames;
            bool changed = !minimised && (renderer.Prepare(context) | video.Prepare(context) | (overlay?.Prepare(context) ?? false) | context.Notice != shownNotice);
            shownNotice = context.Notice;
            bool still = context.IsStill;
            if (FramePolicy.ShouldDraw(minimised, changed, windowChanged, forced: last, (start - lastDrawn).TotalSeconds, still))
            {
                Raylib.BeginDrawing();
                // Anything drawn over the scene's picture, so the window cannot be shown in parts.
                bool layers = video.Covers || overlay is not null || shownNotice is not null;
                // Under a playing video the scene is not drawn; once the video ends it is drawn whole.
                if (video.Covers) renderer.Invalidate();
                else renderer.Draw(full: windowChanged || (last && options.Screenshot is not null), layers);
                video.Draw(context);
                overlay?.Draw();
                if (shownNotice is not null) NoticeText.Draw(shownNotice, screen.Width, screen.Height);
                if (last && options.Screenshot is { } file && !Window.SaveScreenshot(file, context.Log))
                {
                    Raylib.EndDrawing();
                    return ScreenshotTarget.CannotWrite;
                }
                var way = renderer.Way;
                renderer.Show(); // shows the frame and reads input
                if (options.CheckDamage) renderer.CheckWindow(layers, way);
                lastDrawn = start;
                everDrawn = true;
                drawn++;
            }
            else
            {
                Raylib.PollInputEvents(); // the last frame stays on screen
                skipped++;
            }
            if (last) break;
            var (rest, waits) = FramePolicy.RestFor(clock.Elapsed - start, minimised, still, changed || windowChanged, canWait);
            if (waits) InputWait.Wait(rest);
            else if (rest > TimeSpan.Zero) Thread.Sleep(rest);
        }
        long counted = frames - WarmUpFrames;
        string allocation = counted > 0 ? $", {(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)counted:0} bytes allocated per frame after the first {WarmUpFrames}" : "";
        context.Log.Info($"window closed after {frames} frames ({drawn} drawn, {skipped} unchanged and not drawn{allocation}); of the scene's pictures {renderer.Stats}; "
            + $"{renderer.CopiedFrames} shown by copying their changed parts, {renderer.SwappedFrames} swapped whole");
        if (renderer.CheckFailures > 0 || renderer.WindowCheckFailures > 0)
        {
            if (renderer.CheckFailures > 0)
                context.Log.Error($"damage check: {renderer.CheckFailures} of {renderer.Stats.Frames} frames differed from a full redraw");
            if (renderer.WindowCheckFailures > 0)
                context.Log.Error($"window check: {renderer.WindowCheckFailures} frames reached the window differing from the kept picture");
            return RaylibRenderer.DamageCheckFailed;
        }
        return 0;
    }

    /// <summary>True when the window's size changed.</summary>
    private static bool UpdateScreen(ScreenInfo screen, ILog log)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width == screen.Width && height == screen.Height) return false;
        screen.Width = width;
        screen.Height = height;
        log.Info($"window is now {width}x{height}");
        return true;
    }
}
