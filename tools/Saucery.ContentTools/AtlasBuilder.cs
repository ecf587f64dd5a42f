/*
 * Turns a list of trimmed sprites into one atlas on disk. Build rejects repeated names, sorts the
 * sprites tallest first and tries texture sizes from the smallest area up until TryShelfPack finds
 * room for them all. Compose then paints that layout, and the texture, property list and material
 * are written under the atlas name. Nothing is written before a layout has been found, so a failed
 * pack leaves earlier files alone.
 */
using System.Text;

namespace Saucery.ContentTools;

/// <summary>
/// Packs frames into one power-of-two texture and writes the texture, its property-list
/// description and its material. Frames never rotate.
/// </summary>
public static class AtlasBuilder
{
    /// <summary>
    /// Clear pixels between neighbouring cells and along the texture's border.
    /// </summary>
    public const int Padding = 2;
    /// <summary>
    /// Width of the repeated edge around a frame, counted in its cell by TryShelfPack. ExtrudeEdges
    /// copies exactly one pixel, so the two must change together.
    /// </summary>
    public const int Extrude = 1;
    public const int MaxSize = 4096;

    /// <summary>
    /// X and Y are the top left corner of the trimmed picture itself, inside its repeated edge.
    /// </summary>
    public sealed record Placement(AtlasSprite Sprite, int X, int Y);

    public sealed record Result(string Name, RgbaImage Texture, IReadOnlyList<Placement> Frames);

    /// <param name="source">What the frames were drawn from, for the description's head comment.</param>
    public static Result Build(string atlasName, IReadOnlyList<AtlasSprite> sprites, string resourcesDir, string source)
    {
        // Frames are looked up by name, so a name must be unique. In AtlasCommand, leaf.svg and
        // leaf.png both become leaf.png and end up here.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            if (!names.Add(s.Name))
            {
                throw new InvalidDataException($"atlas {atlasName}: frame {s.Name} occurs twice");
            }
        }

        // With falling heights the first frame of a shelf sets its height and later ones waste
        // little above them. The name settles ties, so the layout does not depend on the order of
        // the input.
        var order = sprites
            .OrderByDescending(s => s.TrimH)
            .ThenByDescending(s => s.TrimW)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();

        foreach (var (w, h) in CandidateSizes())
        {
            var placed = TryShelfPack(order, w, h);
            if (placed is null)
            {
                continue;
            }
            var texture = Compose(placed, w, h);
            // From packing order back to name order, which the description and the contact sheet
            // then follow.
            var result = new Result(atlasName, texture, placed.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal).ToList());
            PngFile.Write(Path.Combine(resourcesDir, atlasName + ".png"), texture);
            PropertyListFile.Write(Path.Combine(resourcesDir, atlasName + ".plist"), atlasName, w, h, Frames(result), source);
            WriteMaterial(resourcesDir, atlasName);
            Console.WriteLine($"atlas {atlasName}: {sprites.Count} frames, {w}x{h}");
            return result;
        }
        throw new InvalidDataException($"atlas {atlasName} does not fit into {MaxSize}x{MaxSize}; split its folder");
    }

    /// <summary>
    /// The name is put into the JSON unescaped, so it must hold no quotes or backslashes. An
    /// existing material of that name is overwritten.
    /// </summary>
    public static void WriteMaterial(string resourcesDir, string textureName)
    {
        string dir = Path.Combine(resourcesDir, "materials");
        Directory.CreateDirectory(dir);
        string json = "{ \"shader\": \"transparent\", \"texture\": \"" + textureName + "\", \"color\": [1, 1, 1, 1] }\n";
        File.WriteAllText(Path.Combine(dir, textureName + ".json"), json, new UTF8Encoding(false));
    }

    private static IEnumerable<(int W, int H)> CandidateSizes()
    {
        var sizes = new List<(int W, int H)>();
        for (int w = 64; w <= MaxSize; w *= 2)
        {
            for (int h = 64; h <= MaxSize; h *= 2)
            {
                // Keeps sides within 2:1, so 64x128 is tried but 64x256 is not. The order starts
                // 64x64, 128x64, 64x128, 128x128.
                if (h <= w * 2 && w <= h * 2)
                {
                    sizes.Add((w, h));
                }
            }
        }
        // Smallest area first; of equal areas the wider texture.
        return sizes.OrderBy(s => (long)s.W * s.H).ThenByDescending(s => s.W);
    }

    /// <summary>
    /// Fills rows from left to right and returns null as soon as one frame does not fit. With width
    /// 64 and three 20x20 frames, each cell is 22 wide: the first two land at (3,3) and (27,3), and
    /// the third would reach 74, so it opens a shelf at y = 26 and lands at (3,27).
    /// </summary>
    private static List<Placement>? TryShelfPack(List<AtlasSprite> order, int width, int height)
    {
        var placed = new List<Placement>(order.Count);
        int x = Padding, y = Padding, shelf = 0;
        foreach (var s in order)
        {
            int cw = s.TrimW + (2 * Extrude);
            int ch = s.TrimH + (2 * Extrude);
            if (x + cw + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            // Tested again after the wrap: a frame too wide for even an empty shelf fails here, as
            // does one that runs past the bottom.
            if (x + cw + Padding > width || y + ch + Padding > height)
            {
                return null;
            }
            placed.Add(new Placement(s, x + Extrude, y + Extrude));
            x += cw + Padding;
            shelf = Math.Max(shelf, ch);
        }
        return placed;
    }

    private static RgbaImage Compose(List<Placement> placed, int width, int height)
    {
        var texture = new RgbaImage(width, height);
        foreach (var p in placed)
        {
            var s = p.Sprite;
            s.Image.CopyTo(texture, s.TrimX, s.TrimY, s.TrimW, s.TrimH, p.X, p.Y);
            ExtrudeEdges(texture, p.X, p.Y, s.TrimW, s.TrimH);
        }
        texture.BleedColours(3);
        return texture;
    }

    /// <summary>Repeats a frame's outer rows and columns one pixel outwards against filtering seams.</summary>
    private static void ExtrudeEdges(RgbaImage t, int x, int y, int w, int h)
    {
        for (int i = 0; i < w; i++)
        {
            CopyPixel(t, x + i, y, x + i, y - 1);
            CopyPixel(t, x + i, y + h - 1, x + i, y + h);
        }
        // Runs from -1 to h so that it also covers the corners, copying from the rows added just
        // above; the two loops cannot swap places.
        for (int j = -1; j <= h; j++)
        {
            CopyPixel(t, x, y + j, x - 1, y + j);
            CopyPixel(t, x + w - 1, y + j, x + w, y + j);
        }
    }

    /// <summary>
    /// Copies four bytes of one pixel, with rows stored one after another. Coordinates must lie
    /// inside the texture: an x of -1 would hit the last pixel of the row above. Padding keeps the
    /// repeated edges clear of that.
    /// </summary>
    private static void CopyPixel(RgbaImage t, int sx, int sy, int dx, int dy)
    {
        Buffer.BlockCopy(t.Pixels, ((sy * t.Width) + sx) * 4, t.Pixels, ((dy * t.Width) + dx) * 4, 4);
    }

    private static IEnumerable<PlistFrame> Frames(Result atlas) => atlas.Frames.Select(p =>
    {
        var s = p.Sprite;
        // Offset of the kept box's centre from the whole picture's centre, y up.
        int offX = ((2 * s.TrimX) + s.TrimW - s.SourceW) / 2;
        // Picture rows count downwards, hence the minus: TrimY 10 and TrimH 40 in a height of 100
        // give +20. AtlasSprite.Trim keeps both sums even, so halving loses nothing.
        int offY = -(((2 * s.TrimY) + s.TrimH - s.SourceH) / 2);
        return new PlistFrame(s.Name, (p.X, p.Y, s.TrimW, s.TrimH), (s.TrimW, s.TrimH), (s.SourceW, s.SourceH),
            (s.TrimX, s.TrimY, s.TrimW, s.TrimH), (offX, offY), s.Trimmed);
    });
}
