using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Messages;

/// <summary>
/// The drag field (one unit per pixel, centred on the origin) with a listener under "Root" that notes the
/// time of each broadcast, so tests can say in which frame a message went out.
/// </summary>
internal sealed class MessageField : IDisposable
{
    public DragField Drag { get; } = new();

    public TimedRecorder Listener { get; }

    public MessageField()
    {
        ObjBase.initROOT();
        Listener = Drag.Game.Make("listener", ObjBase.Root).AddComponent<TimedRecorder>();
    }

    public HeadlessHost Host => Drag.Host;

    public EngineContext Context => Drag.Game.Context;

    public List<string> Caught => Listener.Caught.Select(c => c.Message).ToList();

    /// <summary>A component on a fresh object under "Root", its fields set before it wakes.</summary>
    public T Make<T>(Action<T>? set = null, string name = "thing", SceneObject? parent = null) where T : Component, new()
    {
        var obj = Drag.Game.Make(name, parent ?? ObjBase.Root);
        obj.SetActive(false);
        var c = obj.AddComponent<T>();
        set?.Invoke(c);
        obj.SetActive(true);
        return c;
    }

    /// <summary>As <see cref="Make"/>, on a touchable 100 × 100 box at a world point.</summary>
    public T Box<T>(Vector3 at, Action<T>? set = null, float size = 100, string name = "box") where T : Component, new()
    {
        var obj = Drag.Game.Make(name, ObjBase.Root);
        obj.SetActive(false);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(size, size, 1);
        var c = obj.AddComponent<T>();
        set?.Invoke(c);
        obj.SetActive(true);
        return c;
    }

    public void Dispose() => Drag.Dispose();
}

/// <summary>Records each broadcast with the game time it arrived at.</summary>
public sealed class TimedRecorder : ObjBase
{
    public readonly List<(float At, string Message)> Caught = new();

    public override void CatchMessage(string message) => Caught.Add((Time.Now, message));
}
