/*
 * Loads resources and scenes through a host over a content folder that each test fills, then
 * checks both what comes back and what the host's log holds. A resource is asked for by its path
 * without the extension. Bad content ends in one of two ways: a material loses only the faulty
 * field, whereas a state machine file gives null, and both leave an error naming the file. The
 * folder is declared before the host, so the host is disposed first.
 */
namespace Saucery.Engine.Tests;

public class ResourceTests
{
    // The 24 bytes a PNG reader needs: signature and the start of the header chunk (width 48, height 32).
    private static readonly byte[] PngHeader =
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 48, 0, 0, 0, 32, 8, 6, 0, 0, 0];

    /// <summary>
    /// The last entry goes in through File, not Resource, and is what the escaping paths below aim
    /// at.
    /// </summary>
    private static ContentFolder Content() => new ContentFolder()
        .Resource("xml/table.xml", "<table/>")
        .ResourceBytes("pictures/sun.png", PngHeader)
        .Resource("materials/sunny.json", """{ "shader": "cutout", "texture": "pictures/sun", "color": [1, 0.5, 0, 0.25], "floats": { "_Cutoff": 0.5 } }""")
        .File("secret.txt", "outside the resources");

    [Fact]
    public void Resources_load_once_and_are_cached()
    {
        using var content = Content();
        using var host = content.Host();
        var resources = host.Context.Resources;

        var text = resources.Load<TextAsset>("xml/table")!;
        var material = resources.Load<Material>("materials/sunny")!;
        var texture = resources.Load<Texture>("pictures/sun")!;

        Assert.Same(text, resources.Load<TextAsset>("xml/table"));
        Assert.Same(material, resources.Load<Material>("materials/sunny"));
        // The material was loaded before the texture was asked for by itself, so the texture it
        // pulled in must have come from, or gone into, the same cache.
        Assert.Same(texture, material.MainTexture);
        Assert.Equal("<table/>", text.Text);
        // The size is read from the header bytes, where width and height are four-byte numbers
        // with the high byte first: 0, 0, 0, 48 is 48. The name is the last part of the path.
        Assert.Equal((48, 32, "sun"), (texture.Width, texture.Height, texture.Name));
        Assert.Equal(Shaders.Cutout, material.Shader);
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), material.Color);
        Assert.Equal(0.5f, material.GetFloat(Material.CutoffProperty));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// A missing file, two climbs out of the folder, a rooted path and an empty one must all end as
    /// a plain null, without an exception.
    /// </summary>
    [Theory]
    [InlineData("xml/nothing")]
    [InlineData("../secret")]
    [InlineData("xml/../../secret")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void Missing_and_escaping_paths_give_null(string path)
    {
        using var content = Content();
        using var host = content.Host();
        Assert.Null(host.Context.Resources.Load<TextAsset>(path));
        // A failed lookup leaves no entry behind in the cache.
        Assert.Equal(0, host.Context.Resources.CachedCount);
    }

    [Fact]
    public void Scene_names_cannot_leave_the_scene_folder()
    {
        // The file holds a well-formed scene, so a null result cannot be put down to its contents.
        using var content = Content().File("outside.json", """{ "objects": [ { "name": "Intruder" } ] }""");
        using var host = content.Host();
        Assert.Null(host.LoadScene("../outside"));
        Assert.NotEmpty(host.Log.Errors);
    }

    [Fact]
    public void A_renderer_changes_its_own_copy_of_a_shared_material()
    {
        using var content = Content();
        using var host = content.Host();
        var shared = host.Context.Resources.Load<Material>("materials/sunny")!;
        var a = new SceneObject(host.Context, "a").AddComponent<MeshRenderer>();
        var b = new SceneObject(host.Context, "b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material gives this renderer a copy of its own, so the new colour reaches
        // neither the shared material nor the other renderer.
        a.Material!.Color = Color.Black;

        Assert.Equal(Color.Black, a.DrawColor);
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), b.DrawColor);
        Assert.Same(shared, b.SharedMaterial);
        // The copy starts with the shared material's values, so the cutoff is still 0.5 after the
        // colour has changed.
        Assert.Equal(0.5f, a.Material.GetFloat(Material.CutoffProperty));
    }

    public static TheoryData<string, string, string> FaultyMaterials => new()
    {
        { "a lone surrogate in a key", """{ "shader": "cutout", "colo\ud800r": [1, 0, 0] }""", "a key" },
        { "a lone surrogate in the shader", """{ "shader": "cut\udc00out" }""", "\"shader\"" },
        { "a float beyond float range", """{ "shader": "cutout", "floats": { "_Cutoff": 1e39 } }""", "\"floats\"" },
        { "a lone surrogate in a float's name", """{ "shader": "cutout", "floats": { "_Cut\ud800off": 0.5 } }""", "\"floats\"" },
    };

    /// <summary>A slip is one line naming the file; the rest of the material is read.</summary>
    [Theory]
    [MemberData(nameof(FaultyMaterials))]
    public void A_slip_in_a_material_is_named_and_the_rest_is_read(string why, string text, string fragment)
    {
        using var content = new ContentFolder().Resource("materials/slip.json", text);
        using var host = content.Host();

        var material = host.Context.Resources.Load<Material>("materials/slip");

        var error = Assert.Single(host.Log.Errors);
        Assert.True(error.Contains("materials/slip.json", StringComparison.Ordinal) && error.Contains(fragment, StringComparison.Ordinal), $"{why}: {error}");
        Assert.NotNull(material);
        // The description steers this check: only the row with "shader" in it has its fault there,
        // and the other three must still read "cutout". Keep that word out of rows whose shader is
        // good.
        if (!why.Contains("shader", StringComparison.Ordinal)) Assert.Equal(Shaders.Cutout, material.Shader);
        // No row ends with a cutoff: two never mention one, one has a number out of range and one
        // has a broken name.
        Assert.False(material.HasFloat(Material.CutoffProperty));
    }

    /// <summary>
    /// The rows have no states at all, a name that is a number, a speed that is text, and a
    /// transition that gives only its target. Unlike a material, none of these is read in part.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "states": [ { "name": 5 } ] }""")]
    [InlineData("""{ "states": [ { "name": "idle", "speed": "fast" } ] }""")]
    [InlineData("""{ "states": [ { "name": "idle" } ], "transitions": [ { "to": "idle" } ] }""")]
    public void A_state_machine_file_that_makes_no_sense_is_named_and_not_loaded(string text)
    {
        using var content = new ContentFolder().Resource("anims/slip.controller", text);
        using var host = content.Host();

        Assert.Null(host.Context.Resources.Load<AnimatorController>("anims/slip"));

        Assert.Contains("anims/slip.controller", Assert.Single(host.Log.Errors), StringComparison.Ordinal);
    }
}

/// <summary>
/// Uses the Load overload that takes the type as an argument, so a row of data can choose what to
/// load.
/// </summary>
public class ResourceLoaderFaultTests
{
    /// <summary>Files whose readers trip on them: a state machine without its default or its states' names.</summary>
    public static TheoryData<string, string, Type> TrippingFiles => new()
    {
        { "anims/odd.controller", """{ "default": "idle" }""", typeof(AnimatorController) },
        { "anims/bare.controller", """{ "states": [ { "clip": "anims/none" } ] }""", typeof(AnimatorController) },
    };

    [Theory]
    [MemberData(nameof(TrippingFiles))]
    public void A_file_its_reader_trips_on_gives_nothing_and_a_line_naming_it(string file, string text, Type type)
    {
        using var content = new ContentFolder().Resource(file, text);
        using var host = content.Host();

        // The last dot and all after it are cut off: "anims/odd.controller" is asked for as
        // "anims/odd".
        var loaded = host.Context.Resources.Load(type, file[..file.LastIndexOf('.')]);

        Assert.Null(loaded);
        Assert.Contains(host.Log.Errors, e => e.Contains(file, StringComparison.Ordinal));
    }
}

/// <summary>
/// A number too large for a float is refused together with its field, and the material itself still
/// loads.
/// </summary>
public class MaterialFileTests
{
    [Theory]
    [InlineData("""{ "color": [1, 1e39, 1, 1] }""", "color")]
    [InlineData("""{ "color": [1, 1, 1, -1e39] }""", "color")]
    [InlineData("""{ "floats": { "_Cutoff": 1e39 } }""", "floats")]
    public void A_number_past_float_range_is_refused_with_a_line_naming_the_file_and_field(string json, string field)
    {
        using var content = new ContentFolder().Resource("materials/odd.json", json);
        using var host = content.Host();

        var material = host.Context.Resources.Load<Material>("materials/odd")!;

        var line = Assert.Single(host.Log.Errors);
        Assert.Contains("materials/odd.json", line, StringComparison.Ordinal);
        Assert.Contains($"\"{field}\"", line, StringComparison.Ordinal);
        // White is the colour of a file that gives none, and also what remains when one of the
        // four components is out of range.
        Assert.Equal(Color.White, material.Color);
        // Narrowing 1e39 to a float would give infinity, so this fails if the number slips through
        // unchecked.
        Assert.False(float.IsInfinity(material.GetFloat(Material.CutoffProperty)));
    }
}
