using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>Tweens its object to its current size times a factor per axis.</summary>
public class ObjectScaleTo : TouchObject
{
    public string messageToStart = "";
    public Vector3 scaleTo = Vector3.One;
    public float scaleTime = 1f;

    public override void onTapAction() =>
        Tween.ScaleTo(SceneObject, Transform.LocalScale * scaleTo, scaleTime);

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) activateOnTap();
    }
}
