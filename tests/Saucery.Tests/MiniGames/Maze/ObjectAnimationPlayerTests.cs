/*
 * Checks how ObjectAnimationPlayer queues, replaces and steps through clips, and starts them by
 * message. The constructor sets up one actor with three half-second clips and steps once so that
 * the player has started; each test then calls Play, taps or sends a message, and looks at which
 * clips run or wait.
 */
using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Maze;

[Collection("game statics")]
public sealed class ObjectAnimationPlayerTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly ObjectAnimationPlayer _player;

    public ObjectAnimationPlayerTests()
    {
        var obj = _game.Make("actor");
        _player = obj.AddComponent<ObjectAnimationPlayer>();
        // Half a second each, once through.
        _player.clips = new[] { "stand", "walk", "wave" }.Select(n => new AnimationClip(n, 0.5f, WrapMode.Once, [])).ToArray();
        // Matched with the clips by index: "go" names clips 1 and 2, walk and wave.
        _player.messagesToStart = ["", "go", "go"];
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The name of the running clip, or null when nothing plays or there is no current item.
    /// </summary>
    private string? Playing => _player.IsPlaying() ? _player.currItem?.index switch { int i => _player.clips[i].Name, _ => null } : null;

    [Fact]
    public void Queued_clips_follow_one_another_and_each_calls_its_action_when_it_is_over()
    {
        var done = new List<string>();
        _player.Play(0, () => done.Add("stand"));
        _player.Play(1, () => done.Add("walk"));

        _game.Host.Step();
        Assert.Equal("stand", Playing);
        _game.Host.StepSeconds(0.4f);
        Assert.Equal("stand", Playing);
        // 0.4 + 0.2 s is past the 0.5 s of the first clip, so its action has run and the second
        // clip has begun.
        _game.Host.StepSeconds(0.2f);
        Assert.Equal("walk", Playing);
        Assert.Equal(["stand"], done);
        _game.Host.StepSeconds(0.6f);
        Assert.Null(Playing);
        Assert.Equal(["stand", "walk"], done);
        Assert.Null(_player.currItem);
    }

    [Fact]
    public void A_clip_asked_for_at_once_cuts_the_running_one_short_and_an_unknown_index_is_ignored()
    {
        _player.Play(0);
        _game.Host.Step();
        // Index 7 lies outside the three clips and changes nothing. Play without an action does
        // not queue, so clip 2 replaces the running clip 0 by the next frame.
        _player.Play(7);
        _player.Play(2);
        _game.Host.Step();

        Assert.Equal("wave", Playing);
        Assert.Equal(2, _player.GetPlayingIndex());
    }

    [Fact]
    public void A_tap_steps_through_the_clips_and_a_message_starts_every_clip_it_names()
    {
        // A tap needs a collider to hit; this one lies around the actor, where the tap goes.
        _player.SceneObject.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(100, 100, 1);
        _player.n = 2;
        _game.Host.Input.Tap(0, _game.Host.ToScreen(System.Numerics.Vector3.Zero));
        _game.Host.StepUntil(() => _game.Host.Input.IsIdle);
        _game.Host.Step();
        Assert.Equal("wave", Playing);
        Assert.Equal(0, _player.n); // wrapped round

        _player.CatchMessage("go");
        Assert.Equal([1, 2], _player.itemsList.Select(i => i.index));
    }
}
