using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Sends the entries of its list one per tap, in order, each once; after the list it takes no more taps.</summary>
public class ObjectMessageSender : TouchObject
{
    public string[] onTapMessageSet = [];

    [RuntimeOnly] public int count;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (onTapMessageSet.Length > 0) onTapMessage = onTapMessageSet[0];
    }

    // Runs before the base sends the tap message, so each tap sends the entry it set.
    public override void onTapAction()
    {
        // An empty list leaves the object's own tap message alone.
        if (onTapMessageSet.Length == 0) return;
        if (count < onTapMessageSet.Length) onTapMessage = onTapMessageSet[count];
        else
        {
            onTapMessage = "";
            if (SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        }
        count++;
    }
}
