/*
 * Loads a scene written as JSON text through a headless host and checks what its values become on
 * the live objects. Tests put their files into a ContentFolder before asking it for a host, then
 * read the returned scene, the host's log and its context. One constant scene serves two tests:
 * one compares the bound fields with the JSON, the other clones a loaded object to see what the
 * copy shares. The last test covers a resource file that must be refused.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class SceneValueTests
{
    /// <summary>
    /// Tests reach the nested objects by child index, so order matters: Partner is child 0 of Group
    /// and Holder is child 1. The same path, Group/Partner, is given to three fields whose types
    /// differ.
    /// </summary>
    private const string Scene = """
        {
          // designers leave notes in scene files
          "objects": [
            { "name": "Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera", "OrthographicSize": 6 } ] },
            { "name": "Group", "layer": 5, "rotation": 90, "scale": [2, 3], "children": [
              { "name": "Partner", "active": false, "components": [ { "type": "LifeProbe" } ] },
              { "name": "Holder", "position": [1, 2], "components": [
                { "type": "FieldProbe",
                  "Speed": 2.5, "Count": 7, "Label": "hello", "Flag": true, "Mode": "pingPong",
                  "Offset": [1, 2, 3], "Size": [4, 5], "Tint": [1, 0, 0, 0.5], "Glow": [0.25, 0.5, 1], "Shade": "#00ff80", "Area": [1, 2, 3, 4],
                  "Steps": [0.5, 1], "Names": ["a", "b"], "Cues": [ { "At": 1.5, "Say": "hi" } ],
                  "Paint": "materials/paint", "Notes": "texts/notes", "Template": "Blob", "Optional": null,
                  "Partner": { "ref": "Group/Partner" }, "PartnerTransform": { "ref": "Group/Partner" }, "PartnerProbe": { "ref": "Group/Partner" } },
                { "type": "MeshFilter", "SharedMesh": { "quad": [2, 1], "pivot": [0, 0] } },
                { "type": "MeshRenderer", "SharedMaterial": "materials/paint", "SortingOrder": 3 },
                { "type": "SphereCollider", "Radius": 2 }
              ] }
            ] }
          ]
        }
        """;

    [Fact]
    public void Every_kind_of_value_binds_by_name()
    {
        using var content = new ContentFolder()
            .Scene("values", Scene)
            .Resource("materials/paint.json", """{ "color": "#336699" }""")
            .Resource("texts/notes.txt", "remember")
            .Resource("Blob.json", """{ "objects": [ { "name": "Blob" } ] }""");
        using var host = content.Host();

        var scene = host.LoadScene("values")!;

        Assert.Empty(host.Log.Errors);
        var group = scene.FindRoot("Group")!;
        Assert.Equal(5, group.Layer);
        Assert.Equal(90f, group.Transform.LocalEulerAngles.Z, 2);
        // Two numbers fill X and Y. A scale then gets Z = 1, while the position of Holder below
        // gets Z = 0.
        Assert.Equal(new Vector3(2, 3, 1), group.Transform.LocalScale);
        var partner = group.Transform.GetChild(0).SceneObject;
        Assert.False(partner.ActiveSelf);
        var holder = group.Transform.GetChild(1).SceneObject;
        Assert.Equal(new Vector3(1, 2, 0), holder.Transform.LocalPosition);

        var p = holder.GetComponent<FieldProbe>()!;
        Assert.Equal((2.5f, 7, "hello", true, WrapMode.PingPong), (p.Speed, p.Count, p.Label, p.Flag, p.Mode));
        Assert.Equal((new Vector3(1, 2, 3), new Vector2(4, 5)), (p.Offset, p.Size));
        Assert.Equal(new Color(1, 0, 0, 0.5f), p.Tint);
        Assert.Equal(new Color(0.25f, 0.5f, 1, 1), p.Glow); // three numbers are opaque
        // Hex pairs are divided by 255: 00 gives 0, ff gives 1 and 80 is 128, hence 128/255. With
        // no alpha pair the colour is opaque.
        Assert.Equal(new Color(0, 1, 128 / 255f, 1), p.Shade);
        Assert.Equal(new Rect(1, 2, 3, 4), p.Area);
        Assert.Equal([0.5f, 1f], p.Steps);
        Assert.Equal(["a", "b"], p.Names);
        Assert.Equal((1.5f, "hi"), (p.Cues.Single().At, p.Cues.Single().Say));
        // Same rather than Equal: a later load by the same path must hand back the very instance
        // that was bound.
        Assert.Same(host.Context.Resources.Load<Material>("materials/paint"), p.Paint);
        Assert.Equal("remember", p.Notes!.Text);
        Assert.True(p.Template!.IsPrototype);
        Assert.Null(p.Optional);
        // The field's type picks what the path yields: the object, its transform or a component on
        // it. Partner is inactive and still resolves.
        Assert.Same(partner, p.Partner);
        Assert.Same(partner.Transform, p.PartnerTransform);
        Assert.Same(partner.GetComponent<LifeProbe>(), p.PartnerProbe);

        var mesh = holder.GetComponent<MeshFilter>()!.SharedMesh!;
        // With the pivot at [0, 0] the quad runs from the origin to its size, so vertex 2 is the
        // far corner (2, 1). Six indices make two triangles.
        Assert.Equal(new Vector3(2, 1, 0), mesh.Vertices[2]);
        Assert.Equal(6, mesh.Triangles.Length);
        var renderer = holder.GetComponent<MeshRenderer>()!;
        Assert.Equal(3, renderer.SortingOrder);
        Assert.Same(p.Paint, renderer.SharedMaterial);
        Assert.Equal(2f, holder.GetComponent<SphereCollider>()!.Radius);
        Assert.Equal(6f, host.Context.MainCamera!.OrthographicSize);
    }

    [Fact]
    public void Copies_of_a_loaded_object_get_their_own_designer_records()
    {
        using var content = new ContentFolder()
            .Scene("values", Scene)
            .Resource("materials/paint.json", "{}")
            .Resource("texts/notes.txt", "")
            .Resource("Blob.json", """{ "objects": [ { "name": "Blob" } ] }""");
        using var host = content.Host();
        var holder = host.LoadScene("values")!.FindRoot("Group")!.Transform.GetChild(1).SceneObject;

        var copy = SceneObject.Instantiate(holder).GetComponent<FieldProbe>()!;
        var original = holder.GetComponent<FieldProbe>()!;

        // The records and the name list are cloned, so editing them on the copy leaves the source
        // object alone.
        Assert.NotSame(original.Cues[0], copy.Cues[0]);
        Assert.Equal("hi", copy.Cues[0].Say);
        Assert.NotSame(original.Names, copy.Names);
        Assert.Same(original.Partner, copy.Partner); // outside the copied tree
        Assert.Same(original.Paint, copy.Paint);
    }

    [Fact]
    public void A_template_must_hold_exactly_one_root()
    {
        using var content = new ContentFolder().Resource("Twins.json", """{ "objects": [ { "name": "A" }, { "name": "B" } ] }""");
        using var host = content.Host();
        // Failure is a null result plus a logged error naming the file, not an exception.
        Assert.Null(host.Context.Resources.Load<SceneObject>("Twins"));
        Assert.Contains(host.Log.Errors, e => e.Contains("Twins.json", StringComparison.Ordinal));
    }
}
