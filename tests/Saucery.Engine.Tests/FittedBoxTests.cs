/*
 * Checks the area in which a box collider answers a ray when its size comes from the object's
 * mesh, from an explicit value or from neither. Thing builds an object with a box but no mesh,
 * Picture gives it a centred quad, and Hits casts a ray at one point. Points are chosen just
 * inside and just outside the expected edges. Each test has its own host, so the ray meets no
 * colliders of other tests.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

/// <summary>A box given no shape answers over its object's picture, however late or often the picture is made.</summary>
public class FittedBoxTests
{
    public enum When { BeforeTheMesh, AfterTheMesh, CopiedFromATemplateBeforeItsMesh }

    /// <summary>
    /// The ray starts at z = -10 and runs along +Z, so x and y alone choose the point. It reports a
    /// hit on any collider in the host, not on a particular object.
    /// </summary>
    private static bool Hits(HeadlessHost host, float x, float y) =>
        host.Context.Physics.Raycast(new Ray(new Vector3(x, y, -10), Vector3.UnitZ), out _);

    private static void Picture(SceneObject obj, float w, float h) =>
        obj.GetComponent<MeshFilter>()!.Mesh = Mesh.Quad(w, h, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The mesh filter is left empty on purpose: the box exists before there is a picture to
    /// measure.
    /// </summary>
    private static SceneObject Thing(HeadlessHost host, bool box2D)
    {
        var obj = new SceneObject(host.Context, "thing");
        obj.AddComponent<MeshFilter>();
        if (box2D) obj.AddComponent<BoxCollider2D>(); else obj.AddComponent<BoxCollider>();
        return obj;
    }

    [Theory]
    [InlineData(When.BeforeTheMesh, false)]
    [InlineData(When.AfterTheMesh, false)]
    [InlineData(When.CopiedFromATemplateBeforeItsMesh, false)]
    [InlineData(When.BeforeTheMesh, true)]
    [InlineData(When.CopiedFromATemplateBeforeItsMesh, true)]
    public void A_box_with_no_shape_answers_over_the_whole_picture(When when, bool box2D)
    {
        using var host = Hosts.Bare();
        SceneObject thing;
        if (when == When.CopiedFromATemplateBeforeItsMesh)
        {
            var template = Thing(host, box2D);
            // The template is switched off so that its own box does not answer the rays, and the
            // copy is then switched on.
            template.SetActive(false);
            thing = SceneObject.Instantiate(template);
            thing.SetActive(true);
        }
        else thing = Thing(host, box2D);
        // In this case a picture is set before the move and replaced by an equal one after it, so
        // the box must also cope with a second mesh.
        if (when == When.AfterTheMesh) Picture(thing, 320, 240);
        thing.Transform.Position = new Vector3(100, 0, 0);

        Picture(thing, 320, 240); // a sprite builds its quad on its first frame, after the page added the box

        // A 320 by 240 quad centred on x = 100 reaches 160 to each side and 120 up and down. Thus
        // 155 and 115 lie inside, 165 and 125 outside.
        Assert.True(Hits(host, 100 + 155, 115));
        Assert.True(Hits(host, 100 - 155, -115));
        Assert.False(Hits(host, 100 + 165, 0));
        Assert.False(Hits(host, 100, 125));
    }

    [Fact]
    public void The_box_follows_a_new_frame_and_a_resized_quad()
    {
        using var host = Hosts.Bare();
        var thing = Thing(host, box2D: false);
        Picture(thing, 100, 100);
        // This ray is also needed to make the box measure the first quad, half width 50, before
        // the wider one replaces it.
        Assert.False(Hits(host, 80, 0));

        Picture(thing, 200, 100); // the next frame of a flip-book, wider
        Assert.True(Hits(host, 95, 0));

        // Corners moved in place, as a sprite resizes its quad.
        var mesh = thing.GetComponent<MeshFilter>()!.SharedMesh!;
        var v = mesh.Vertices;
        for (int i = 0; i < v.Length; i++) v[i] *= new Vector3(1, 3, 1);
        // Writing single vertices does not replace the mesh on the filter, so the change has to be
        // announced before the next ray.
        mesh.MarkChanged();
        // Tripling y takes the height from 100 to 300, so the edge is at 150 and 145 lies inside.
        Assert.True(Hits(host, 0, 145));
        Assert.Equal(new Vector3(200, 300, 1), thing.GetComponent<BoxCollider>()!.Size);
    }

    /// <summary>
    /// The quad reaches 10 from its centre, but the minimum of 70 widens that to 35, so 34 hits and
    /// 36 misses. At scale 0.5 a minimum measured in the object's own units would shrink to 17.5
    /// and miss at 34.
    /// </summary>
    [Theory]
    [InlineData(1f, 34f, true)]
    [InlineData(1f, 36f, false)]
    [InlineData(0.5f, 34f, true)] // the minimum is on the screen, whatever the object's scale
    [InlineData(0.5f, 36f, false)]
    public void A_small_picture_answers_a_fingertip_around_its_centre(float scale, float offset, bool hit)
    {
        using var host = Hosts.Bare();
        var thing = Thing(host, box2D: false);
        thing.Transform.LocalScale = new Vector3(scale, scale, 1);
        Picture(thing, 20, 20);

        Assert.Equal(PhysicsWorld.DefaultMinimumFittedSize, 70f);
        Assert.Equal(hit, Hits(host, offset, 0));
        Assert.Equal(hit, Hits(host, 0, -offset));
    }

    [Fact]
    public void A_size_given_in_code_or_a_scene_wins_over_the_picture_and_the_minimum()
    {
        using var host = Hosts.Bare();
        var thing = Thing(host, box2D: false);
        // Set before the picture arrives, so the later mesh must not overwrite it. A size of 10
        // reaches 5 from the centre: 4 hits, and 6 misses despite the 300 wide quad and the
        // minimum of 70.
        thing.GetComponent<BoxCollider>()!.Size = new Vector3(10, 10, 1);
        Picture(thing, 300, 300);

        Assert.True(Hits(host, 4, 4));
        Assert.False(Hits(host, 6, 0));
        Assert.Equal(new Vector3(10, 10, 1), thing.GetComponent<BoxCollider>()!.TouchSize);
    }

    [Fact]
    public void A_box_with_no_picture_keeps_its_unit_default()
    {
        using var host = Hosts.Bare();
        var obj = new SceneObject(host.Context, "bare");
        obj.AddComponent<BoxCollider>();

        // A unit box reaches 0.5 from its centre. The miss at 0.6 shows that the fingertip minimum
        // is not applied without a picture.
        Assert.True(Hits(host, 0.4f, 0));
        Assert.False(Hits(host, 0.6f, 0));
    }
}
