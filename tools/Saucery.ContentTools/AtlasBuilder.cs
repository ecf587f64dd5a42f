using System.Globalization;
using System.Text;

namespace Saucery.ContentTools;

/// <summary>
/// Packs frames into one power-of-two texture and writes the texture, its property-list
/// description and its material. Frames never rotate.
/// </summary>
public static class AtlasBuilder
{
    public const int Padding = 2;
    public const int Extrude = 1;
    public const int MaxSize = 4096;

    public sealed record Placement(AtlasSprite Sprite, int X, int Y);

    public sealed record Result(string Name, RgbaImage Texture, IReadOnlyList<Placement> Frames);

    public static Result Build(string atlasName, IReadOnlyList<AtlasSprite> sprites, string resourcesDir)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            if (!names.Add(s.Name))
            {
                throw new InvalidDataException($"atlas {atlasName}: frame {s.Name} occurs twice");
            }
        }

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
            var result = new Result(atlasName, texture, placed.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal).ToList());
            PngFile.Write(Path.Combine(resourcesDir, atlasName + ".png"), texture);
            File.WriteAllText(Path.Combine(resourcesDir, atlasName + ".plist"), PropertyList(result), new UTF8Encoding(false));
            WriteMaterial(resourcesDir, atlasName);
            Console.WriteLine($"atlas {atlasName}: {sprites.Count} frames, {w}x{h}");
            return result;
        }
        throw new InvalidDataException($"atlas {atlasName} does not fit into {MaxSize}x{MaxSize}; split its folder");
    }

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
                if (h <= w * 2 && w <= h * 2)
                {
                    sizes.Add((w, h));
                }
            }
        }
        // Smallest area first; of equal areas the wider texture.
        return sizes.OrderBy(s => (long)s.W * s.H).ThenByDescending(s => s.W);
    }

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
        for (int j = -1; j <= h; j++)
        {
            CopyPixel(t, x, y + j, x - 1, y + j);
            CopyPixel(t, x + w - 1, y + j, x + w, y + j);
        }
    }

    private static void CopyPixel(RgbaImage t, int sx, int sy, int dx, int dy)
    {
        Buffer.BlockCopy(t.Pixels, ((sy * t.Width) + sx) * 4, t.Pixels, ((dy * t.Width) + dx) * 4, 4);
    }

    private static string PropertyList(Result atlas)
    {
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        sb.Append("<plist version=\"1.0\">\n");
        sb.Append("<dict>\n");
        sb.Append("\t<key>frames</key>\n");
        sb.Append("\t<dict>\n");
        foreach (var p in atlas.Frames)
        {
            var s = p.Sprite;
            // Offset of the kept box's centre from the whole picture's centre, y up.
            int offX = ((2 * s.TrimX) + s.TrimW - s.SourceW) / 2;
            int offY = -(((2 * s.TrimY) + s.TrimH - s.SourceH) / 2);
            sb.Append("\t\t<key>").Append(Escape(s.Name)).Append("</key>\n");
            sb.Append("\t\t<dict>\n");
            Entry(sb, "spriteColorRect", Rect(s.TrimX, s.TrimY, s.TrimW, s.TrimH));
            Entry(sb, "spriteOffset", Vec(offX, offY));
            Entry(sb, "spriteSize", Vec(s.TrimW, s.TrimH));
            Entry(sb, "spriteSourceSize", Vec(s.SourceW, s.SourceH));
            sb.Append("\t\t\t<key>spriteTrimmed</key>\n\t\t\t<").Append(s.Trimmed ? "true" : "false").Append("/>\n");
            Entry(sb, "textureRect", Rect(p.X, p.Y, s.TrimW, s.TrimH));
            sb.Append("\t\t\t<key>textureRotated</key>\n\t\t\t<false/>\n");
            sb.Append("\t\t</dict>\n");
        }
        sb.Append("\t</dict>\n");
        sb.Append("\t<key>metadata</key>\n");
        sb.Append("\t<dict>\n");
        sb.Append("\t\t<key>format</key>\n\t\t<integer>3</integer>\n");
        sb.Append("\t\t<key>premultiplyAlpha</key>\n\t\t<false/>\n");
        sb.Append("\t\t<key>realTextureFileName</key>\n\t\t<string>").Append(atlas.Name).Append(".png</string>\n");
        sb.Append("\t\t<key>size</key>\n\t\t<string>").Append(Vec(atlas.Texture.Width, atlas.Texture.Height)).Append("</string>\n");
        sb.Append("\t\t<key>textureFileName</key>\n\t\t<string>").Append(atlas.Name).Append(".png</string>\n");
        sb.Append("\t</dict>\n");
        sb.Append("</dict>\n");
        sb.Append("</plist>\n");
        return sb.ToString();
    }

    private static void Entry(StringBuilder sb, string key, string value)
    {
        sb.Append("\t\t\t<key>").Append(key).Append("</key>\n\t\t\t<string>").Append(value).Append("</string>\n");
    }

    private static string Rect(int x, int y, int w, int h) =>
        string.Create(CultureInfo.InvariantCulture, $"{{{{{x},{y}}},{{{w},{h}}}}}");

    private static string Vec(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"{{{x},{y}}}");

    private static string Escape(string s) => s.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
}
