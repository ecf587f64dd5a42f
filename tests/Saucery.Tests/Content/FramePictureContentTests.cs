/*
 * Reads the scene files as plain JSON, without building the scenes, and looks up the pictures they
 * lead to in the real atlases. Objects flattens a scene, the small helpers pick out components,
 * children and clip paths, SpriteAtlas goes from an object's material to its texture's name, and
 * HasFrame searches that atlas. Both scene tests gather their findings in a list and assert at the
 * end, so one failure shows every gap in the scene.
 */
using System.Text.Json;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>
/// Pictures a scene names only at run time: the frames its animation clips flip through and a
/// crop's numbered growth frames with its harvested picture. The scene check sees only the first
/// picture of each sprite, so a frame missing from an atlas would show up only as a blank in play.
/// </summary>
public sealed class FramePictureContentTests
{
    /// <summary>
    /// A string counts as a clip only by this prefix, so a clip kept elsewhere would go unchecked.
    /// </summary>
    private const string ClipFolder = "anim/";
    private const string AnimatedChild = "anime";
    private const string CropComponent = "GameCraftItem";

    [Theory]
    [MemberData(nameof(ContentScenes.All), MemberType = typeof(ContentScenes))]
    public void Every_clip_frame_a_scene_plays_is_in_the_atlas_of_the_object_it_animates(string scene)
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var missing = new List<string>();
        foreach (var obj in Objects(scene))
        {
            // A clip is played on the object's own sprite, or on its "anime" child's (a walking friend).
            var target = SpriteAtlas(obj) is not null ? obj : Child(obj, AnimatedChild);
            foreach (var clipPath in ClipPaths(obj))
            {
                var clip = game.Context.Resources.Load<AnimationClip>(clipPath);
                // A clip that fails to load is noted and the search goes on, so the object's other
                // clips are still checked.
                if (clip is null) { missing.Add($"{Name(obj)}: no clip {clipPath}"); continue; }
                var pictures = clip.Curves.Where(c => c.Property == AnimatedProperty.Picture).SelectMany(c => c.Pictures).ToList();
                // A clip that changes no picture needs no atlas, so it is let through before the
                // sprite is looked for.
                if (pictures.Count == 0) continue;
                // Null both when there is no object to draw on and when the child found has no
                // sprite; either way the clip's pictures cannot be shown.
                var atlas = target is null ? null : SpriteAtlas(target);
                if (atlas is null) { missing.Add($"{Name(obj)}: {clipPath} changes pictures of an object with no sprite"); continue; }
                missing.AddRange(pictures.Where(p => !HasFrame(atlas, p.Picture)).Select(p => $"{Name(obj)}: {clipPath} shows {p.Picture}, not in {atlas}"));
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(ContentScenes.All), MemberType = typeof(ContentScenes))]
    public void Every_crop_has_its_growth_frames_and_its_harvested_picture(string scene)
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var missing = new List<string>();
        foreach (var obj in Objects(scene))
        {
            if (Component(obj, CropComponent) is not { } crop) continue;
            var atlas = SpriteAtlas(obj);
            var picture = Component(obj, "SpriteTextureMap2D")?.GetProperty("pictureName").GetString();
            // Stops at once instead of adding to the list, because without an atlas and a picture
            // there is no name to look for.
            Assert.True(atlas is not null && picture is not null, $"{scene}: crop {Name(obj)} has no sprite");
            string baseName = CropBaseName(picture!);
            // A scene may leave out either frame number; growth then runs from 0 to 4.
            int first = crop.TryGetProperty("caderFirst", out var f) ? f.GetInt32() : 0;
            int last = crop.TryGetProperty("caderLast", out var l) ? l.GetInt32() : 4;
            // Both ends are included: "crop-carrot-0.png" with the default numbers needs
            // crop-carrot-0.png to crop-carrot-4.png and crop-carrot.png, six pictures in all.
            var needed = Enumerable.Range(first, last - first + 1).Select(n => $"{baseName}-{n}.png").Append(baseName + ".png");
            missing.AddRange(needed.Where(p => !HasFrame(atlas!, p)).Select(p => $"{Name(obj)}: {p} not in {atlas}"));
        }
        Assert.Empty(missing);
    }

    /// <summary>The crop's picture without its frame number: "a-b-2.png" is "a-b", "a-2.png" is "a".</summary>
    public static string CropBaseName(string picture)
    {
        var name = picture.EndsWith(".png", StringComparison.Ordinal) ? picture[..^4] : picture;
        var parts = name.Split('-');
        // A name with no hyphen has no frame number to drop.
        if (parts.Length == 1) return name;
        // The last part is dropped without a look at what it holds, so a hyphenated name must end
        // in its frame number. "crop-carrot-0" keeps its first two parts, "carrot-3" only the
        // first.
        return parts.Length < 3 ? parts[0] : string.Join('-', parts[..^1]);
    }

    [Theory]
    [InlineData("crop-carrot-0.png", "crop-carrot")]
    [InlineData("carrot-3.png", "carrot")]
    [InlineData("carrot.png", "carrot")]
    public void The_crop_base_name_drops_only_the_frame_number(string picture, string expected) =>
        Assert.Equal(expected, CropBaseName(picture));

    private static IEnumerable<JsonElement> Objects(string scene)
    {
        // Disposed on return, so the whole list is built before then and nothing is read lazily
        // from the document.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameHost.RepoContent, "scenes", scene + ".json")));
        var all = new List<JsonElement>();
        void Walk(JsonElement o)
        {
            // An element is tied to its document and unusable once that is disposed; the clone
            // lives on by itself. Parents are added before their children.
            all.Add(o.Clone());
            if (o.TryGetProperty("children", out var children))
                foreach (var c in children.EnumerateArray()) Walk(c);
        }
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray()) Walk(o);
        return all;
    }

    /// <summary>
    /// A missing or null name becomes an empty string, so messages and comparisons need no null
    /// check.
    /// </summary>
    private static string Name(JsonElement obj) => obj.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "";

    private static IEnumerable<JsonElement> Components(JsonElement obj) =>
        obj.TryGetProperty("components", out var cs) ? cs.EnumerateArray() : Enumerable.Empty<JsonElement>();

    /// <summary>
    /// The cast to a nullable makes FirstOrDefault give null when nothing matches. Without it the
    /// result would be an empty JsonElement that looks like a find. If a type occurs twice, the
    /// first is taken.
    /// </summary>
    private static JsonElement? Component(JsonElement obj, string type) =>
        Components(obj).Where(c => c.GetProperty("type").GetString() == type).Select(c => (JsonElement?)c).FirstOrDefault();

    private static JsonElement? Child(JsonElement obj, string name) =>
        obj.TryGetProperty("children", out var cs)
            ? cs.EnumerateArray().Where(c => Name(c) == name).Select(c => (JsonElement?)c).FirstOrDefault()
            : null;

    private static JsonElement? Child(JsonElement? obj, string name) => obj is { } o ? Child(o, name) : null;

    /// <summary>Every clip a component names: strings under the clip folder, alone or in arrays.</summary>
    private static IEnumerable<string> ClipPaths(JsonElement obj)
    {
        foreach (var c in Components(obj))
        {
            // Looks at a component's own fields and at arrays directly in them; strings nested
            // deeper are not searched.
            foreach (var field in c.EnumerateObject())
            {
                // A single value is wrapped in an array, so both forms go through the same loop.
                var values = field.Value.ValueKind == JsonValueKind.Array ? field.Value.EnumerateArray().ToArray() : [field.Value];
                foreach (var v in values)
                    if (v.ValueKind == JsonValueKind.String && v.GetString()!.StartsWith(ClipFolder, StringComparison.Ordinal))
                        yield return v.GetString()!;
            }
        }
    }

    /// <summary>The atlas a sprite object draws from: its material's texture.</summary>
    private static string? SpriteAtlas(JsonElement? obj)
    {
        // Without a sprite component the object has no atlas, even if it has a renderer with a
        // material.
        if (obj is not { } o || Component(o, "SpriteTextureMap2D") is null) return null;
        var material = Component(o, "MeshRenderer")?.GetProperty("SharedMaterial").GetString();
        // Scenes name the material with its folder, while getMaterial takes the bare name:
        // "materials/x" becomes "x". A material or texture that is not found ends as null.
        return material is null ? null : ResourceManager.getMaterial(material["materials/".Length..])?.MainTexture?.Name;
    }

    /// <summary>
    /// Comparing with true turns an atlas without an item list into "not found".
    /// </summary>
    private static bool HasFrame(string atlas, string picture) =>
        ResourceManager.getAtlas(atlas).getItemList()?.Any(i => i.picName == picture) == true;
}
