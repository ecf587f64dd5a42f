using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Craft;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames;

/// <summary>
/// A friend of the harvest field answers where he is drawn and nowhere else: his box, given no size by the
/// scene, follows the frame, the ring and the arrow his children draw now, so it never takes the taps
/// meant for the crop or the friend beside him, as a box wide enough for every frame would.
/// </summary>
public sealed class FriendTouchAreaTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static void Draw(SceneObject obj, float width, float height) =>
        obj.GetComponent<MeshFilter>()!.Mesh = Mesh.Quad(width, height, new Vector2(0.5f, 0.5f));

    private SceneObject Part(string name, SceneObject friend, Vector3 at, bool active = true)
    {
        var part = _game.Make(name, friend);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>();
        part.AddComponent<MeshFilter>();
        part.SetActive(active);
        return part;
    }

    private bool Hits(SceneObject obj, float x, float y) =>
        _game.Context.Physics.Raycast(new Ray(new Vector3(x, y, -10), Vector3.UnitZ), out var hit) && hit.SceneObject == obj;

    [Fact]
    public void The_box_is_the_picture_drawn_now_not_the_widest_frame()
    {
        var friend = _game.Make("person-dot");
        friend.AddComponent<BoxCollider>();
        var anime = Part(PersonGoDo.AnimeName, friend, Vector3.Zero);
        Draw(anime, 76, 154);
        var ring = Part(PersonGoDo.SelectableName, friend, new Vector3(0, -66, 0.5f), active: false);
        Draw(ring, 120, 30);
        Part(PersonGoDo.SelectorName, friend, new Vector3(0, 130, -0.5f), active: false);
        var person = friend.AddComponent<PersonGoDo>();
        _game.Host.Step();
        // Free to choose: the ring under his feet shows, and a tap on its rim chooses him at once.
        Assert.True(Hits(friend, 55, -70));

        // Sent off, the ring goes: 76 wide, a tap 20 units past his side goes by him, where the scene's box took it.
        person.SetSelectable(false);
        Assert.True(Hits(friend, 30, 0));
        Assert.False(Hits(friend, 58, 0));
        Assert.False(Hits(friend, -58, 0));

        // At work his frame is wider, and so is his box once the frame is drawn.
        Draw(anime, 110, 154);
        _game.Host.Step();
        Assert.True(Hits(friend, 50, 0));
    }
}
