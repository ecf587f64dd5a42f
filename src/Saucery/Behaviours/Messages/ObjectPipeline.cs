using Saucery.Behaviours.Effects;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>
/// A tile-turning puzzle: its children, except those tagged <see cref="StaticTag"/>, turn a quarter per tap
/// from a random start; when all stand as designed the puzzle reports and every child pulses.
/// </summary>
public class ObjectPipeline : ObjBase
{
    public const string StaticTag = "STATIC";
    public const float TileTapDelay = 0.5f;
    public const float DoneScale = 1.2f;
    public const float DoneScaleTime = 0.5f;

    public string onCompleteMessage = "";

    [RuntimeOnly] public List<ObjectRotorTap>? pipes;

    protected override void OnCreate()
    {
        pipes = [];
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject.CompareTag(StaticTag)) continue;
            var tile = child.SceneObject.GetComponent<ObjectRotorTap>() ?? child.SceneObject.AddComponent<ObjectRotorTap>();
            tile.randomStartRotation = true;
            tile.delayTap = TileTapDelay;
            pipes.Add(tile);
        }
    }

    /// <summary>Every tile turned to its solved quarter and its last turn over; a tile not yet turned to its start is not.</summary>
    public bool isSolved()
    {
        if (pipes is null) return false;
        float now = Time.Now;
        foreach (var tile in pipes)
        {
            if (!Component.IsAlive(tile)) continue;
            if (!tile.HasStarted || !MessageRules.SameQuarter(tile.thisRotation, tile.startRotation)) return false;
            if (now <= tile.startTime + tile.delayTap) return false;
        }
        return true;
    }

    protected override void OnUpdate()
    {
        if (!isSolved()) return;
        pipes = null;
        SendMessage(onCompleteMessage);
        foreach (var child in Transform.Children.ToArray())
        {
            var pulse = child.SceneObject.AddComponent<ObjectScale>();
            (pulse.scaleTo, pulse.scaleTime, pulse.startOnAwake) = (DoneScale, DoneScaleTime, true);
            if (child.SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        }
    }
}
