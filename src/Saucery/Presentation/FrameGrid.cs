using System.Numerics;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>Frames laid out row by row in one texture: where frame k sits, and how the frame position runs on.</summary>
public static class FrameGrid
{
    /// <summary>Frames in one row; 0 when a frame is wider than the texture or has no width.</summary>
    public static int PerRow(float textureWidth, float frameWidth) =>
        frameWidth <= 0 ? 0 : (int)(textureWidth / frameWidth);

    /// <summary>
    /// The texture rectangle of frame <paramref name="frame"/>, starting from the first frame's rectangle;
    /// without a whole frame per row every frame stays in the first row, and a frame of no size stays on the first.
    /// </summary>
    public static Rect FrameRect(int frame, Rect first, Vector2 frameSize, float textureWidth, int padding)
    {
        if (frameSize.X <= 0 || frameSize.Y <= 0) return first;
        int perRow = PerRow(textureWidth, frameSize.X);
        int row = perRow > 0 ? frame / perRow : 0;
        int column = frame - row * perRow;
        return first with
        {
            X = first.X + (frameSize.X + padding) * column,
            Y = first.Y + (frameSize.Y + padding) * row,
        };
    }

    /// <summary>The frame position after <paramref name="delta"/> seconds at <paramref name="speed"/> frames a second; back to 0 at the end.</summary>
    public static float Advance(float position, float delta, int speed, int count)
    {
        position += delta * speed;
        return position >= count || position < 0 ? 0 : position;
    }
}
