/*
 * Goes through the art folder's direct subfolders in name order and makes an atlas and a contact
 * sheet for each. LoadFolder reads and trims the pictures, AtlasBuilder packs and writes them, and
 * its result goes straight to ContactSheet.
 */
namespace Saucery.ContentTools;

/// <summary>Builds one atlas from every folder under the art folder (SVG and PNG pictures).</summary>
public static class AtlasCommand
{
    private static readonly HashSet<string> NotAtlases = new(StringComparer.Ordinal) { "sheets", "fonts" };

    /// <summary>
    /// A null "only" builds all folders that pass the filter; a name that matches none builds
    /// nothing and raises no error.
    /// </summary>
    public static void Run(string artDir, string resourcesDir, string sheetsDir, string? only)
    {
        var folders = Directory.GetDirectories(artDir)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(n => !NotAtlases.Contains(n) && !n.StartsWith('.') && !n.StartsWith('_'))
            .Where(n => only is null || n == only)
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToList();
        foreach (string name in folders)
        {
            var sprites = LoadFolder(Path.Combine(artDir, name));
            // ContactSheet takes a maximum over the frames and would throw on an empty atlas.
            if (sprites.Count == 0)
            {
                continue;
            }
            var result = AtlasBuilder.Build(name, sprites, resourcesDir, $"content/art/{name}/");
            ContactSheet.Write(result, Path.Combine(sheetsDir, name + ".png"));
        }
    }

    /// <summary>
    /// Looks at the folder's own files, not at deeper ones, and matches lower-case extensions
    /// exactly.
    /// </summary>
    private static List<AtlasSprite> LoadFolder(string dir)
    {
        var files = Directory.GetFiles(dir)
            .Where(f => f.EndsWith(".svg", StringComparison.Ordinal) || f.EndsWith(".png", StringComparison.Ordinal))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        var sprites = new AtlasSprite[files.Count];
        // Pictures load in parallel, but each task fills just its own slot, so the sprites keep
        // the sorted file order.
        Parallel.For(0, files.Count, i =>
        {
            string file = files[i];
            var image = file.EndsWith(".svg", StringComparison.Ordinal) ? SkiaRaster.DrawSvg(file) : PngFile.Read(file);
            string frame = Path.GetFileNameWithoutExtension(file) + ".png";
            sprites[i] = AtlasSprite.Trim(frame, image);
        });
        return sprites.ToList();
    }
}
