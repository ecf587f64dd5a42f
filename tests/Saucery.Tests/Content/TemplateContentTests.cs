/*
 * Reads template JSON files from the content folder into a small tree of nodes and checks that
 * tree. Two theory tables drive the tests: Templates lists the templates that must have buttons,
 * and AllTemplates adds ones the tap test leaves out. Template opens a file and Read converts its
 * single root recursively; the tests then look through Subtree. The picture test also starts a
 * GameHost with the real content and resolves materials and atlases through ResourceManager.
 */
using System.Text.Json;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>
/// The templates the interface and the menus are built from: the component on each root, every
/// part the code finds by name, a collider and a touchable component on every button, and every
/// picture in its atlas.
/// </summary>
public sealed class TemplateContentTests
{
    private static readonly string[] Stars = ["star-1", "star-2", "star-3"];
    private static readonly string[] Digits = Enumerable.Range(0, 10).Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] LevelMenu = ["CONTENT", "bg", "txt-title", "txt-info", "txt-result", .. Stars];

    /// <summary>
    /// The columns are the template's name, which is also its file and root name, a component the
    /// root must carry, and the object names that must occur in its tree.
    /// </summary>
    public static TheoryData<string, string, string[]> Templates() => new()
    {
        { "INTERFACE", "Interface", ["button-pause", "PROGRESS-CIRCLE", "circle", "txt", "star-dot-1", "star-dot-2", "star-dot-3", .. Stars] },
        { "MENU-INTRO", "MenuStartEndGame", [.. LevelMenu, "button-start"] },
        { "MENU-WIN", "MenuStartEndGame", [.. LevelMenu, "button-next", "button-replay", "button-menu"] },
        { "MENU-FAIL", "MenuStartEndGame", [.. LevelMenu, "button-replay", "button-menu"] },
        { "MENU-PAUSE", "Menu", ["CONTENT", "bg", "button-menu", "button-replay", "button-back", "button-close"] },
        { "MENU-EXIT", "MenuExit", ["CONTENT", "bg", "button-yes", "button-close"] },
        { "MENU-ENTER-CODE", "MenuEnterCode", ["CONTENT", "bg", "txt-title", "txt-question", "txt-enter", "OK", "BS", "button-close", .. Digits] },
    };

    /// <summary>The menus' templates and those of the pages: the jigsaw's demonstration and its tile frames.</summary>
    public static TheoryData<string, string, string[]> AllTemplates()
    {
        // Templates builds a new table on each call, so the rows added here do not reach the tap
        // test, which fails on a template with no button.
        var data = Templates();
        data.Add("HELP-PUZZLE", "GamePuzzle_Helper", ["finger-pic"]);
        foreach (var size in new[] { "320x240", "216x240", "160x240", "216x160", "160x160" }) data.Add("TILE-FRAME-" + size, "SpriteTextureMap2D", []);
        return data;
    }

    private sealed record Node(string Name, string[] Types, JsonElement Json, Node[] Children)
    {
        /// <summary>
        /// The node itself first, then its descendants in depth-first order.
        /// </summary>
        public IEnumerable<Node> Subtree() => Children.SelectMany(c => c.Subtree()).Prepend(this);
    }

    /// <summary>
    /// An object without components or children gets empty arrays, so the tests need no null
    /// checks.
    /// </summary>
    private static Node Read(JsonElement o) => new(
        o.GetProperty("name").GetString()!,
        o.TryGetProperty("components", out var c) ? c.EnumerateArray().Select(x => x.GetProperty("type").GetString()!).ToArray() : [],
        o,
        o.TryGetProperty("children", out var k) ? k.EnumerateArray().Select(Read).ToArray() : []);

    private static Node Template(string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameHost.RepoContent, "resources", name + ".json")));
        var objects = doc.RootElement.GetProperty("objects");
        Assert.Equal(1, objects.GetArrayLength());
        // The clone keeps the JSON usable after the document is disposed on return; the picture
        // test reads Node.Json later.
        return Read(objects[0].Clone());
    }

    /// <summary>
    /// The keys of the code menu have no button- prefix, so the ten digits, OK and BS are matched
    /// by their whole names.
    /// </summary>
    private static bool IsButton(string name) =>
        name.StartsWith("button-", StringComparison.Ordinal) || name is "OK" or "BS" || Digits.Contains(name);

    [Theory]
    [MemberData(nameof(AllTemplates))]
    public void The_template_carries_its_component_and_every_named_part(string template, string rootType, string[] parts)
    {
        var root = Template(template);
        Assert.Equal(template, root.Name);
        Assert.Contains(rootType, root.Types);
        var names = root.Subtree().Select(n => n.Name).ToHashSet();
        Assert.Empty(parts.Except(names));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_button_can_be_tapped(string template, string rootType, string[] parts)
    {
        _ = (rootType, parts);
        // The JSON names a component by its plain type name, so TouchObject and its subclasses in
        // that assembly are compared by name.
        var touchable = typeof(TouchObject).Assembly.GetTypes().Where(t => typeof(TouchObject).IsAssignableFrom(t)).Select(t => t.Name).ToHashSet();
        var buttons = Template(template).Subtree().Where(n => IsButton(n.Name)).ToList();

        Assert.NotEmpty(buttons);
        Assert.Empty(buttons.Where(b => !b.Types.Contains("BoxCollider")).Select(b => b.Name + ": no collider"));
        Assert.Empty(buttons.Where(b => !b.Types.Any(touchable.Contains)).Select(b => b.Name + ": no touchable component"));
    }

    [Theory]
    [MemberData(nameof(AllTemplates))]
    public void Every_picture_is_in_its_atlas(string template, string rootType, string[] parts)
    {
        _ = (rootType, parts);
        using var game = new GameHost(withCamera: false, realContent: true);
        var missing = new List<string>();
        foreach (var node in Template(template).Subtree())
        {
            var components = node.Json.TryGetProperty("components", out var c) ? c.EnumerateArray().ToList() : [];
            var sprite = components.FirstOrDefault(x => x.GetProperty("type").GetString() == "SpriteTextureMap2D");
            // JsonElement is a struct, so finding no sprite gives the default element with kind
            // Undefined rather than null.
            if (sprite.ValueKind == JsonValueKind.Undefined) continue;
            var material = components.First(x => x.GetProperty("type").GetString() == "MeshRenderer").GetProperty("SharedMaterial").GetString()!;
            // The material's path loses its folder here, materials/x giving x. A material that
            // comes back null or has no texture leaves atlas null, and the picture counts as
            // missing.
            var atlas = ResourceManager.getMaterial(material["materials/".Length..])?.MainTexture?.Name;
            var picture = sprite.GetProperty("pictureName").GetString()!;
            if (atlas is null || ResourceManager.getAtlas(atlas).getItem(picture) is null) missing.Add($"{node.Name}: {material} has no \"{picture}\"");
        }
        Assert.Empty(missing);
        Assert.Empty(game.Host.Log.Errors);
    }
}
