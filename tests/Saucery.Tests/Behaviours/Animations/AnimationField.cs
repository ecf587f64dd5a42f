using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Animations;

/// <summary>A headless game with a message listener under "Root" and touchable boxes to hang animation components on.</summary>
public sealed class AnimationField : IDisposable
{
    public readonly GameHost Game = new();
    public readonly Recorder Listener;

    public AnimationField()
    {
        ObjBase.initROOT();
        Listener = Game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
    }

    public HeadlessHost Host => Game.Host;

    /// <summary>A drawn, touchable 100 × 100 box under "Root" at the origin.</summary>
    public SceneObject Box(string name)
    {
        var obj = Game.Make(name, ObjBase.Root);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("box");
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj;
    }

    /// <summary>A one-second clip moving its object from x 0 to x 100, on a player that waits to be told.</summary>
    public static Animation AddSlide(SceneObject obj, float length = 1f)
    {
        var clip = new AnimationClip("slide", length, WrapMode.Once,
            [new AnimationCurve("", AnimatedProperty.PositionX, [new Keyframe(0, 0), new Keyframe(length, 100)], [])]);
        var player = obj.AddComponent<Animation>();
        player.PlayAutomatically = false;
        player.Clip = clip;
        return player;
    }

    public void Dispose() => Game.Dispose();
}
