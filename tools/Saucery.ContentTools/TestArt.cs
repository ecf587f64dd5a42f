namespace Saucery.ContentTools;

/// <summary>
/// The textures the game's tests and test scenes draw, laid out by hand so every pixel and
/// rectangle is known:
/// <list type="bullet">
/// <item><c>test-sprites</c>: a plain square, a trimmed frame (64 × 60 kept of 70 × 64, offset 1, −2),
/// a frame stored turned a quarter clockwise (a 40 × 20 picture: left half blue, right half yellow,
/// a white top edge) and the digits num-0 … num-9;</item>
/// <item><c>test/quads</c>: four coloured quarters, red at the top left;</item>
/// <item><c>test/alpha</c>: white, opaque on the left half and a quarter opaque on the right.</item>
/// </list>
/// </summary>
public static class TestArt
{
    private const string Source = "tools/Saucery.ContentTools/TestArt.cs";
    private const int AtlasSize = 128;
    private const int QuadSize = 64;
    private const byte FaintAlpha = 64;

    private static readonly byte[] Red = [230, 60, 50, 255];
    private static readonly byte[] Green = [70, 190, 90, 255];
    private static readonly byte[] DarkGreen = [20, 90, 40, 255];
    private static readonly byte[] Blue = [50, 90, 220, 255];
    private static readonly byte[] Yellow = [250, 210, 40, 255];
    private static readonly byte[] White = [255, 255, 255, 255];

    public static void Run(string resourcesDir)
    {
        WriteSprites(resourcesDir);
        WriteQuads(Path.Combine(resourcesDir, "test", "quads.png"));
        WriteAlpha(Path.Combine(resourcesDir, "test", "alpha.png"));
    }

    private static void WriteSprites(string resourcesDir)
    {
        var image = new RgbaImage(AtlasSize, AtlasSize);
        var frames = new List<PlistFrame>();

        Fill(image, 2, 2, 32, 32, Red);
        frames.Add(Plain("square.png", 2, 2, 32, 32));

        Fill(image, 2, 40, 64, 60, Green);
        Fill(image, 2, 40, 64, 6, DarkGreen); // a dark top band shows which way is up
        frames.Add(new PlistFrame("trimmed.png", (2, 40, 64, 60), (64, 60), (70, 64), (0, 0, 64, 60), (1, -2), Trimmed: true));

        // The picture is 40 wide and 20 high; turned clockwise it covers 20 × 40 at (70, 2):
        // picture (u, v), u right and v down, lands on texture (70 + 19 − v, 2 + u).
        for (int v = 0; v < 20; v++)
        {
            for (int u = 0; u < 40; u++)
            {
                Set(image, 70 + (19 - v), 2 + u, v < 3 ? White : u < 20 ? Blue : Yellow);
            }
        }
        frames.Add(new PlistFrame("rotated.png", (70, 2, 20, 40), (40, 20), (40, 20), (0, 0, 40, 20), (0, 0), Trimmed: false, Rotated: true));

        // Digits: cells of 10 × 14 in two rows of five, each its own hue, darker for larger
        // digits; the lower row is cut to 11 rows by the texture's edge.
        for (int d = 0; d < 10; d++)
        {
            int x = 2 + (d % 5 * 12), y = 104 + (d / 5 * 12);
            int h = y + 14 > AtlasSize ? 11 : 14;
            byte shade = (byte)(255 - (d * 18));
            Fill(image, x, y, 10, h, [shade, 120, (byte)(255 - shade), 255]);
            frames.Add(Plain($"num-{d}.png", x, y, 10, h));
        }

        PngFile.Write(Path.Combine(resourcesDir, "test-sprites.png"), image);
        PropertyListFile.Write(Path.Combine(resourcesDir, "test-sprites.plist"), "test-sprites", AtlasSize, AtlasSize, frames, Source);
    }

    private static void WriteQuads(string path)
    {
        var image = new RgbaImage(QuadSize, QuadSize);
        int half = QuadSize / 2;
        Fill(image, 0, 0, half, half, [220, 40, 40, 255]);
        Fill(image, half, 0, half, half, [40, 180, 60, 255]);
        Fill(image, 0, half, half, half, [40, 80, 220, 255]);
        Fill(image, half, half, half, half, [240, 210, 40, 255]);
        PngFile.Write(path, image);
    }

    private static void WriteAlpha(string path)
    {
        var image = new RgbaImage(QuadSize, QuadSize);
        int half = QuadSize / 2;
        Fill(image, 0, 0, half, QuadSize, White);
        Fill(image, half, 0, half, QuadSize, [255, 255, 255, FaintAlpha]);
        PngFile.Write(path, image);
    }

    private static PlistFrame Plain(string name, int x, int y, int w, int h) =>
        new(name, (x, y, w, h), (w, h), (w, h), (0, 0, w, h), (0, 0), Trimmed: false);

    private static void Fill(RgbaImage image, int x0, int y0, int w, int h, byte[] rgba)
    {
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                Set(image, x, y, rgba);
            }
        }
    }

    private static void Set(RgbaImage image, int x, int y, byte[] rgba) =>
        Buffer.BlockCopy(rgba, 0, image.Pixels, ((y * image.Width) + x) * 4, 4);
}
