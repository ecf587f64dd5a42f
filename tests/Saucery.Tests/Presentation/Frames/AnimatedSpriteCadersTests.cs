/*
 * Tests the sprite that plays an explicit list of frame numbers instead of a range. Make builds it
 * under a parent that records the messages it sends up, and sets its fields while the object is
 * inactive, so that waking up already sees startOnAwake and the list. The tests then step time,
 * click or send messages, and compare the recorded frames.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation.Frames;

[Collection("game statics")]
public sealed class AnimatedSpriteCadersTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private (AnimatedSpriteCaders Anim, FrameRecorder Rec, FrameRecorder Parent) Make(int[] caders, Action<AnimatedSpriteCaders> setUp)
    {
        var parent = _game.Make("parent");
        var catcher = parent.AddComponent<FrameRecorder>();
        var obj = _game.Make("list", parent);
        obj.SetActive(false);
        obj.AddComponent<SpriteTextureMap2D>().pictureName = "";
        var anim = obj.AddComponent<AnimatedSpriteCaders>();
        anim.cadersName = "f";
        anim.caders = caders;
        anim.caderDelay = 0.1f;
        anim.lastCaderDelay = 0.1f;
        setUp(anim);
        var rec = obj.AddComponent<FrameRecorder>();
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        obj.SetActive(true);
        return (anim, rec, catcher);
    }

    /// <summary>
    /// With entries 5, 7 and 9 the run starts at index 1, goes up to 9 and returns to 5. Without
    /// loop it ends there; with loop it turns round and shows 7 again.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "f7", "f9", "f7", "f5" })]
    [InlineData(true, new[] { "f7", "f9", "f7", "f5", "f7", "f9" })]
    public void The_list_runs_there_and_back_from_its_second_entry(bool loop, string[] expected)
    {
        var (anim, rec, _) = Make([5, 7, 9], a => { a.loop = loop; a.startOnAwake = true; });

        _game.Host.StepSeconds(1f);

        Assert.Equal(expected, rec.Names.Take(expected.Length));
        Assert.Equal(loop, anim.isPlaying());
        Assert.True(_game.Host.Log.Contains("1 pic=f7.png"));
    }

    [Fact]
    public void A_tap_reports_only_when_it_starts_the_run()
    {
        var (anim, _, parent) = Make([1, 2, 3, 4], a => { a.frontAndBack = false; a.onTapMessage = "TAPPED"; });
        _game.Host.Step();

        _game.Host.ClickWorld(anim.Transform.Position);
        // This click lands while the first run is still going, so it neither restarts the run nor
        // sends a second message.
        _game.Host.ClickWorld(anim.Transform.Position);

        Assert.True(anim.isPlaying());
        Assert.Equal(["TAPPED"], parent.Messages);
    }

    [Fact]
    public void An_empty_list_never_runs_nor_fails()
    {
        // An empty list has no entry to show, so all three ways to advance are tried: waking up,
        // the start message and a direct switch.
        var (anim, rec, _) = Make([], a => { a.startOnAwake = true; a.startMessage = "GO"; });

        _game.Host.StepSeconds(0.5f);
        anim.CatchMessage("GO");
        anim.switchCader();
        _game.Host.StepSeconds(0.5f);

        Assert.False(anim.isPlaying());
        Assert.Empty(rec.Shown);
    }
}
