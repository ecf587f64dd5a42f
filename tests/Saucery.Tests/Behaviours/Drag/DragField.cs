using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Drag;

/// <summary>A headless game with the design camera, touchable boxes and a finger that speaks world points.</summary>
internal sealed class DragField : IDisposable
{
    public GameHost Game { get; } = new();

    public HeadlessHost Host => Game.Host;

    public ScriptedInput Input => Game.Host.Input;

    public void Dispose() => Game.Dispose();

    // One unit per pixel with the view centred on the origin: world (x, y) is screen (512 + x, 384 + y).
    public static Vector2 Screen(float x, float y) => new(512 + x, 384 + y);

    public static Vector2 Screen(Vector3 world) => Screen(world.X, world.Y);

    /// <summary>A component on a fresh 100 × 100 box at a world point, under <paramref name="parent"/> when given.</summary>
    public T Box<T>(Vector3 at, SceneObject? parent = null, string name = "box") where T : Component, new()
    {
        var obj = Game.Make(name, parent);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj.AddComponent<T>();
    }

    /// <summary>"Root" with a listener of its broadcasts.</summary>
    public Recorder Listener()
    {
        ObjBase.initROOT();
        return Game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
    }

    /// <summary>Puts a finger down at a world point and moves it through the others, one frame each; the finger stays down.</summary>
    public void Press(Vector3 at, params Vector3[] path)
    {
        Input.TouchBegin(0, Screen(at));
        foreach (var p in path) Input.TouchMove(0, Screen(p));
        Host.Step(1 + path.Length);
    }

    /// <summary>Lifts the finger and steps the frame that sees it gone.</summary>
    public void Lift()
    {
        Input.TouchEnd(0);
        Host.Step(2);
    }

    /// <summary>A whole drag from a world point by the given travel, dropped at the end.</summary>
    public void Drag(Vector3 from, Vector3 by)
    {
        Press(from, from + by);
        Lift();
    }
}
