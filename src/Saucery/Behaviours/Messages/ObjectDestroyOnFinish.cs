using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Behaviours.Messages;

/// <summary>Deletes its object once its frame animation, clip animation and sound have all finished.</summary>
public class ObjectDestroyOnFinish : ObjBase
{
    [RuntimeOnly] public bool started;
    [RuntimeOnly] public AnimatedSprite? anime;

    protected override void OnStart() => anime = SceneObject.GetComponent<AnimatedSprite>();

    protected override void OnUpdate()
    {
        // The first step only looks: whatever starts playing with the object has had its first frame.
        if (!started)
        {
            started = true;
            return;
        }
        if (anime is not null && Component.IsAlive(anime) && anime.isPlaying()) return;
        if (SceneObject.GetComponent<Animation>() is { IsPlaying: true }) return;
        if (SceneObject.GetComponent<AudioSource>() is { IsPlaying: true }) return;
        Delete();
    }
}
