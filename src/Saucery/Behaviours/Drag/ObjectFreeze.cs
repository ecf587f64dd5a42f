using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Drag;

/// <summary>Freezes its subtree on a message, and holds its object in place for as long as it is frozen.</summary>
public class ObjectFreeze : ObjBase
{
    public string? messageToStart;

    [RuntimeOnly] public Vector3 posFrozen;
    [RuntimeOnly] public bool isFrozen;

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) freeze();
    }

    /// <summary>Held where it is now, not at wherever the field last pointed.</summary>
    public override void onFreeze()
    {
        posFrozen = Transform.Position;
        isFrozen = true;
    }

    public override void onUnfreeze() => isFrozen = false;

    protected override void OnUpdate()
    {
        if (isFrozen) Transform.Position = posFrozen;
    }
}
