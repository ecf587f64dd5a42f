/*
 * Tests alpha fading at two levels: the arithmetic of a single step through FadeSteps, and whole
 * fades run by ObjectAnimatorFade in a headless game. The helper puts a fade on a box and runs one
 * frame, then a test starts it by a tap or by Play and steps time forward. Results are read from
 * the material's alpha and from the messages caught by the field's listener.
 */
using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Engine;

namespace Saucery.Tests.Behaviours.Animations;

public sealed class FadeTests : IDisposable
{
    private readonly AnimationField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The fields are set before the first frame runs, so the component starts up with them and the
    /// box already shows alphaFrom when the helper returns.
    /// </summary>
    private ObjectAnimatorFade Fade(float from, float to, float fadeTime, bool frontAndBack = false, bool isLoop = false)
    {
        var fade = _field.Box("glow").AddComponent<ObjectAnimatorFade>();
        (fade.alphaFrom, fade.alphaTo, fade.fadeTime, fade.frontAndBack, fade.isLoop, fade.onFinishMessage, fade.onLoopMessage) =
            (from, to, fadeTime, frontAndBack, isLoop, "FADED", "ROUND");
        _field.Host.Step();
        return fade;
    }

    private static float Alpha(ObjectAnimatorFade fade) => fade.SceneObject.GetComponent<MeshRenderer>()!.Material!.Color.A;

    // alpha, from, to, da, frame time, fade time → alpha after the frame
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 2f, 0.25f)]
    [InlineData(0.9f, 0f, 1f, 1f, 0.5f, 1f, 1f)]
    [InlineData(0.5f, 0f, 1f, -1f, 0.25f, 1f, 0.25f)]
    [InlineData(1f, 1f, 0f, 1f, 0.5f, 2f, 0.75f)]
    [InlineData(0.1f, 1f, 0f, 1f, 0.5f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, -1f, 0.5f, 1f, 0.5f)]
    [InlineData(0.3f, 0.2f, 0.8f, 1f, 0.1f, 0f, 0.8f)]
    public void A_fade_step_moves_towards_its_goal_and_stays_between_the_ends(float alpha, float from, float to, float da, float dt, float fadeTime, float expected)
    {
        // The step is da * (to - from) * dt / fadeTime, cut to the two ends: from 1 to 0 with da
        // 1, half a second of two gives 1 - 0.25 = 0.75. A fade time of 0 lands on the goal at
        // once.
        Assert.Equal(expected, FadeSteps.Next(alpha, from, to, da, dt, fadeTime), 5);
    }

    [Fact]
    public void A_two_second_fade_in_reaches_one_after_two_seconds_and_reports_once()
    {
        var fade = Fade(0, 1, 2);
        Assert.Equal(0f, Alpha(fade));

        _field.Host.ClickWorld(Vector3.Zero);
        _field.Host.StepSeconds(1f);
        Assert.Equal(0.5f, Alpha(fade), 1);
        Assert.Empty(_field.Listener.Caught);

        _field.Host.StepSeconds(1.1f);
        Assert.Equal(1f, Alpha(fade));
        // Two more seconds with the fade at its end would show up a repeated report; da back at 0
        // means it has stopped.
        _field.Host.StepSeconds(2f);
        Assert.Equal(["FADED"], _field.Listener.Caught);
        Assert.Equal(0f, fade.da);
    }

    [Fact]
    public void A_fade_from_a_higher_alpha_to_a_lower_one_runs_down_over_its_time()
    {
        var fade = Fade(1, 0, 2);
        Assert.Equal(1f, Alpha(fade));

        _field.Host.ClickWorld(Vector3.Zero);
        _field.Host.StepSeconds(1f);
        Assert.Equal(0.5f, Alpha(fade), 1);
        Assert.Empty(_field.Listener.Caught);

        _field.Host.StepSeconds(1.5f);
        Assert.Equal(0f, Alpha(fade));
        Assert.Equal(["FADED"], _field.Listener.Caught);
    }

    [Theory]
    [InlineData(false, new[] { "FADED" })]
    [InlineData(true, new[] { "ROUND", "ROUND" })]
    public void There_and_back_finishes_on_the_way_back_or_loops(bool isLoop, string[] expected)
    {
        // With one-second passes a round takes two seconds. In 4.5 seconds the single run has
        // ended once, while the loop has closed rounds at about 2 and 4 and is inside its third.
        var fade = Fade(0, 1, 1, frontAndBack: true, isLoop: isLoop);
        fade.Play();
        _field.Host.StepSeconds(4.5f);

        Assert.Equal(expected, _field.Listener.Caught);
    }
}
