using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Deletes its object on a tap, once the tap sound has ended.</summary>
public class ObjectDestroyOnTap : TouchObject
{
    [RuntimeOnly] public bool toKill;

    public override void onTapAction() => toKill = true;

    public override void Update_This()
    {
        if (toKill && SceneObject.GetComponent<AudioSource>() is not { IsPlaying: true }) Delete();
    }
}
