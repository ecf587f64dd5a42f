/*
 * Loads scenes with deliberate faults through a headless host and checks both what is logged and
 * what still runs. A test writes scene JSON into a ContentFolder, opens a host on it, loads the
 * scene by name, and then reads host.Log and the loaded objects. LifeProbe records the frames it
 * was updated in, so its list proves that a component was loaded and kept running. FieldProbe
 * offers fields of many kinds, so one component can take most of the bad values. The two tables
 * feed theories that place their JSON inside a fixed scene with healthy neighbours.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

/// <summary>Bad content is logged with the file, the object and the field, and the rest of the scene loads.</summary>
public class ContentErrorTests
{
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
        { "a count above its most", """{ "type": "FieldProbe", "Cells": 10000000 }""", ["FieldProbe", "Cells", "10000000", "10"] },
        { "a spacing below its least", """{ "type": "FieldProbe", "Gap": 0 }""", ["FieldProbe", "Gap", "2"] },
        { "renderer with no material", """{ "type": "MeshRenderer", "SortingOrder": 2 }""", ["MeshRenderer", "SharedMaterial"] },
        { "lone surrogate in a component type", """{ "type": "Life\ud800Probe" }""", ["\"type\""] },
        { "lone surrogate in a field name", """{ "type": "FieldProbe", "Spe\udc00ed": 1 }""", ["FieldProbe"] },
        { "lone surrogate in a text field", """{ "type": "FieldProbe", "Label": "a\ud800" }""", ["FieldProbe", "Label"] },
        // The reader decodes a key that could match the one looked up, and threw on this one.
        { "lone surrogate before a known field name", """{ "type": "FieldProbe", "\ud800Speed": 1 }""", ["FieldProbe"] },
        { "lone surrogate in a record's field name", """{ "type": "FieldProbe", "Cues": [ { "A\ud800t": 1 } ] }""", ["FieldProbe", "Cues"] },
        { "number beyond float range", """{ "type": "FieldProbe", "Speed": 1e39 }""", ["FieldProbe", "Speed"] },
        { "vector number beyond float range", """{ "type": "FieldProbe", "Offset": [1, -1e39, 0] }""", ["FieldProbe", "Offset"] },
        { "list number beyond float range", """{ "type": "FieldProbe", "Steps": [1, 1e300] }""", ["FieldProbe", "Steps"] },
        { "enum number out of range", """{ "type": "FieldProbe", "Mode": 99 }""", ["FieldProbe", "Mode"] },
        { "enum number written as text", """{ "type": "FieldProbe", "Mode": "99" }""", ["FieldProbe", "Mode"] },
        { "null for a list", """{ "type": "FieldProbe", "Names": null }""", ["FieldProbe", "Names"] },
        { "null for an array", """{ "type": "FieldProbe", "Steps": null }""", ["FieldProbe", "Steps"] },
        { "null for a list inside a record", """{ "type": "FieldProbe", "Cues": [ { "Tags": null } ] }""", ["FieldProbe", "Cues", "Tags"] },
        { "null for text", """{ "type": "FieldProbe", "Label": null }""", ["FieldProbe", "Label"] },
    };

    [Theory]
    [MemberData(nameof(BadComponents))]
    public void A_bad_component_is_named_in_the_log_and_the_rest_loads(string why, string component, string[] fragments)
    {
        // With the $$ prefix, single braces are plain JSON and double braces insert the row's
        // component. The bad component comes first on its object, followed by a healthy one, and
        // its parent lies between two healthy roots, so loading that stops early shows up at one
        // of three places.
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
        host.Step();
        // Two steps make the expected frame list [1, 2], which shows that the probes keep running
        // after their first update.
        host.Step();

        var error = Assert.Single(host.Log.Errors);
        // The file name and the object's path from its root are required in every row, in addition
        // to the row's own fragments.
        foreach (var fragment in fragments.Prepend("Holder/Bad").Prepend("broken-level.json"))
            Assert.True(error.Contains(fragment, StringComparison.Ordinal), $"{why}: \"{fragment}\" missing from: {error}");
        Assert.NotNull(scene);
        foreach (var name in new[] { "Before", "After" })
            Assert.Equal([1, 2], scene.FindRoot(name)!.GetComponent<LifeProbe>()!.UpdateFrames);
        // This probe follows the bad component on the same object, so refusing one component must
        // not drop those after it.
        Assert.Equal([1, 2], scene.FindRoot("Holder")!.Transform.GetChild(0).SceneObject.GetComponent<LifeProbe>()!.UpdateFrames);
    }

    [Fact]
    public void Broken_json_is_named_in_the_log_and_the_loaded_scene_stays()
    {
        // The second scene breaks off inside an array, so the fault is in the JSON text itself and
        // no object of it can be relied on.
        using var content = new ContentFolder()
            .Scene("fine", """{ "objects": [ { "name": "Keeper", "components": [ { "type": "LifeProbe" } ] } ] }""")
            .Scene("garbled", """{ "objects": [ { "name": "A", "components": [ """);
        using var host = content.Host();
        // Has to come before the garbled load, because the test is about what happens to a scene
        // that is already active.
        host.LoadScene("fine");

        // A file that cannot be parsed gives null, unlike a bad component or key, where the scene
        // is still returned.
        Assert.Null(host.LoadScene("garbled"));
        host.Step();

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("garbled.json", error, StringComparison.Ordinal);
        Assert.Equal("fine", host.Context.Scenes.ActiveScene.Name);
        // One step was made after the failed load, so [1] shows that the old scene's objects are
        // still updated and not merely listed.
        Assert.Equal([1], host.Context.Scenes.ActiveScene.FindRoot("Keeper")!.GetComponent<LifeProbe>()!.UpdateFrames);
    }

    [Fact]
    public void A_bad_object_key_is_named_and_the_object_still_loads()
    {
        // Only the middle element of the position is wrong. The scale comes after it in the same
        // object, which lets the test see whether later keys are still read.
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
        // A single number as scale reaches the X axis as 2, so the refused position did not end
        // the reading of the object.
        Assert.Equal(2f, box.Transform.LocalScale.X);
        Assert.Equal([1], box.GetComponent<LifeProbe>()!.UpdateFrames);
    }

    /// <summary>
    /// Rows whose name is refused expect the path "Holder/New Object", the name the object goes by
    /// instead, while the others expect "Holder/Bad". Apart from the row where components is not an
    /// array, each bad object carries a LifeProbe so that its survival can be checked.
    /// </summary>
    public static TheoryData<string, string, string[]> BadObjects => new()
    {
        { "a name that is not text", """{ "name": 5, "components": [ { "type": "LifeProbe" } ] }""", ["Holder/New Object", "\"name\""] },
        { "a lone surrogate in a name", """{ "name": "B\ud800ad", "components": [ { "type": "LifeProbe" } ] }""", ["Holder/New Object", "\"name\""] },
        { "a lone surrogate in a key", """{ "name": "Bad", "po\ud800s": [1, 2], "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "key"] },
        { "a lone surrogate before a known key", """{ "name": "Bad", "\ud800position": [1, 2], "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "key"] },
        { "a lone surrogate in the tag", """{ "name": "Bad", "tag": "\udfff", "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "tag"] },
        { "components that are not an array", """{ "name": "Bad", "components": { "type": "LifeProbe" } }""", ["Holder/Bad", "components"] },
        { "children that are not an array", """{ "name": "Bad", "children": { "name": "Lost" }, "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "children"] },
        { "null children", """{ "name": "Bad", "children": null, "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "children"] },
        { "a position beyond float range", """{ "name": "Bad", "position": [1e39, 0], "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "position"] },
        { "a scale beyond float range", """{ "name": "Bad", "scale": -1e39, "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "scale"] },
        { "a rotation beyond float range", """{ "name": "Bad", "rotation": 1e39, "components": [ { "type": "LifeProbe" } ] }""", ["Holder/Bad", "rotation"] },
        { "two siblings with one name", """{ "name": "Bad", "components": [ { "type": "LifeProbe" } ] }, { "name": "Bad" }""", ["Holder/Bad", "same name"] },
    };

    /// <summary>Each fault gives one line naming the file and the object; the object, its neighbours and its parent still load and run.</summary>
    [Theory]
    [MemberData(nameof(BadObjects))]
    public void A_bad_object_is_named_in_the_log_and_the_rest_loads(string why, string objects, string[] fragments)
    {
        // The row's text fills the whole children array, so it may hold more than one object, as
        // the row with two siblings of one name does. Holder has its own probe here to show that a
        // parent survives a bad child.
        using var content = new ContentFolder().Scene("broken-level", $$"""
            { "objects": [
                { "name": "Before", "components": [ { "type": "LifeProbe" } ] },
                { "name": "Holder", "components": [ { "type": "LifeProbe" } ], "children": [ {{objects}} ] },
                { "name": "After", "components": [ { "type": "LifeProbe" } ] }
            ] }
            """);
        using var host = content.Host();

        var scene = host.LoadScene("broken-level");
        host.Step();

        // Single also guards against follow-up errors, such as a second message caused by the
        // value left in place of the refused one.
        var error = Assert.Single(host.Log.Errors);
        foreach (var fragment in fragments.Prepend("broken-level.json"))
            Assert.True(error.Contains(fragment, StringComparison.Ordinal), $"{why}: \"{fragment}\" missing from: {error}");
        Assert.NotNull(scene);
        foreach (var name in new[] { "Before", "Holder", "After" })
            Assert.Equal([1], scene.FindRoot(name)!.GetComponent<LifeProbe>()!.UpdateFrames);
        // Taken by index because the object's name differs between rows. In the siblings row it is
        // the first of the two, the one with the probe.
        var bad = scene.FindRoot("Holder")!.Transform.GetChild(0).SceneObject;
        // A missing probe is accepted solely for the row whose reason mentions components, since
        // there the probe's own list was refused. In any other row a lost probe fails the test.
        if (bad.GetComponent<LifeProbe>() is { } probe) Assert.Equal([1], probe.UpdateFrames);
        else Assert.Contains("components", why, StringComparison.Ordinal);
    }

    [Fact]
    public void Refused_values_leave_usable_fields()
    {
        // Puts nine refusals on one component: Names, Steps, the Tags inside a cue, Label, Speed,
        // Mode, Offset, Cells and Gap. The cue's At is valid and must survive beside its refused
        // Tags.
        using var content = new ContentFolder().Scene("refused", """
            { "objects": [ { "name": "Box", "components": [ { "type": "FieldProbe",
                "Names": null, "Steps": null, "Cues": [ { "At": 2, "Tags": null } ], "Label": null,
                "Speed": 1e39, "Mode": 7, "Offset": [1, 1e39, 2], "Cells": 11, "Gap": -3 } ] } ] }
            """);
        using var host = content.Host();

        var probe = host.LoadScene("refused")!.FindRoot("Box")!.GetComponent<FieldProbe>()!;

        // One error for each refused field, so a bad field neither hides the next one nor ends the
        // component.
        Assert.Equal(9, host.Log.Errors.Count());
        // Numbers outside their range end at usable values: 11 cells become 10, and a gap of -3
        // becomes 2.
        Assert.Equal((10, 2), (probe.Cells, probe.Gap));
        // A refused null leaves an empty list, not null, so code that loops over the field needs
        // no check.
        Assert.Empty(probe.Names);
        Assert.Empty(probe.Steps);
        // The record is kept although one of its fields was refused, with At still read as 2.
        Assert.Equal(2f, probe.Cues.Single().At);
        Assert.Empty(probe.Cues.Single().Tags);
        Assert.Equal("", probe.Label);
        // A vector is refused as a whole: the good 1 and 2 around 1e39 are dropped as well,
        // leaving zero in each axis.
        Assert.Equal((0f, WrapMode.Once, Vector3.Zero), (probe.Speed, probe.Mode, probe.Offset));
    }

    [Fact]
    public void Null_stands_where_the_field_is_declared_as_maybe_null()
    {
        // The counterpart of the test above: null is given to fields that accept it, including as
        // an element inside the list Lines, and must pass without an error.
        using var content = new ContentFolder().Scene("nulls", """
            { "objects": [ { "name": "Box", "components": [ { "type": "FieldProbe",
                "Caption": null, "Lines": [null, "two"], "Partner": null, "Paint": null, "Optional": null } ] } ] }
            """);
        using var host = content.Host();

        var probe = host.LoadScene("nulls")!.FindRoot("Box")!.GetComponent<FieldProbe>()!;

        Assert.Empty(host.Log.Errors);
        Assert.Null(probe.Caption);
        // The null element keeps its place, so "two" stays at index 1 and is not moved to the
        // front.
        Assert.Equal(new string?[] { null, "two" }, probe.Lines.AsEnumerable());
        Assert.Null(probe.Optional);
    }

    [Fact]
    public void Two_roots_with_one_name_are_named_and_a_path_finds_the_first()
    {
        // The differing layers are what tells the twins apart, as a reference by name cannot.
        using var content = new ContentFolder().Scene("twins", """
            { "objects": [
                { "name": "Twin", "layer": 1 }, { "name": "Twin", "layer": 2 },
                { "name": "Pointer", "components": [ { "type": "FieldProbe", "Partner": { "ref": "Twin" } } ] }
            ] }
            """);
        using var host = content.Host();

        var scene = host.LoadScene("twins")!;

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("twins.json", error, StringComparison.Ordinal);
        Assert.Contains("\"Twin\"", error, StringComparison.Ordinal);
        // Layer 1 belongs to the first twin in file order, so the reference was resolved to that
        // one.
        Assert.Equal(1, scene.FindRoot("Pointer")!.GetComponent<FieldProbe>()!.Partner!.Layer);
        // The name clash is reported but costs no object: two twins and the pointer make three
        // roots.
        Assert.Equal(3, scene.RootObjects.Count);
    }

    [Fact]
    public void Children_meant_to_share_a_name_say_so_and_load_quietly()
    {
        // sameNames is set on the parent, not on the twins. The two carrots are therefore allowed,
        // while the two leaves under the first carrot are not, since that carrot is unmarked.
        using var content = new ContentFolder().Scene("pairs", """
            { "objects": [ { "name": "things", "sameNames": true, "children": [
                { "name": "carrot", "children": [ { "name": "leaf" }, { "name": "leaf" } ] }, { "name": "carrot" } ] } ] }
            """);
        using var host = content.Host();

        var things = host.LoadScene("pairs")!.FindRoot("things")!;

        // The twins' own children are not twins: only the marked object's children may share names.
        var error = Assert.Single(host.Log.Errors);
        // The full path shows that the one error is about the leaves, and with Single above it
        // proves that the carrots were passed over quietly.
        Assert.Contains("things/carrot/leaf", error, StringComparison.Ordinal);
        Assert.Equal(2, things.Transform.ChildCount);
    }

    [Fact]
    public void A_renderer_made_without_material_is_named_once()
    {
        // No scene file is involved, so this covers a renderer put together in code, which the
        // scene loader cannot check.
        using var host = Hosts.Bare();
        var plain = new SceneObject(host.Context, "plain");
        plain.AddComponent<MeshFilter>().Mesh = Mesh.Quad(1, 1, new Vector2(0.5f, 0.5f));
        plain.AddComponent<MeshRenderer>();
        // A control object: it has a material, so the single error below must not come from it.
        new SceneObject(host.Context, "painted").AddComponent<MeshRenderer>().SharedMaterial = new Material("paint");

        // Several frames are run because the fault lasts through all of them. A report made on
        // each frame would give more than one error.
        host.Step(5);

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("\"plain\"", error, StringComparison.Ordinal);
        Assert.Contains("no material", error, StringComparison.Ordinal);
    }
}
