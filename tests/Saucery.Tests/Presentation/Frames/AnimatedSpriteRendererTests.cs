/*
 * Measures how long each picture stays up as the animation runs through its list, and what
 * stopping, replaying or an empty list does to that pace. Make activates the object only after the
 * fields are set, and a PictureLog beside the animation notes each picture and the time it was
 * held. The last test sends the pictures to a separate image and reads its material instead.
 */
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation.Frames;

public sealed class AnimatedSpriteRendererTests : IDisposable
{
    /// <summary>
    /// Short frames keep the timing error small: a delay of 0.04 seconds spans eight of them.
    /// </summary>
    private const float FrameTime = 0.005f;
    private readonly GameHost _game = new();

    public AnimatedSpriteRendererTests() => _game.Host.FrameTime = FrameTime;

    public void Dispose() => _game.Dispose();

    private (AnimatedSpriteRenderer Anim, PictureLog Log) Make(bool oneWay, params string[] pictures)
    {
        var obj = _game.Make("pictures");
        obj.SetActive(false);
        var log = obj.AddComponent<PictureLog>();
        var anim = obj.AddComponent<AnimatedSpriteRenderer>();
        anim.caders = pictures;
        anim.oneWay = oneWay;
        obj.SetActive(true);
        return (anim, log);
    }

    /// <summary>
    /// Going there and back, the last picture is shown twice, for 0.08 seconds at the end and for
    /// 0.04 as the first step back. One way, it goes straight to the first picture.
    /// </summary>
    public static TheoryData<bool, (string, double)[]> Runs => new()
    {
        { false, [("a", 2), ("b", 0.04), ("c", 0.08), ("c", 0.04), ("b", 0.04), ("a", 2), ("b", 0.04)] },
        { true, [("a", 2), ("b", 0.04), ("c", 0.08), ("a", 2), ("b", 0.04)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_picture_is_held_for_its_delay(bool oneWay, (string, double)[] expected)
    {
        var (_, log) = Make(oneWay, "a", "b", "c");

        // The longer case needs 2.2 seconds for a cycle, 2 for the next first picture and 0.04 for
        // the one after, 4.24 in all. The rest leaves room for that last span to close.
        _game.Host.StepSeconds(4.5f);

        Assert.Equal(expected.Select(e => e.Item1), log.Spans().Take(expected.Length).Select(s => s.Name));
        Assert.All(expected.Zip(log.Spans()), p => Assert.InRange(p.Second.Held, p.First.Item2 - 0.001, p.First.Item2 + 2 * FrameTime + 0.001));
    }

    [Fact]
    public void Stop_shows_the_first_picture_and_the_pending_step_ends()
    {
        var (anim, log) = Make(false, "a", "b", "c");
        // The first picture holds for 2 seconds and the second for 0.04, so 2.02 falls inside the
        // second.
        _game.Host.StepSeconds(2.02f);
        Assert.Equal("b", log.Calls[^1].Name);

        anim.Stop();
        _game.Host.StepSeconds(3f);

        Assert.Equal("a", log.Calls[^1].Name);
        Assert.Equal(0, anim.dir);
        // The calls are a, b and the a from Stop. The 3 seconds stepped exceed the longest hold,
        // so a step left pending would have added a fourth.
        Assert.Equal(3, log.Calls.Count);
    }

    [Fact]
    public void Playing_twice_keeps_one_pace()
    {
        var (anim, log) = Make(false, "a", "b", "c");
        // This delay is the hold of the first picture, 2 seconds in the runs above. Left at that,
        // the half second below would end before a single change.
        anim.delay = 0.04f;
        _game.Host.Step();
        anim.Play();

        _game.Host.StepSeconds(0.5f);

        // Two step chains running at once would cut the holds short. The first span is left out
        // because the second Play falls into it.
        Assert.All(log.Spans().Skip(1), s => Assert.True(s.Held >= 0.04 - 0.001, $"{s.Name} held {s.Held}"));
    }

    [Fact]
    public void An_empty_list_shows_nothing_and_does_not_fail()
    {
        var (anim, log) = Make(false);

        _game.Host.StepSeconds(3f);
        anim.Play();
        anim.AddN();
        _game.Host.Step();

        Assert.Empty(log.Calls);
        Assert.Empty(_game.Host.Log.Errors);
    }

    [Fact]
    public void On_an_image_an_empty_slot_is_transparent_and_keeps_its_colour()
    {
        var screen = _game.Make("screen");
        var renderer = screen.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("image") { Color = new Color(0.2f, 0.4f, 0.6f) };
        screen.AddComponent<MeshFilter>();
        var image = screen.AddComponent<SpriteTextureMap2D>();
        var obj = _game.Make("pictures");
        obj.SetActive(false);
        var anim = obj.AddComponent<AnimatedSpriteRenderer>();
        anim.caders = ["a.png", ""];
        anim.delay = 0.1f;
        anim.image = image;
        obj.SetActive(true);

        _game.Host.Step();
        Assert.Equal(1f, renderer.Material!.Color.A);
        Assert.Equal("a.png", image.pictureName);
        // The second picture shows from 0.1 to about 0.14 seconds, so 0.12 reads it before the
        // list moves on.
        _game.Host.StepSeconds(0.12f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), renderer.Material!.Color);
    }
}
