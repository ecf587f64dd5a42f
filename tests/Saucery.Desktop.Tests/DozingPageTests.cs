using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Desktop.Tests;

/// <summary>
/// The real pages with their friends, stepped frame by frame as the window does and asked through
/// the draw list whether the window would draw: busy while the friends play, still once they doze.
/// </summary>
[Collection("game statics")]
public sealed class DozingPageTests : IDisposable
{
    private const int Width = 1024, Height = 768;
    private readonly GameHost _game = new(Width, Height, withCamera: false, realContent: true);
    private readonly DrawList _list = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Steps the frames of this many seconds; how many of them the window would draw.</summary>
    private int DrawnIn(float seconds) => DrawnFrames.In(_game, _list, Width, Height, seconds);

    private AnimatedSprite[] Friends() =>
        _game.Context.Scenes.ActiveScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<AnimatedSprite>()).ToArray();

    private static string Picture(AnimatedSprite a) => a.SceneObject.GetComponent<SpriteTextureMap2D>()!.pictureName;

    [Theory]
    [InlineData("main")]
    [InlineData("index")]
    [InlineData("showcase")]
    public void A_page_left_alone_for_two_minutes_dozes_off_and_draws_nothing(string scene)
    {
        _game.Host.LoadScene(scene);
        Assert.NotEmpty(Friends());

        Assert.True(DrawnIn(10) > 10, "the friends should move while the page is fresh");
        Assert.True(DrawnIn(DozeRules.DozeAfter - 12) > 0, "still moving just before two minutes");
        Assert.DoesNotContain(Friends(), a => Picture(a).Contains("-sleep-"));

        DrawnIn(3); // the two minutes pass: the friends settle on their sleeping frame
        Assert.All(Friends(), a => Assert.EndsWith("-sleep-1.png", Picture(a)));
        Assert.Equal(0, DrawnIn(20));
        Assert.Empty(_game.Host.Log.Errors);
    }

    [Fact]
    public void The_level_maps_pulse_moves_thirty_steps_a_second_and_so_draws_about_half_the_frames()
    {
        _game.Host.LoadScene("index");
        DrawnIn(90); // the lanterns have come to hang still
        var item = _game.Context.Scenes.ActiveScene.RootObjects.Select(o => Saucery.Framework.ObjBase.findWithNameDeep(o, "item-1")).First(o => o is not null)!;
        int drawn = 0, pulsed = 0;
        var was = item.Transform.LocalScale;
        for (int i = 0; i < 120; i++)
        {
            _game.Host.Step();
            if (_list.Collect(_game.Context, Width, Height)) drawn++;
            if (item.Transform.LocalScale != was) pulsed++;
            was = item.Transform.LocalScale;
        }
        // The next level's item pulses all the time, a new step every other frame; the friends' flip-books
        // add a few frames of their own.
        Assert.InRange(pulsed, 55, 61);
        Assert.InRange(drawn, pulsed, 90);
    }

    public static TheoryData<string> Wakers => new() { "tap", "key" };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_touch_or_a_key_wakes_a_dozing_page(string waker)
    {
        _game.Host.LoadScene("main");
        DrawnIn(DozeRules.DozeAfter + 2);
        Assert.Equal(0, DrawnIn(5));

        if (waker == "tap") _game.Host.Input.Tap(0, new Vector2(60, 420));
        else _game.Host.Input.KeyPress(Key.Down);

        Assert.True(DrawnIn(6) > 10, "the friends should move again");
        Assert.DoesNotContain(Friends(), a => Picture(a).Contains("-sleep-"));
        Assert.True(DrawnIn(DozeRules.DozeAfter - 10) > 0, "woken up, the two minutes start over");
    }
}
