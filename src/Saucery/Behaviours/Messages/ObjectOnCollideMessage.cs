using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Sends its message when its object's body starts touching anything not named in <see cref="ignoredNames"/>.</summary>
public class ObjectOnCollideMessage : ObjBase, ICollisionListener
{
    public string onCollisionMessage = "";
    /// <summary>Names of objects that do not count; with none listed, every collision counts.</summary>
    public string[] ignoredNames = [];

    public void OnCollisionEnter(Collision collision)
    {
        if (string.IsNullOrEmpty(onCollisionMessage)) return;
        string name = collision.Other.Name;
        if (Array.IndexOf(ignoredNames, name) >= 0) return;
        Context.Log.Info($"ObjectOnCollideMessage: {SceneObject.Name} hit {name}");
        SendMessage(onCollisionMessage);
    }
}
