using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Animations;

/// <summary>
/// The shared run of the numbered sliders: slides 1 … <see cref="slideCount"/> shown one at a time,
/// stepped by time, a tap or a message; the kind of slide is the subclass's.
/// </summary>
public abstract class SlideSequence : TouchObject
{
    public string startMessage = "";
    public string slideName = "none";
    public int slideCount = 1;
    public float slideDelay = 0.5f;
    public float slideLastDelay = 1f;
    public bool switchOnTap;
    public bool autoPlay;
    public float autoPlayDelay;
    public bool frontAndBack = true;
    public bool loop;
    public bool randomStartSlide;

    [RuntimeOnly] public SceneObject? slide;
    [RuntimeOnly] public float dTime;
    [RuntimeOnly] public bool isPlay;
    [RuntimeOnly] public int slideNum = 1;
    [RuntimeOnly] public int dir = 1;

    /// <summary>Makes slide <paramref name="n"/> under the component; null (and logged) when it cannot.</summary>
    public abstract SceneObject? getSlide(int n);

    /// <summary>Called with the designer's placeholder child before it is removed.</summary>
    protected virtual void TakePlaceholder(SceneObject child) { }

    protected override void OnStart()
    {
        if (Transform.ChildCount > 0)
        {
            var first = Transform.GetChild(0).SceneObject;
            TakePlaceholder(first);
            deleteObj(first);
        }
        if (randomStartSlide) slideNum = Context.Random.Next(1, Math.Max(1, slideCount) + 1);
        slide = getSlide(slideNum);
    }

    public void startPlay()
    {
        dTime = 0;
        dir = 1;
        isPlay = true;
        if (slide is not null && !randomStartSlide) slideNum = 1;
    }

    public override void onTapAction()
    {
        if (switchOnTap)
        {
            updateSlide();
            isPlay = false;
        }
        else if (loop) isPlay = !isPlay;
        else if (!isPlay) startPlay();
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message) || message != startMessage) return;
        startPlay();
        playAudio();
        SendMessage(onTapMessage);
    }

    public void updateSlide()
    {
        var step = SliderSteps.Next(slideNum, dir, slideCount, frontAndBack, loop, isPlay);
        (slideNum, dir, isPlay) = (step.SlideNum, step.Dir, step.Playing);
        var previous = slide;
        slide = getSlide(slideNum);
        if (previous is not null) deleteObj(previous);
    }

    public bool isTime(float delay) => dTime >= delay;

    public void checkAutoPlay()
    {
        if (!autoPlay) return;
        dTime += Time.Delta;
        if (!isTime(autoPlayDelay)) return;
        (isPlay, slideNum, dir) = (true, 1, 1);
        dTime = 0; // the first slide gets its full time
    }

    public override void Update_This()
    {
        if (!isPlay)
        {
            checkAutoPlay();
            return;
        }
        dTime += Time.Delta;
        if (!isTime(SliderSteps.Delay(slideNum, slideCount, slideDelay, slideLastDelay))) return;
        updateSlide();
        dTime = 0;
    }
}
