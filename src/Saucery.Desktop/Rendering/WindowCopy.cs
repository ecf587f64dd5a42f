using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Shows chosen rectangles of the window's back buffer without swapping the whole buffer, through the
/// GLX extension that copies a part of the back buffer to the front. A software driver's swap sends the
/// whole window to the X server each frame; this sends only what changed. Found after the window
/// opens, from the GL library the window already loaded; null where the extension or the window
/// system is missing (then frames are swapped whole, as before).
/// </summary>
public sealed unsafe class WindowCopy
{
    public const string Extension = "GLX_MESA_copy_sub_buffer";
    private static readonly string[] GlLibraries = ["libGLX.so.0", "libGL.so.1"];

    private readonly nint _display, _drawable, _window;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> _copy;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, uint, uint, ulong, int, nint> _getImage;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _destroyImage;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int> _sync;

    private WindowCopy(nint display, nint drawable, nint window, nint copy, nint getImage, nint destroyImage, nint sync)
    {
        (_display, _drawable, _window) = (display, drawable, window);
        _copy = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)copy;
        _getImage = (delegate* unmanaged[Cdecl]<nint, nint, int, int, uint, uint, ulong, int, nint>)getImage;
        _destroyImage = (delegate* unmanaged[Cdecl]<nint, int>)destroyImage;
        _sync = (delegate* unmanaged[Cdecl]<nint, int, int>)sync;
    }

    /// <summary>Call once the window is open and its context current; logs either way.</summary>
    public static WindowCopy? TryLoad(ILog log)
    {
        var problem = Load(out var copy);
        if (copy is not null) log.Info($"window: changed parts are shown by {Extension}");
        else log.Info($"window: every drawn frame is swapped whole ({problem})");
        return copy;
    }

    /// <summary>True when the extension string names the extension as a whole word.</summary>
    public static bool Lists(string? extensions, string name) =>
        extensions is not null && extensions.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(name, StringComparer.Ordinal);

    private static string? Load(out WindowCopy? copy)
    {
        copy = null;
        if (!OperatingSystem.IsLinux()) return "not an X11 system";
        nint gl = 0;
        foreach (var name in GlLibraries)
            if (NativeLibrary.TryLoad(name, out gl)) break;
        if (gl == 0) return "no GLX library";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "no X library";
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var query)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress))
            return "the GLX library lacks its basic functions";
        if (!NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen)
            || !NativeLibrary.TryGetExport(x11, "XGetImage", out var getImage)
            || !NativeLibrary.TryGetExport(x11, "XDestroyImage", out var destroyImage)
            || !NativeLibrary.TryGetExport(x11, "XSync", out var sync))
            return "the X library lacks its basic functions";
        nint display = ((delegate* unmanaged[Cdecl]<nint>)currentDisplay)();
        nint drawable = ((delegate* unmanaged[Cdecl]<nint>)currentDrawable)();
        if (display == 0 || drawable == 0) return "the window's context is not a GLX one";
        int screen = ((delegate* unmanaged[Cdecl]<nint, int>)defaultScreen)(display);
        var extensions = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<nint, int, nint>)query)(display, screen));
        if (!Lists(extensions, Extension)) return $"the driver lacks {Extension}";
        var name8 = Encoding.ASCII.GetBytes("glXCopySubBufferMESA\0");
        nint function;
        fixed (byte* p = name8) function = ((delegate* unmanaged[Cdecl]<byte*, nint>)procAddress)(p);
        if (function == 0) return "glXCopySubBufferMESA could not be found";
        // The X window itself (the drawable above may be a GLX window made over it), for reading back.
        nint window = 0;
        if (WindowLibrary.Find(["glfwGetCurrentContext", "glfwGetX11Window"], out _) is { } functions)
        {
            nint current = ((delegate* unmanaged[Cdecl]<nint>)functions["glfwGetCurrentContext"])();
            if (current != 0) window = ((delegate* unmanaged[Cdecl]<nint, nint>)functions["glfwGetX11Window"])(current);
        }
        copy = new WindowCopy(display, drawable, window, function, getImage, destroyImage, sync);
        return null;
    }

    /// <summary>Copies the rectangles, given in the window's rows (top down), from the back buffer to the window.</summary>
    public void Show(ReadOnlySpan<ScreenRect> rects, int height)
    {
        foreach (var r in rects)
        {
            var gl = Presentation.ToGl(r, height);
            _copy(_display, _drawable, gl.Left, gl.Top, gl.Width, gl.Height);
        }
    }

    /// <summary>
    /// What the X server shows in the window, as RGBA rows from the top; null where it cannot be read
    /// (another pixel layout, or no window handle).
    /// </summary>
    public uint[]? ReadWindow(int width, int height)
    {
        if (_window == 0) return null;
        _sync(_display, 0);
        const ulong AllPlanes = ulong.MaxValue;
        const int ZPixmap = 2;
        nint image = _getImage(_display, _window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image == 0) return null;
        try
        {
            // XImage: width, height, xoffset, format (ints), data, byte_order, bitmap_unit,
            // bitmap_bit_order, bitmap_pad, depth, bytes_per_line, bits_per_pixel, red/green/blue masks.
            byte* data = *(byte**)(image + 16);
            int byteOrder = *(int*)(image + 24);
            int stride = *(int*)(image + 44), bits = *(int*)(image + 48);
            ulong red = *(ulong*)(image + 56), green = *(ulong*)(image + 64), blue = *(ulong*)(image + 72);
            if (bits != 32 || byteOrder != 0 || red != 0xff0000 || green != 0xff00 || blue != 0xff) return null;
            var pixels = new uint[width * height];
            for (int y = 0; y < height; y++)
            {
                var row = (uint*)(data + (long)y * stride);
                for (int x = 0; x < width; x++)
                {
                    uint p = row[x]; // B, G, R, unused in memory
                    pixels[y * width + x] = ((p >> 16) & 0xff) | (p & 0xff00) | ((p & 0xff) << 16) | 0xff000000u;
                }
            }
            return pixels;
        }
        finally
        {
            _destroyImage(image);
        }
    }
}
