/*
 * Checks keyframe clips from the JSON text to the moving object. Clips and controllers are written
 * into a temporary content folder, loaded through the host's resources, and then either sampled
 * directly at a chosen time or played by an `Animation` or `Animator` while the host steps.
 * Playback tests set `FrameTime` first, so a count of steps is an exact clip time. The last test
 * loads faulty clips and expects one logged error with the sound parts still working.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class AnimationTests
{
    /// <summary>
    /// Gives no "length", so the expected length of 1 comes from the last key. `ScaleY` has its
    /// peak between the ends, which tells interpolation per key pair from a straight line: at 0.75
    /// it is halfway from 3 to 2, so 2.5. The last curve names a part the puppet lacks and must be
    /// passed over without harming the others.
    /// </summary>
    private const string WaveClip = """
        { "wrap": "once", "curves": [
            { "path": "Body", "property": "PositionX", "keys": [[0, 0], [1, 10]] },
            { "path": "Body", "property": "RotationZ", "keys": [[0, 0], [1, 90]] },
            { "path": "Body", "property": "ScaleY", "keys": [[0, 1], [0.5, 3], [1, 2]] },
            { "path": "Body", "property": "Picture", "pictures": [[0, "open"], [0.5, "shut"]] },
            { "path": "Body", "property": "Alpha", "keys": [[0, 1], [1, 0]] },
            { "path": "Missing/Part", "property": "PositionY", "keys": [[0, 5]] }
        ] }
        """;

    /// <summary>
    /// The child's name must match the "Body" path in `WaveClip`, since curves find their target by
    /// path below the sampled object. The probe receives the picture name and the renderer shows
    /// the alpha.
    /// </summary>
    private static SceneObject Puppet(HeadlessHost host)
    {
        var root = new SceneObject(host.Context, "puppet");
        var body = new SceneObject(host.Context, "Body");
        body.Transform.SetParent(root.Transform);
        body.AddComponent<PictureProbe>();
        body.AddComponent<MeshRenderer>().SharedMaterial = new Material("skin");
        return root;
    }

    /// <summary>
    /// Pictures switch at their key without blending, so 0.5 already gives "shut". The row at time
    /// 2 lies past the end and must hold the last values.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f, 22.5f, 2f, "open")]
    [InlineData(0.5f, 5f, 45f, 3f, "shut")]
    [InlineData(0.75f, 7.5f, 67.5f, 2.5f, "shut")]
    [InlineData(1f, 10f, 90f, 2f, "shut")]
    [InlineData(2f, 10f, 90f, 2f, "shut")]
    public void A_clip_sets_position_rotation_scale_and_picture_at_a_time(float time, float x, float angle, float scaleY, string picture)
    {
        using var content = new ContentFolder().Resource("anims/wave.anim", WaveClip);
        using var host = content.Host();
        var clip = host.Context.Resources.Load<AnimationClip>("anims/wave")!;
        var puppet = Puppet(host);

        clip.Sample(puppet, time);

        var body = puppet.Transform.GetChild(0);
        Assert.Equal(1f, clip.Length);
        // A whole number as third argument means decimal places here, not a tolerance.
        Assert.Equal(x, body.LocalPosition.X, 3);
        Assert.Equal(angle, body.LocalEulerAngles.Z, 2);
        Assert.Equal(scaleY, body.LocalScale.Y, 3);
        Assert.Equal(picture, body.SceneObject.GetComponent<PictureProbe>()!.Picture);
        // Alpha runs from 1 to 0 over the second, so time 0.25 gives 0.75; the `Math.Max` covers
        // the row at time 2, where the value stays 0.
        Assert.Equal(Math.Max(0f, 1f - time), body.SceneObject.GetComponent<MeshRenderer>()!.DrawColor.A, 3);
        // The curves are addressed to the child, so the root they are sampled on must not move.
        Assert.Equal(Vector3.Zero, puppet.Transform.LocalPosition);
    }

    /// <summary>
    /// With a length of 1, `PingPong` runs back in its second pass, so 1.25 becomes 2 - 1.25 =
    /// 0.75, and forward again in the third, so 2.25 becomes 0.25. `ClampForever` holds the last
    /// moment as `Once` does, but does not report an end.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.5f, 0.5f, false)]
    [InlineData(WrapMode.Once, 1.2f, 1f, true)]
    [InlineData(WrapMode.Loop, 2.25f, 0.25f, false)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f, false)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f, false)]
    [InlineData(WrapMode.ClampForever, 5f, 1f, false)]
    public void Playing_time_wraps_by_the_clip_mode(WrapMode mode, float time, float local, bool ended)
    {
        Assert.Equal(local, AnimationClip.WrapTime(time, 1f, mode, out var hasEnded), 4);
        Assert.Equal(ended, hasEnded);
    }

    [Fact]
    public void The_animation_player_plays_its_clip_as_time_passes_and_stops_at_the_end()
    {
        using var content = new ContentFolder().Resource("anims/wave.anim", WaveClip);
        using var host = content.Host();
        host.FrameTime = 0.25f;
        var puppet = Puppet(host);
        var player = puppet.AddComponent<Animation>();
        player.Clip = host.Context.Resources.Load<AnimationClip>("anims/wave");

        // Nothing calls a play method: having a clip is enough for the player to start on its own.
        host.Step();
        Assert.True(player.IsPlaying);
        host.Step();
        // Two steps of 0.25 make 0.5 seconds: halfway along x and exactly on the peak of the scale
        // curve.
        Assert.Equal(5f, puppet.Transform.GetChild(0).LocalPosition.X, 3);
        Assert.Equal(3f, puppet.Transform.GetChild(0).LocalScale.Y, 3);
        // Five steps in all make 1.25 seconds, past the clip's end. The player stops but leaves
        // the final pose in place.
        host.Step(3);
        Assert.False(player.IsPlaying);
        Assert.Equal(10f, puppet.Transform.GetChild(0).LocalPosition.X, 3);
    }

    [Fact]
    public void The_animator_moves_on_triggers_and_at_exit_time()
    {
        using var content = new ContentFolder()
            .Resource("anims/idle.anim", """{ "curves": [ { "property": "PositionY", "keys": [[0, 0], [1, 1]] } ] }""")
            .Resource("anims/jump.anim", """{ "curves": [ { "property": "PositionY", "keys": [[0, 10], [0.5, 20]] } ] }""")
            .Resource("anims/hero.controller", """
                { "default": "idle",
                  "states": [ { "name": "idle", "clip": "anims/idle", "loop": true }, { "name": "jump", "clip": "anims/jump" } ],
                  "transitions": [ { "from": "any", "to": "jump", "trigger": "jump" }, { "from": "jump", "to": "idle", "exitTime": 1 } ] }
                """);
        using var host = content.Host();
        host.FrameTime = 0.125f;
        var hero = new SceneObject(host.Context, "hero");
        var animator = hero.AddComponent<Animator>();
        animator.Controller = host.Context.Resources.Load<AnimatorController>("anims/hero")!;

        // Idle climbs from 0 to 1 over a second, so a value well inside that range shows it is
        // playing without fixing the exact start frame.
        host.Step(3);
        Assert.Equal("idle", animator.CurrentState);
        Assert.InRange(hero.Transform.LocalPosition.Y, 0.1f, 0.9f);

        animator.SetTrigger("jump");
        // The trigger is acted on and used up within one step, and the new state shows its first
        // key, 10, in that same frame.
        host.Step();
        Assert.Equal("jump", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("jump"));
        Assert.Equal(10f, hero.Transform.LocalPosition.Y, 3);

        // Two steps are 0.25 seconds, half of the jump clip's 0.5, so y is halfway from 10 to 20.
        host.Step(2);
        Assert.Equal("jump", animator.CurrentState);
        Assert.Equal(15f, hero.Transform.LocalPosition.Y, 3);
        // Five steps after entry make 0.625 seconds, past the clip's 0.5 but short of one second.
        // The return to idle therefore shows that `exitTime` counts clip lengths, not seconds.
        host.Step(3);
        Assert.Equal("idle", animator.CurrentState);
    }

    /// <summary>
    /// Each row holds a label, the clip text and the fragments its error must contain. Apart from
    /// the row whose "curves" is not an array, each also carries sound `PositionX` keys from 0 to
    /// 10 over one second, which the test samples. 1e39 is valid JSON but above the largest float,
    /// about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string[]> FaultyClips => new()
    {
        { "a misspelt clip key", """{ "lenght": 2, "curves": [ { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["\"lenght\"", "not a key of a clip"] },
        { "a misspelt curve key", """{ "curves": [ { "property": "PositionX", "key": [[0, 0]] }, { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["curve 0", "\"key\"", "not a key of a curve"] },
        { "an unknown wrap", """{ "wrap": "looop", "curves": [ { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["\"wrap\"", "looop"] },
        { "a wrap given as a number", """{ "wrap": "1", "curves": [ { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["\"wrap\""] },
        { "a wrap that is not text", """{ "wrap": 3, "curves": [ { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["\"wrap\""] },
        { "an unknown property", """{ "curves": [ { "property": "PositionW", "keys": [[0, 0]] }, { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["curve 0", "PositionW"] },
        { "a curve without a property", """{ "curves": [ { "path": "", "keys": [[0, 0]] }, { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["curve 0", "no \"property\""] },
        { "a short key", """{ "curves": [ { "property": "PositionX", "keys": [[0, 0], [0.5], [1, 10]] } ] }""", ["curve 0", "entry 1"] },
        { "a key beyond float range", """{ "curves": [ { "property": "PositionX", "keys": [[0, 0], [0.5, 1e39], [1, 10]] } ] }""", ["curve 0", "entry 1"] },
        { "curves that are not an array", """{ "length": 1, "curves": { "property": "PositionX" } }""", ["\"curves\""] },
        { "a curve that is not an object", """{ "curves": [ 5, { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["curve 0"] },
        { "a lone surrogate in a path", """{ "curves": [ { "path": "\ud800", "property": "PositionY", "keys": [[0, 0]] }, { "property": "PositionX", "keys": [[0, 0], [1, 10]] } ] }""", ["curve 0", "\"path\""] },
    };

    /// <summary>Each slip is one line naming the file and the key; the rest of the clip still plays.</summary>
    [Theory]
    [MemberData(nameof(FaultyClips))]
    public void A_slip_in_a_clip_file_is_named_and_the_rest_plays(string why, string text, string[] fragments)
    {
        using var content = new ContentFolder().Resource("anims/slip.anim", text);
        using var host = content.Host();

        var clip = host.Context.Resources.Load<AnimationClip>("anims/slip");

        // A single error, so one slip must not set off further messages.
        var error = Assert.Single(host.Log.Errors);
        foreach (var fragment in fragments.Prepend("anims/slip.anim"))
            Assert.True(error.Contains(fragment, StringComparison.Ordinal), $"{why}: \"{fragment}\" missing from: {error}");
        Assert.NotNull(clip);
        var puppet = new SceneObject(host.Context, "puppet");
        clip.Sample(puppet, 0.5f);
        // At 0.5 the sound keys give 5, also where a faulty middle key was dropped from the same
        // curve. The row without a usable array has nothing to move the object, so x stays 0. That
        // row is picked out by its label, so rewording the label changes what is expected here.
        Assert.Equal(why.Contains("curves that", StringComparison.Ordinal) ? 0f : 5f, puppet.Transform.LocalPosition.X, 3);
    }
}
