/*
 * Checks when objects are removed, by a message, by the end of an animation or by the platform,
 * and plays the tile puzzle through by tapping. Removal is looked for after a host step, since the
 * components act in their frames and not inside the call that triggers them. The puzzle tests
 * build on Pipeline, which wakes a prepared parent, and on TurnTo, which taps one tile round to a
 * wanted angle. Objects whose settings count on waking are kept inactive until those are set.
 */
using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Behaviours.Messages;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Behaviours.Animations;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Messages;

/// <summary>The components that delete their objects, and the tile-turning puzzle.</summary>
public sealed class DestroyAndPipelineTests : IDisposable
{
    private readonly MessageField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_message_deletes_its_object_once_the_sound_it_started_has_ended(float soundLength)
    {
        var doomed = _field.Make<ObjectDestroyOnMessage>(d => d.messageToDestroy = "BYE");
        Host.Step();
        ObjBase.SendMessageDown("HELLO");
        Host.Step();
        Assert.False(doomed.SceneObject.IsDestroyed);

        ObjBase.SendMessageDown("BYE");
        // The sound starts after the message but before the next frame, so the component has to
        // look for a playing sound when it is about to delete, not when the message arrives.
        if (soundLength > 0) doomed.playAudio(new AudioClip("bye", soundLength));
        Host.Step();
        Assert.Equal(soundLength == 0, doomed.SceneObject.IsDestroyed);
        Host.StepSeconds(soundLength + 0.05f);

        Assert.True(doomed.SceneObject.IsDestroyed);
    }

    [Fact]
    public void An_object_is_deleted_when_its_animation_has_finished_and_not_on_its_first_frame()
    {
        // Has no animation at all, so it counts as finished as soon as the component checks, which
        // is on the second frame.
        var idle = _field.Make<ObjectDestroyOnFinish>(name: "idle");
        var obj = _field.Drag.Game.Make("puff", ObjBase.Root);
        // Kept inactive so that the slide and its automatic start are in place before anything
        // wakes.
        obj.SetActive(false);
        AnimationField.AddSlide(obj, length: 1f).PlayAutomatically = true;
        obj.AddComponent<ObjectDestroyOnFinish>();
        obj.SetActive(true);

        Host.Step();
        Assert.False(idle.SceneObject.IsDestroyed); // the first frame only looks
        Host.Step();
        Assert.True(idle.SceneObject.IsDestroyed);
        // With the two single frames this is about 0.83 s into a slide of 1 s; the next 0.3 s
        // carries it past the end.
        Host.StepSeconds(0.8f);
        Assert.False(obj.IsDestroyed);
        Host.StepSeconds(0.3f);
        Assert.True(obj.IsDestroyed);
    }

    /// <summary>
    /// Makes the host believe it runs on Android while files still go to the folder that GameHost
    /// hands over.
    /// </summary>
    private sealed class Phone(string dataFolder) : IPlatform
    {
        public string Name => "Android";
        public bool IsAndroid => true;
        public SystemLanguage SystemLanguage => SystemLanguage.English;
        public string DeviceId => new('0', 40);
        public string DataFolder => dataFolder;
    }

    [Theory]
    [InlineData(false, true, false)] // the desktop keeps it
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void An_object_marked_for_android_is_deleted_only_there(bool android, bool onAndroid, bool deleted)
    {
        // A null platform leaves the host on its own default, which the first row relies on not
        // being Android.
        using var game = new GameHost(platform: android ? folder => new Phone(folder) : null);
        var obj = game.Make("ad");
        obj.SetActive(false);
        obj.AddComponent<ObjectDestroyOnOS>().onAndroid = onAndroid;
        obj.SetActive(true);
        game.Host.Step();
        Assert.Equal(deleted, obj.IsDestroyed);
    }

    /// <summary>A pipeline of two turning tiles and a static one, made before it wakes.</summary>
    private (ObjectPipeline Pipeline, SceneObject[] Tiles, SceneObject Fixed) Pipeline()
    {
        var obj = _field.Drag.Game.Make("pipes", ObjBase.Root);
        obj.SetActive(false);
        var tiles = new[] { -150f, 150f }.Select(x => Tile("tile", x, obj)).ToArray();
        var fixedTile = Tile("tap", 0, obj);
        // The tag must be set before the parent wakes, because that is when the pipeline gives the
        // untagged tiles their rotors.
        fixedTile.Tag = ObjectPipeline.StaticTag;
        var pipeline = obj.AddComponent<ObjectPipeline>();
        pipeline.onCompleteMessage = "FLOWS";
        obj.SetActive(true);
        Host.Step();
        return (pipeline, tiles, fixedTile);
    }

    /// <summary>
    /// The collider is what a tap hits. At 100 wide and 150 apart, neighbouring tiles leave a gap
    /// of 50, so a tap on one never reaches another.
    /// </summary>
    private SceneObject Tile(string name, float x, SceneObject parent)
    {
        var tile = _field.Drag.Game.Make(name, parent);
        tile.Transform.LocalPosition = new Vector3(x, 0, 0);
        tile.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return tile;
    }

    /// <summary>Taps a tile, waiting out each turn, until it stands at the given rotation (at most a full circle).</summary>
    private void TurnTo(SceneObject tile, float rotation)
    {
        var rotor = tile.GetComponent<ObjectRotorTap>()!;
        // Each tap is a quarter turn and 0.6 s outlasts it. The angles are compared exactly, so
        // ask only for 0, 90, 180 or 270; any other value uses up the four taps and fails the
        // assert below.
        for (int taps = 0; rotor.thisRotation != rotation && taps < 4; taps++)
        {
            Host.ClickWorld(tile.Transform.Position);
            Host.StepSeconds(0.6f);
        }
        Assert.Equal(rotation, rotor.thisRotation);
    }

    [Fact]
    public void The_puzzle_reports_once_every_tile_is_upright_and_its_turn_over_then_every_child_pulses_and_takes_no_taps()
    {
        var (pipeline, tiles, fixedTile) = Pipeline();
        Assert.Null(fixedTile.GetComponent<ObjectRotorTap>());
        // Neither tile may start upright, or the puzzle could be partly solved before the first
        // tap.
        Assert.All(tiles, t => Assert.Contains(t.GetComponent<ObjectRotorTap>()!.thisRotation, new[] { 90f, 180f }));

        TurnTo(tiles[0], 0f);
        // Leaves the second tile one quarter short, so that a single tap solves the puzzle and the
        // moment of the report can be seen.
        TurnTo(tiles[1], 270f);
        Assert.Empty(_field.Caught);
        Host.ClickWorld(tiles[1].Transform.Position);
        Assert.Empty(_field.Caught); // upright, but still turning
        Host.StepSeconds(0.6f);

        Assert.Equal(["FLOWS"], _field.Caught);
        // The list of pipes is dropped on completion, so code that runs afterwards must expect
        // null.
        Assert.Null(pipeline.pipes);
        Host.Step();
        foreach (var child in tiles.Append(fixedTile))
        {
            Assert.True(child.GetComponent<ObjectScale>() is { onScale: true, scaleTo: 1.2f, scaleTime: 0.5f });
            Assert.False(child.GetComponent<BoxCollider>()!.Enabled);
        }
        // The tiles stay upright from here on, and the finished puzzle must not report again.
        Host.StepSeconds(2);
        Assert.Equal(["FLOWS"], _field.Caught);
    }

    [Fact]
    public void A_tile_whose_solved_turn_is_a_full_circle_counts_as_upright_at_zero()
    {
        var (_, tiles, _) = Pipeline();
        // An upright tile reads 0 and not 360, so comparing the two numbers directly would never
        // solve the puzzle; both have to count as the same angle.
        foreach (var tile in tiles) tile.GetComponent<ObjectRotorTap>()!.startRotation = 360f;

        foreach (var tile in tiles) TurnTo(tile, 0f);
        Host.StepSeconds(0.6f);

        Assert.Equal(["FLOWS"], _field.Caught);
    }
}
