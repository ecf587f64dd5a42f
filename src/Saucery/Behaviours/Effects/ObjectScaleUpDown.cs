/*
 * Steps the object's x and y scale towards one of two limits, a little each frame. A tap or a
 * message only sets dir; Update_This then does the scaling and clears dir once a limit is met. A
 * message also plays its sound, while a tap is silent.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>Grows steadily to its largest size or shrinks to its smallest, by tap or message.</summary>
public class ObjectScaleUpDown : TouchObject
{
    public AudioClip? audioScaleUp;
    public AudioClip? audioScaleDown;
    public Vector2 scaleMin = Vector2.Zero;
    public Vector2 scaleMax = Vector2.One;
    public float scaleTime = 1f;
    public bool startFromMin;
    public string messageScaleUp = "";
    public string messageScaleDown = "";

    /// <summary>1 growing, −1 shrinking, 0 still.</summary>
    [RuntimeOnly] public int dir;

    private Vector2 Size => new(Transform.LocalScale.X, Transform.LocalScale.Y);

    protected override void OnStart()
    {
        if (startFromMin) Transform.LocalScale = new Vector3(scaleMin, 1f);
    }

    public override void onTapAction()
    {
        // Heads for the farther limit: between 0 and 1 per axis, a size of 0.3 grows and one of
        // 0.7 shrinks. A tie shrinks.
        dir = Vector2.Distance(Size, scaleMax) > Vector2.Distance(Size, scaleMin) ? 1 : -1;
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageScaleUp)
        {
            dir = 1;
            playAudio(audioScaleUp);
        }
        else if (message == messageScaleDown)
        {
            dir = -1;
            playAudio(audioScaleDown);
        }
    }

    public override void Update_This()
    {
        if (dir == 0) return;
        var size = EffectCurves.StepBetween(Size, dir, scaleMin, scaleMax, Time.Delta, scaleTime);
        Transform.LocalScale = new Vector3(size, Transform.LocalScale.Z);
        // Both axes must equal the limit exactly, or stepping goes on next frame.
        if (size == scaleMax || size == scaleMin) dir = 0;
    }
}
