/*
 * Steps through a list of slide templates by index, keeping one live copy in slide. OnStart builds
 * slide 0 without playing it; taps, the start message and Update_This then all lead to activate,
 * which refuses while a slide is playing or slideDelay has not passed. An accepted call either
 * plays the waiting first slide or has updateSlide replace the current copy with the next and play
 * that.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Behaviours.Animations;

/// <summary>
/// Shows the templates of <see cref="slideNames"/> one after another, each playing its own clip
/// before the next may come; started by a tap, a message or the first frame.
/// </summary>
public class ObjectSlideShow : TouchObject
{
    public string startMessage = "";
    public bool playOnAwake;
    public bool autoPlay;
    public bool loop;
    public float slideDelay = 0.2f;
    public string[] slideNames = [];

    [RuntimeOnly] public SceneObject? slide;
    [RuntimeOnly] public int slideNum;
    [RuntimeOnly] public float lastTime;
    [RuntimeOnly] public bool firstPlay = true;
    [RuntimeOnly] public bool playStarted;

    protected override void OnStart()
    {
        if (Transform.ChildCount > 0) deleteObj(Transform.GetChild(0).SceneObject);
        slide = getSlide(0);
    }

    /// <summary>A copy of template n as the component's child; null (and logged) when there is none.</summary>
    public SceneObject? getSlide(int n)
    {
        if (n < 0 || n >= slideNames.Length)
        {
            Context.Log.Warning($"ObjectSlideShow: {SceneObject.Name} has no slide {n}");
            return null;
        }
        var template = Context.Resources.Load<SceneObject>(slideNames[n]);
        if (template is null)
        {
            Context.Log.Warning($"ObjectSlideShow: {SceneObject.Name} has no slide template {slideNames[n]}");
            return null;
        }
        var copy = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        copy.Transform.SetParent(Transform, worldPositionStays: true);
        return copy;
    }

    // A slide is animated by a clip or by a run of atlas frames.
    public static bool hasAnimation(SceneObject? obj) => obj?.GetComponent<Animation>() is not null || obj?.GetComponent<AnimatedSprite>() is not null;

    public static bool isPlaying(SceneObject? obj) =>
        obj?.GetComponent<Animation>() is { IsPlaying: true } || obj?.GetComponent<AnimatedSprite>()?.isPlaying() == true;

    public void activate()
    {
        // Set before the checks below, so a tap that comes too early still lets Update_This carry
        // on later.
        playStarted = true;
        if (Time.Now - lastTime < slideDelay || isPlaying(slide)) return;
        Context.Log.Info("activate");
        lastTime = Time.Now;
        // The first slide is already on show, so it plays in place; without an animation, or when
        // missing, the show moves straight to the next.
        if (firstPlay && hasAnimation(slide)) playSlide();
        else updateSlide();
    }

    public void updateSlide()
    {
        if (slideNames.Length == 0) return;
        // Wraps round: with three slides, 2 is followed by 0. The number advances even if getSlide
        // then returns null, so a missing template holds the show only for slideDelay.
        slideNum = (slideNum + 1) % slideNames.Length;
        var previous = slide;
        slide = getSlide(slideNum);
        if (previous is not null) deleteObj(previous);
        slide?.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        playSlide();
    }

    public void playSlide()
    {
        firstPlay = false;
        slide?.GetComponent<Animation>()?.Play();
        slide?.GetComponent<AnimatedSprite>()?.Play();
    }

    public override void onTapAction()
    {
        Context.Log.Info($"onTapAction: {hasAnimation(slide)} {isPlaying(slide)}");
        activate();
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(message) && message == startMessage) onTapAction();
    }

    public override void Update_This()
    {
        if (slideNames.Length == 0) return;
        bool go = playOnAwake && firstPlay;
        // Slide 0 moves on by itself only with loop; later slides do so once started.
        if (playStarted) go = go || loop || slideNum > 0;
        bool last = slideNum >= slideNames.Length - 1;
        // The last slide also needs autoPlay. With three slides and neither flag, one tap plays 0,
        // a second brings 1, 2 follows unasked and stays.
        if (last ? autoPlay && go : go) activate();
    }
}
