using System.Runtime.InteropServices;

namespace Saucery.Desktop;

/// <summary>One corner as the GPU reads it: pixel position, texture coordinate, premultiplied colour bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct QuadVertex(float x, float y, float u, float v, uint color)
{
    /// <summary>Bytes from one vertex to the next, and where each attribute starts.</summary>
    public const int Stride = 24, PositionOffset = 0, TexCoordOffset = 12, ColorOffset = 20;

    /// <summary>Any depth inside the view's near and far planes; 2D drawing has no depth test.</summary>
    public const float Depth = -0.5f;

    public float X = x, Y = y, Z = Depth, U = u, V = v;
    public uint Color = color;

    /// <summary>Red, green, blue and alpha bytes in memory order.</summary>
    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | (g << 8) | (b << 16) | (a << 24));
}
