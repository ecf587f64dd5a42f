using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>Opening the native window, full-screen switching and saving its picture.</summary>
public static class Window
{
    public static void Open(int width, int height, bool vsync, bool resizable)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always run: raylib would otherwise stop inside its input poll while the window is
        // minimised, and the game would neither pause, nor keep its timers, nor hear a kill.
        var flags = (vsync ? ConfigFlags.VSyncHint : 0) | (resizable ? ConfigFlags.ResizableWindow : 0) | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, WindowHost.Title);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (back), not to closing
        Raylib.SetTargetFPS(0); // the game's loop and the bench pace themselves
    }

    /// <summary>The badge in the title bar and the task switcher; a missing or unreadable file leaves the default.</summary>
    public static void SetIcon(string? pngFile, ILog log)
    {
        if (pngFile is null || !File.Exists(pngFile))
        {
            log.Warning($"no window icon at {pngFile}");
            return;
        }
        var image = Raylib.LoadImage(pngFile);
        if (image.Width == 0) { log.Warning($"could not read the window icon {pngFile}"); return; }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8); // the only format the window system takes
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>F11 or Alt+Enter: a borderless window over the whole monitor, and back.</summary>
    public static void HandleFullscreenKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Saves what has been drawn so far this frame; call before EndDrawing.</summary>
    public static bool SaveScreenshot(string file, ILog log)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(file); // checked by ScreenshotTarget before the window opened
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"screenshot saved to {full}");
        else log.Error($"could not save the screenshot to {full}");
        return saved;
    }
}
