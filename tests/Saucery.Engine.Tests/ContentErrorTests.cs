/*
 * Feeds faulty scene files to the loader and checks both the error text and what survives.
 * LifeProbe components placed around each fault show survival: their recorded update frames prove
 * that the objects were loaded and then stepped normally. Each test also demands exactly one
 * logged error, so a fault that sets off follow-on errors fails.
 */
namespace Saucery.Engine.Tests;

/// <summary>Bad content is logged with the file, the object and the field, and the rest of the scene loads.</summary>
public class ContentErrorTests
{
    /// <summary>
    /// Each row holds a label used only in the failure message, the component JSON to insert, and
    /// the fragments the error must contain besides the file name and object path.
    /// </summary>
    public static TheoryData<string, string, string[]> BadComponents => new()
    {
        { "unknown component type", """{ "type": "NoSuchComponentAnywhere" }""", ["NoSuchComponentAnywhere"] },
        { "unknown field", """{ "type": "FieldProbe", "Nonsense": 1 }""", ["Nonsense"] },
        { "string for a float", """{ "type": "FieldProbe", "Speed": "fast" }""", ["Speed"] },
        { "number for a vector", """{ "type": "FieldProbe", "Offset": 3 }""", ["Offset"] },
        { "missing material", """{ "type": "MeshRenderer", "SharedMaterial": "materials/missing" }""", ["SharedMaterial", "materials/missing"] },
        { "missing texture", """{ "type": "FieldProbe", "Picture": "pictures/missing" }""", ["Picture", "pictures/missing"] },
        { "missing template", """{ "type": "FieldProbe", "Template": "NO-TEMPLATE" }""", ["Template", "NO-TEMPLATE"] },
        { "reference to a missing object", """{ "type": "FieldProbe", "Partner": { "ref": "Holder/Nobody" } }""", ["Partner", "Holder/Nobody"] },
    };

    [Theory]
    [MemberData(nameof(BadComponents))]
    public void A_bad_component_is_named_in_the_log_and_the_rest_loads(string why, string component, string[] fragments)
    {
        // With two dollar signs only doubled braces interpolate, so the single braces of the JSON
        // stay literal. Probes sit before, after and beside the bad component, to show that
        // loading goes on at each of these places.
        using var content = new ContentFolder().Scene("broken-level", $$"""
            { "objects": [
                { "name": "Before", "components": [ { "type": "LifeProbe" } ] },
                { "name": "Holder", "children": [
                    { "name": "Bad", "components": [ {{component}}, { "type": "LifeProbe" } ] } ] },
                { "name": "After", "components": [ { "type": "LifeProbe" } ] }
            ] }
            """);
        using var host = content.Host();

        var scene = host.LoadScene("broken-level");
        // Two steps run frames 1 and 2, the list each probe must hold at the end.
        host.Step();
        host.Step();

        var error = Assert.Single(host.Log.Errors);
        // The prepends add the scene file and the object's path from its root, so these two are
        // required for every row.
        foreach (var fragment in fragments.Prepend("Holder/Bad").Prepend("broken-level.json"))
            Assert.True(error.Contains(fragment, StringComparison.Ordinal), $"{why}: \"{fragment}\" missing from: {error}");
        Assert.NotNull(scene);
        foreach (var name in new[] { "Before", "After" })
            Assert.Equal([1, 2], scene.FindRoot(name)!.GetComponent<LifeProbe>()!.UpdateFrames);
        // This probe shares its object with the bad component and follows it in the list, so one
        // failed component must not drop the next.
        Assert.Equal([1, 2], scene.FindRoot("Holder")!.Transform.GetChild(0).SceneObject.GetComponent<LifeProbe>()!.UpdateFrames);
    }

    [Fact]
    public void Broken_json_is_named_in_the_log_and_the_loaded_scene_stays()
    {
        // The second scene's text breaks off inside the components array, so it cannot be parsed
        // at all.
        using var content = new ContentFolder()
            .Scene("fine", """{ "objects": [ { "name": "Keeper", "components": [ { "type": "LifeProbe" } ] } ] }""")
            .Scene("garbled", """{ "objects": [ { "name": "A", "components": [ """);
        using var host = content.Host();
        host.LoadScene("fine");

        Assert.Null(host.LoadScene("garbled"));
        host.Step();

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("garbled.json", error, StringComparison.Ordinal);
        Assert.Equal("fine", host.Context.Scenes.ActiveScene.Name);
        // The single frame shows that Keeper is still stepped after the failed load, and was not
        // created anew or updated twice.
        Assert.Equal([1], host.Context.Scenes.ActiveScene.FindRoot("Keeper")!.GetComponent<LifeProbe>()!.UpdateFrames);
    }

    [Fact]
    public void A_bad_object_key_is_named_and_the_object_still_loads()
    {
        // Only the position is faulty, with a string as its second number. The scale that follows
        // is a lone number, which is valid.
        using var content = new ContentFolder().Scene("odd", """
            { "objects": [ { "name": "Box", "position": [1, "two", 3], "scale": 2, "components": [ { "type": "LifeProbe" } ] } ] }
            """);
        using var host = content.Host();

        var scene = host.LoadScene("odd")!;
        host.Step();

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("odd.json", error, StringComparison.Ordinal);
        Assert.Contains("Box", error, StringComparison.Ordinal);
        Assert.Contains("position", error, StringComparison.Ordinal);
        var box = scene.FindRoot("Box")!;
        // The scale comes after the bad key and is still applied, so one bad key does not end the
        // reading of the object.
        Assert.Equal(2f, box.Transform.LocalScale.X);
        Assert.Equal([1], box.GetComponent<LifeProbe>()!.UpdateFrames);
    }
}
