using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Drag;

/// <summary>Switches the colliders of its object and of its direct children off and on: at start, on a tap, on messages.</summary>
public class ObjectBlocker : TouchObject
{
    public bool blockOnAwake;
    public string? messageToBlock;
    public string? messageToUnblock;
    public bool blockOnTap;

    protected override void OnStart()
    {
        if (blockOnAwake) SetTouchable(false);
    }

    public override void onTapAction()
    {
        if (blockOnTap && SceneObject.GetComponent<Collider>() is not null) SetTouchable(false);
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToBlock) SetTouchable(false);
        else if (message == messageToUnblock) SetTouchable(true);
    }

    /// <summary>Only the object and its direct children: deeper objects keep their own say.</summary>
    public void SetTouchable(bool on)
    {
        SetColliders(SceneObject, on);
        foreach (var child in SceneObject.Transform.Children) SetColliders(child.SceneObject, on);
    }

    private static void SetColliders(SceneObject obj, bool on)
    {
        foreach (var collider in obj.GetComponents<Collider>()) collider.Enabled = on;
    }
}
