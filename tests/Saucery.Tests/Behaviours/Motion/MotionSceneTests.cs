/*
 * Loads movers from scene JSON and checks that their fields are filled before they wake, which
 * shows in the values they work out at the start.
 */
using System.Numerics;
using Saucery.Behaviours.Motion;
using Saucery.Engine;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Motion;

public sealed class MotionSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_scene_s_fields_are_in_place_when_the_movers_wake()
    {
        // The generator has one child and a number of 3, so three bees must come out, each with a
        // move time drawn between 2 and 3.
        _game.AddScene("motion", """
            { "objects": [
              { "name": "cloud", "position": [0, 0, 4],
                "components": [ { "type": "ObjectMove", "moveFrom": [-300, 50], "moveTo": [300, 50], "moveTime": 6, "startPhase": 0, "loop": false } ] },
              { "name": "bees", "components": [ { "type": "ObjectMoveToGenerator", "number": 3, "range": [200, 100],
                  "moveVector": [0, 80, 0], "moveTimeMin": 2, "moveTimeMax": 3, "loop": true, "startOnAwake": true } ],
                "children": [ { "name": "bee" } ] },
              { "name": "sun", "components": [ { "type": "ObjectOnSide", "alignX": "RIGHT", "alignY": "TOP" } ] }
            ] }
            """);
        var scene = _game.Host.LoadScene("motion")!;
        _game.Host.Step(2);

        var cloud = scene.FindRoot("cloud")!.GetComponent<ObjectMove>()!;
        // The x and y come from moveFrom and the z of 4 from the object, so moveFrom was already
        // set when the start was worked out.
        Assert.Equal(new Vector3(-300, 50, 4), cloud.startPos);
        // The cloud covers 600 units in 6 seconds, so two frames take it only a little way from
        // -300.
        Assert.InRange(cloud.Transform.LocalPosition.X, -300f, -290f);

        var bees = scene.FindRoot("bees")!.Transform.Children.Select(c => c.SceneObject.GetComponent<ObjectMoveTo>()!).ToList();
        Assert.Equal(3, bees.Count);
        Assert.All(bees, b => Assert.True(b.activated && b.loop && b.moveTime is >= 2f and <= 3f));

        Assert.Equal(new Vector3(512, 384, 0), scene.FindRoot("sun")!.Transform.LocalPosition);
        Assert.Empty(_game.Host.Log.Errors);
    }
}
