using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Reports once when every part with its key stands within <see cref="okDXY"/> of it.</summary>
public class ObjectPart : ObjBase
{
    public const string DefaultKey = "PART-KEY";

    public string okMessage = "";
    public string partKey = DefaultKey;
    /// <summary>Largest x and y distances to the partners; a negative one is no limit.</summary>
    public Vector2 okDXY;

    [RuntimeOnly] public List<Transform> parts = [];

    protected override void OnStart()
    {
        okDXY = MessageRules.PartLimits(okDXY);
        if (string.IsNullOrEmpty(okMessage)) return;
        parts = SceneSearch.All<ObjectPart>(Context)
            .Where(p => p != this && p.partKey == partKey)
            .Select(p => p.Transform)
            .ToList();
    }

    protected override void OnUpdate()
    {
        if (string.IsNullOrEmpty(okMessage)) return;
        var spread = MessageRules.Spread(Transform.Position, parts.Where(t => SceneObject.IsAlive(t.SceneObject)).Select(t => t.Position));
        if (spread.X > okDXY.X || spread.Y > okDXY.Y) return;
        string message = okMessage;
        okMessage = "";
        SendMessage(message);
    }
}
