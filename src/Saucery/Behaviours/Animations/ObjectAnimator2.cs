using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Animations;

/// <summary>Fires a trigger of its object's animation state machine for each message it knows.</summary>
public class ObjectAnimator2 : ObjBase
{
    public List<KeyData> messages = new();

    public string? GetTrigger(string key)
    {
        foreach (var entry in messages)
            if (entry.key == key) return entry.data;
        return null;
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        var trigger = GetTrigger(message);
        if (string.IsNullOrEmpty(trigger)) return;
        SceneObject.GetComponent<Animator>()?.SetTrigger(trigger);
    }
}
