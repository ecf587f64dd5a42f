/*
 * Puts a context into the state a row describes, steps it one frame and checks IsStill. The
 * description is also the program: words in it such as "tween", "paused" or "loop" choose the
 * setup, so rewording a row can change what it tests.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

/// <summary>When the context says the next frames can change only on input, so a window may wait for it.</summary>
public sealed class StillnessTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "awake", false },                 // a page that neither dozes nor is in the background may move any frame
        { "dozing", true },
        { "background", true },
        { "dozing, a tween runs", false },
        { "dozing, its tweens paused", true },
        { "dozing, a tween of a hidden object", true },
        { "dozing, a sound the backend cannot vouch for", false },
        { "dozing, the silent backend plays a loop", true },
        { "dozed and woken", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_context_is_still_only_in_the_background_or_dozing_and_with_nothing_to_tend(string state, bool still)
    {
        // This row plays nothing; having such a backend is enough to keep the context from being
        // still. The other rows use the default one.
        using var context = new EngineContext(state.Contains("cannot vouch") ? new EngineOptions { Audio = t => new DisposableAudio(t) } : null);
        var obj = new SceneObject(context, "thing");
        if (state.Contains("dozing") || state.Contains("dozed")) context.Dozing++;
        if (state == "background") context.Pause(true);
        if (state.Contains("tween"))
        {
            // Five seconds far outlast the single step below, so the tween is still unfinished
            // when IsStill is read.
            Tween.MoveTo(obj, new Vector3(100, 0, 0), 5f);
            if (state.Contains("paused")) Tween.Pause(obj);
            if (state.Contains("hidden")) obj.SetActive(false);
        }
        if (state.Contains("loop"))
        {
            var source = obj.AddComponent<AudioSource>();
            source.Clip = new AudioClip("music", 2f);
            source.Loop = true;
            source.Play();
        }
        // Dozing is a count, so this takes back the increment made above and leaves zero.
        if (state.Contains("woken")) context.Dozing--;
        context.Step(1 / 60f);
        Assert.Equal(still, context.IsStill);
    }

    [Fact]
    public void The_count_of_dozing_pages_never_goes_below_nothing()
    {
        using var context = new EngineContext();
        // Lowering the count at zero is not remembered as a debt: one increment afterwards gives
        // 1, and the context is still.
        context.Dozing--;
        Assert.Equal(0, context.Dozing);
        context.Dozing++;
        Assert.True(context.IsStill);
    }
}
