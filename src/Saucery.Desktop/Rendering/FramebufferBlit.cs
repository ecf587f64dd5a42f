using System.Runtime.InteropServices;
using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>
/// Copies a render target's colour onto the window with one framebuffer blit. The binding's own
/// BlitFramebuffer takes no arguments, while the native function takes the two rectangles and the
/// buffers, so it is reached through raylib's library directly; null where it cannot be found.
/// </summary>
public sealed unsafe class FramebufferBlit
{
    // GL's names for the framebuffer a blit reads, the one it writes, and the colour buffer.
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> _blit;

    private FramebufferBlit(nint blit) => _blit = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)blit;

    public static FramebufferBlit? TryLoad()
    {
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)) return null;
        return NativeLibrary.TryGetExport(library, "rlBlitFramebuffer", out var blit) ? new FramebufferBlit(blit) : null;
    }

    /// <summary>The target's picture over the window's, same size, rows in the same order (both count up from the bottom).</summary>
    public void ToWindow(RenderTexture2D target, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        _blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>Only the rectangles (in the window's rows, top down) of the target's picture over the window's.</summary>
    public void ToWindow(RenderTexture2D target, ReadOnlySpan<ScreenRect> rects, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        foreach (var r in rects)
        {
            var gl = Presentation.ToGl(r, height);
            _blit(gl.Left, gl.Top, gl.Right, gl.Bottom, gl.Left, gl.Top, gl.Right, gl.Bottom, ColorBufferBit);
        }
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }
}
