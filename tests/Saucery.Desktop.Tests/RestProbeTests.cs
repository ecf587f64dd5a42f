using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>
/// The --probe's rest lines, which the real-input tests aim by and judge by: touchable things when they
/// first stand still and whenever they change, other pictures only when they themselves changed.
/// </summary>
public sealed class RestProbeTests : IDisposable
{
    private const int Width = 1024, Height = 768;
    private readonly HeadlessHost _host = new(width: Width, height: Height);
    private int _seen;

    public RestProbeTests()
    {
        var camera = new SceneObject(_host.Context, "camera") { Tag = SceneObject.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>(); // one pixel a unit, the origin at (512, 384)
        new SceneObject(_host.Context, "probe").AddComponent<RestProbe>();
    }

    public void Dispose() => _host.Dispose();

    private SceneObject Thing(string name, Vector3 position, float size = 100, SceneObject? parent = null)
    {
        var obj = new SceneObject(_host.Context, name);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<MeshFilter>().Mesh = Mesh.Quad(size, size, new Vector2(0.5f, 0.5f));
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("plain");
        return obj;
    }

    /// <summary>The rest lines logged since the last call, after letting everything settle.</summary>
    private List<RestLine> Settle()
    {
        _host.Step(RestProbe.RestFrames * 2);
        var lines = _host.Log.Lines.Skip(_seen).Select(l => RestLine.Parse(l.Message)).OfType<RestLine>().ToList();
        _seen = _host.Log.Lines.Count;
        return lines;
    }

    [Fact]
    public void Touchable_things_are_logged_as_they_settle_and_change_and_the_scenery_only_as_it_moves_by_itself()
    {
        var card = Thing("card", new Vector3(-200, 100, 0));
        card.AddComponent<BoxCollider>();
        var back = Thing("back", new Vector3(0, 0, -1), parent: card);
        var catcher = new SceneObject(_host.Context, "catcher");
        var friend = Thing("friend", Vector3.Zero, parent: catcher);
        var tree = Thing("tree", new Vector3(300, 0, 0));
        Thing("cloud", new Vector3(0, 300, 0));

        var first = Assert.Single(Settle());
        Assert.Equal(new RestLine("card", card.InstanceId, 312, 284, "card+back", new PixelRect(262, 234, 100, 100), new PixelRect(262, 234, 100, 100)), first);

        back.SetActive(false); // the card turned face up
        catcher.Transform.Position = new Vector3(150, -200, 0); // carries the friend along
        tree.Transform.Position = new Vector3(320, 0, 0);
        var changed = Settle();
        Assert.Equal(["card showing card at (312,284)", "catcher showing friend at (662,584)", "tree showing tree at (832,384)"],
                     changed.Select(r => $"{r.Name} showing {r.Showing} at ({r.X},{r.Y})").Order());
        Assert.Null(changed.Single(r => r.Name == "catcher").Box);

        // Made now, each new thing is logged once it rests; one made again where its like stood before is not.
        var walker = Thing("walker", new Vector3(-300, -300, 0));
        Assert.Equal(["walker"], Settle().Select(r => r.Name));
        SceneObject.Destroy(walker);
        Thing("walker", new Vector3(-300, -300, 0));
        Assert.Empty(Settle());

        tree.Transform.Position = new Vector3(0, 2000, 0); // gone off the screen
        Assert.Empty(Settle());
        Assert.DoesNotContain(_host.Log.Lines, l => l.Message.Contains("cloud", StringComparison.Ordinal) || l.Message.Contains("friend #", StringComparison.Ordinal));
    }
}
