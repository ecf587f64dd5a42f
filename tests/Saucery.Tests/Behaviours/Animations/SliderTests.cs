/*
 * Tests the numbered slider, first as a pure rule and then as a running component.
 * SliderSteps.Next works out the following slide, direction and playing flag from the current
 * ones, and Order feeds its answers back in to get a whole sequence. The other tests run
 * ObjectSlider in a headless game, reading the slide on show from the names of its children and
 * timing the changes by the game clock.
 */
using Saucery.Behaviours.Animations;
using Saucery.Engine;

namespace Saucery.Tests.Behaviours.Animations;

public sealed class SliderTests : IDisposable
{
    private readonly AnimationField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>The slides shown by stepping from slide 1 until play ends or the length is reached.</summary>
    private static List<int> Order(int count, bool frontAndBack, bool loop, int length)
    {
        var shown = new List<int> { 1 };
        // Begins on slide 1, moving forward and playing. A looping run never clears Playing, so
        // only the length limit ends it.
        var step = new SliderStep(1, 1, true);
        while (step.Playing && shown.Count < length)
        {
            step = SliderSteps.Next(step.SlideNum, step.Dir, count, frontAndBack, loop, step.Playing);
            shown.Add(step.SlideNum);
        }
        return shown;
    }

    /// <summary>
    /// There and back, the end slides are not shown twice at the turn: 1, 2, 3, 2, 1. One way,
    /// slide 3 is followed by slide 1, where a run without loop stops.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, new[] { 1, 2, 3, 2, 1, 2, 3, 2 })]
    [InlineData(3, true, false, new[] { 1, 2, 3, 2, 1 })]
    [InlineData(3, false, false, new[] { 1, 2, 3, 1 })]
    [InlineData(3, false, true, new[] { 1, 2, 3, 1, 2, 3, 1 })]
    [InlineData(1, true, true, new[] { 1, 1, 1 })]
    public void Slides_run_in_order(int count, bool frontAndBack, bool loop, int[] expected)
    {
        Assert.Equal(expected, Order(count, frontAndBack, loop, expected.Length));
    }

    /// <summary>
    /// Registers one template per slide, so a slideCount raised later points at slides that do not
    /// exist. Slides stay for 0.5 seconds, the last for 1.
    /// </summary>
    private ObjectSlider Slider(int count)
    {
        for (int n = 1; n <= count; n++) _field.Game.AddResource($"SLIDE-{n}.json", $$"""{ "objects": [ { "name": "SLIDE-{{n}}" } ] }""");
        var obj = _field.Box("slider");
        _field.Game.Make("placeholder", obj);
        var slider = obj.AddComponent<ObjectSlider>();
        (slider.slideName, slider.slideCount, slider.slideDelay, slider.slideLastDelay, slider.frontAndBack, slider.loop) =
            ("SLIDE-", count, 0.5f, 1f, true, true);
        _field.Host.Step();
        return slider;
    }

    /// <summary>
    /// Joins the names of all children, so two slides on show at once would give a combined name
    /// and fail the comparisons.
    /// </summary>
    private static string Shown(ObjectSlider slider) =>
        string.Join(",", slider.Transform.Children.Select(c => c.SceneObject.Name));

    [Fact]
    public void A_looping_slider_of_three_shows_one_slide_at_a_time_holding_the_last_longer()
    {
        var slider = Slider(3);
        Assert.StartsWith("SLIDE-1", Shown(slider));

        slider.startPlay();
        var seen = new List<(string Slide, float At)> { (Shown(slider), 0) };
        float start = _field.Host.Time.Now;
        while (seen.Count < 7)
        {
            _field.Host.Step();
            // Noting only changes gives the moment each slide appeared, so the gap between
            // neighbours is the time the earlier one was held.
            if (Shown(slider) != seen[^1].Slide) seen.Add((Shown(slider), _field.Host.Time.Now - start));
        }

        Assert.Equal(["SLIDE-1", "SLIDE-2", "SLIDE-3", "SLIDE-2", "SLIDE-1", "SLIDE-2", "SLIDE-3"], seen.Select(s => s.Slide.Replace("(Clone)", "")));
        float[] held = seen.Zip(seen.Skip(1), (a, b) => b.At - a.At).ToArray();
        // Seven slides give six holding times; the third is slide 3's full second, the others half
        // a second.
        Assert.Equal([0.5f, 0.5f, 1f, 0.5f, 0.5f, 0.5f], held, new Tolerance(0.05f));
    }

    [Fact]
    public void A_missing_slide_template_is_logged_and_the_slider_keeps_going()
    {
        var slider = Slider(2);
        slider.slideCount = 3;
        slider.startPlay();
        // Slide 3 is due at about 1 second and holds its place until 2. At 1.2 nothing is on show,
        // and a second later the slider has turned back to slide 2.
        _field.Host.StepSeconds(1.2f);

        Assert.Contains(_field.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("SLIDE-3"));
        Assert.Empty(slider.Transform.Children);
        _field.Host.StepSeconds(1f);
        Assert.StartsWith("SLIDE-2", Shown(slider));
    }

    [Fact]
    public void An_auto_playing_slider_waits_its_delay_then_gives_the_first_slide_its_full_time()
    {
        var slider = Slider(3);
        (slider.autoPlay, slider.autoPlayDelay) = (true, 2f);
        _field.Host.StepSeconds(1.9f);
        Assert.False(slider.isPlay);

        _field.Host.StepSeconds(0.2f);
        Assert.True(slider.isPlay);
        // Play began at about 2 seconds, so slide 1 stays until about 2.5: it is still there at
        // 2.4 and gone at 2.7. The waiting time does not count towards its half second.
        _field.Host.StepSeconds(0.3f);
        Assert.StartsWith("SLIDE-1", Shown(slider));
        _field.Host.StepSeconds(0.3f);
        Assert.StartsWith("SLIDE-2", Shown(slider));
    }

    private sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= within;
        /// <summary>
        /// Values within the tolerance count as equal but would hash differently, so all share one
        /// code to keep the two methods consistent.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
