using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>On its message, moves its object under the object named <see cref="connectToName"/>, keeping where it stands.</summary>
public class ObjectConnectTo : ObjBase
{
    public string messageToConnect = "";
    public string connectToName = "";

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(messageToConnect) || message != messageToConnect) return;
        var target = SceneSearch.Find(Context, connectToName);
        // An object cannot go under itself or under one of its own children.
        if (target is null || target.Transform.IsChildOf(Transform)) return;
        Transform.SetParent(target.Transform, worldPositionStays: true);
    }
}
