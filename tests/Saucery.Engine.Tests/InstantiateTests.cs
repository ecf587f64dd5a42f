/*
 * Checks that SceneObject.Instantiate makes an independent live copy of a tree, from a loaded
 * template or from an object already in the scene. References inside the tree must point to the
 * copy's own objects, while references to objects outside it stay as they were. Both tests
 * instantiate first and then step the host once, so the probes' event lists show what the copies
 * went through in their first frame. Placement, tag, layer, member values and disabled state are
 * compared as well.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class InstantiateTests
{
    /// <summary>
    /// Both refs use one path, starting at the root's own name, and Tail starts inactive. The root
    /// at (1, 2, 0) plus Eye's local (0, 1, 0) puts Eye at (1, 3, 0) in a copy that keeps the
    /// template's placement.
    /// </summary>
    private const string CritterTemplate = """
        { "objects": [ {
            "name": "Critter", "position": [1, 2, 0], "tag": "Pet", "layer": 4,
            "components": [ { "type": "LinkProbe", "Link": { "ref": "Critter/Eye" }, "LinkedProbe": { "ref": "Critter/Eye" }, "Secret": "x" } ],
            "children": [
                { "name": "Eye", "position": [0, 1, 0], "components": [ { "type": "LifeProbe" } ] },
                { "name": "Tail", "active": false, "components": [ { "type": "LifeProbe" } ] }
            ]
        } ] }
        """;

    [Fact]
    public void A_template_copy_is_a_live_tree_whose_references_point_into_the_copy()
    {
        using var content = new ContentFolder().Resource("Critter.json", CritterTemplate);
        using var host = content.Host();
        var template = host.Context.Resources.Load<SceneObject>("Critter")!;

        var a = SceneObject.Instantiate(template);
        // The given position replaces the root's own, while children keep their local offsets: (5,
        // 5, 0) plus (0, 1, 0) puts this Eye at (5, 6, 0).
        var b = SceneObject.Instantiate(template, new Vector3(5, 5, 0), Quaternion.Identity);
        host.Step();

        // The template itself never wakes and is in no scene.
        Assert.Empty(template.Transform.GetChild(0).SceneObject.GetComponent<LifeProbe>()!.Events);
        Assert.DoesNotContain(template, host.Context.Scenes.ActiveScene.RootObjects);
        foreach (var copy in new[] { a, b })
        {
            Assert.NotSame(template, copy);
            Assert.Equal(["Eye", "Tail"], copy.Transform.Children.Select(c => c.SceneObject.Name));
            Assert.Equal(("Pet", 4), (copy.Tag, copy.Layer));
            var eye = copy.Transform.GetChild(0).SceneObject;
            var link = copy.GetComponent<LinkProbe>()!;
            Assert.Same(eye, link.Link);
            Assert.Same(eye, link.LinkAtCreate); // bound before it woke
            // The same path gives the object for one member and the LifeProbe on that object for
            // the other, so the member's type decides what a ref binds to.
            Assert.Same(eye.GetComponent<LifeProbe>(), link.LinkedProbe);
            Assert.Equal("x", link.Secret);
            Assert.Equal(["create", "enable", "start", "update"], eye.GetComponent<LifeProbe>()!.Events);
            Assert.False(copy.Transform.GetChild(1).SceneObject.ActiveSelf);
            Assert.Empty(copy.Transform.GetChild(1).SceneObject.GetComponent<LifeProbe>()!.Events);
        }
        Assert.Equal(new Vector3(1, 3, 0), a.Transform.GetChild(0).Position);
        Assert.Equal(new Vector3(5, 6, 0), b.Transform.GetChild(0).Position);
        Assert.NotSame(a.GetComponent<LinkProbe>()!.Link, b.GetComponent<LinkProbe>()!.Link);
    }

    [Fact]
    public void A_live_copy_keeps_references_outside_the_tree_and_its_disabled_components()
    {
        using var host = Hosts.Bare();
        var outside = new SceneObject(host.Context, "outside");
        var holder = new SceneObject(host.Context, "holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var original = new SceneObject(host.Context, "original");
        // With worldPositionStays false the local position counts from the holder, so the (1, 0,
        // 0) set next lands at 10 + 1 = 11 on the world's X axis.
        original.Transform.SetParent(holder.Transform, worldPositionStays: false);
        original.Transform.LocalPosition = new Vector3(1, 0, 0);
        var inner = new SceneObject(host.Context, "inner");
        inner.Transform.SetParent(original.Transform, worldPositionStays: false);
        var link = original.AddComponent<LinkProbe>();
        link.Link = inner;
        link.Outside = outside;
        link.Secret = "kept";
        var quiet = original.AddComponent<LifeProbe>();
        quiet.Enabled = false;

        var copy = SceneObject.Instantiate(original);
        host.Step();

        var copyLink = copy.GetComponent<LinkProbe>()!;
        // A reference to a child inside the copied tree is redirected to the matching child of the
        // copy; sharing inner would tie the two trees together.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copyLink.Link);
        Assert.NotSame(inner, copyLink.Link);
        Assert.Same(outside, copyLink.Outside);
        Assert.Equal("kept", copyLink.Secret);
        Assert.Null(copy.Parent);
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position); // keeps its world placement
        var copyQuiet = copy.GetComponent<LifeProbe>()!;
        Assert.False(copyQuiet.Enabled);
        // The disabled state is in place before the copy wakes: create still runs, but enable,
        // start and update do not, even after a step.
        Assert.Equal(["create"], copyQuiet.Events);
        Assert.Same(inner, link.Link); // the original is untouched
    }
}
