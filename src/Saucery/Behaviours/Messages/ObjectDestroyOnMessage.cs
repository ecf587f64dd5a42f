using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Deletes its object on a message, once the sound it is playing has ended.</summary>
public class ObjectDestroyOnMessage : ObjBase
{
    public string messageToDestroy = "";

    [RuntimeOnly] public bool killThis;

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToDestroy) && message == messageToDestroy) killThis = true;
    }

    protected override void OnUpdate()
    {
        // A sound started with the message is heard to its end.
        if (killThis && SceneObject.GetComponent<AudioSource>() is not { IsPlaying: true }) Delete();
    }
}
