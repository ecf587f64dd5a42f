using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Motion;

/// <summary>A headless game with "Root" and a listener for the messages the movers send.</summary>
public sealed class MotionField : IDisposable
{
    public readonly GameHost Game = new();
    public readonly Recorder Listener;

    public MotionField()
    {
        ObjBase.initROOT();
        Listener = Game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
    }

    public HeadlessHost Host => Game.Host;

    public SceneObject Make(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var obj = Game.Make(name, parent ?? ObjBase.Root);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>A touchable 100 × 100 box.</summary>
    public SceneObject Box(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var obj = Make(name, position, parent);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(name);
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj;
    }

    /// <summary>Adds a component to an inactive object and sets it up before it wakes, as a scene load does.</summary>
    public static T Attach<T>(SceneObject obj, Action<T> setup) where T : Component, new()
    {
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        setup(component);
        obj.SetActive(true);
        return component;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public void Dispose() => Game.Dispose();
}
