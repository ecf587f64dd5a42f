using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Saucery.ContentTools;

/// <summary>
/// The generated SVG pictures the videos are made of, each drawn once at the size it is shown
/// at (so nothing is blurred by scaling up or wasted on pixels scaled away) and kept for every frame.
/// </summary>
public sealed class VideoArt(string artDir) : IDisposable
{
    // One drawing per picture and scale, made by the first frame that asks; the others wait for that one only.
    private readonly ConcurrentDictionary<(string, int), Lazy<SKImage>> _images = new();

    /// <summary>A picture (its path under content/art, no extension) drawn at a scale, rounded up to a quarter.</summary>
    public SKImage Get(string picture, double scale)
    {
        int quarters = (int)(Quantise(scale) * 4);
        return _images.GetOrAdd((picture, quarters), key => new Lazy<SKImage>(() => Draw(Path.Combine(artDir, key.Item1 + ".svg"), key.Item2 / 4f))).Value;
    }

    /// <summary>The scale a picture is drawn at: the wanted one rounded up to a quarter, at least one quarter.</summary>
    public static double Quantise(double scale) => Math.Max(1, (int)Math.Ceiling((scale * 4) - 1e-6)) / 4.0;

    private static SKImage Draw(string path, float scale)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException($"cannot read SVG {path}");
        var rect = picture.CullRect;
        int w = (int)Math.Ceiling(rect.Width * scale), h = (int)Math.Ceiling(rect.Height * scale);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-rect.Left, -rect.Top);
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    public void Dispose()
    {
        foreach (var image in _images.Values.Where(i => i.IsValueCreated))
        {
            image.Value.Dispose();
        }
        _images.Clear();
    }
}
