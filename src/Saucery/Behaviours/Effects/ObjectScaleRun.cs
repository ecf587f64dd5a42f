using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>
/// A timed scaling run started by a tap, a message or <see cref="Play"/>: the kinds say what scale a
/// moment of the run shows and how a run ends; the run itself, its looping and its taps live here.
/// </summary>
public abstract class ObjectScaleRun : TouchObject
{
    public string startMessage = "";
    public float scaleTime = 1f;
    public int number = 1;
    public bool loop;

    /// <summary>Steps a second the run is shown at; 0: every frame (<see cref="AmbientSteps"/>).</summary>
    public int stepsPerSecond;

    [RuntimeOnly] public Vector3 startScale;
    [RuntimeOnly] public float startTime = -1;
    [RuntimeOnly] public bool onScale;

    public void Play() => activateOnTap();

    public override void onTapAction()
    {
        if (onScale) return;
        startScale = Transform.LocalScale;
        startTime = Time.Now;
        onScale = true;
    }

    public override void Update_This()
    {
        if (!onScale) return;
        // Taps during a run must not send the tap message again.
        onTapMessageOn = false;
        float t = Time.Now - startTime;
        if (t < scaleTime) ShowAt(AmbientSteps.Moment(t, stepsPerSecond));
        else if (loop) startTime = Time.Now;
        else EndRun();
    }

    /// <summary>Shows the scale of the moment <paramref name="t"/> seconds into the run.</summary>
    protected abstract void ShowAt(float t);

    /// <summary>Ends a run: by default the object goes back to the size it had when the run began.</summary>
    protected virtual void EndRun()
    {
        onScale = false;
        Transform.LocalScale = startScale;
        onTapMessageOn = true;
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(startMessage) && message == startMessage) activateOnTap();
    }
}
