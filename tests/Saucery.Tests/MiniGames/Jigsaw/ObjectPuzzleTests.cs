/*
 * Drives an ObjectPuzzle of three tiles in a row by simulated touches. The constructor builds the
 * tiles under an inactive root, sets up the puzzle with a dealt shuffle and then wakes it, so each
 * test starts with tiles 0 and 1 exchanged. Drag and At work in world positions, and _messages
 * collects the calls of the completion action.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.Jigsaw;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Jigsaw;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the framework root
/// and other game state are static.
/// </summary>
[Collection("game statics")]
public sealed class ObjectPuzzleTests : IDisposable
{
    private static readonly Vector3[] Homes = [new(-100, 0, 20), new(0, 0, 20), new(100, 0, 20)];

    private readonly GameHost _game = new();
    private readonly ObjectPuzzle _puzzle;
    private readonly List<string> _messages = new();

    public ObjectPuzzleTests()
    {
        // Has to come first, since the puzzle is made as a child of ObjBase.Root.
        ObjBase.initROOT();
        var root = _game.Make("puzzle", ObjBase.Root);
        // Kept inactive until the random source and the action are set; otherwise the puzzle could
        // wake and shuffle without them.
        root.SetActive(false);
        for (int i = 0; i < Homes.Length; i++)
        {
            var seg = _game.Make("seg-" + i, root);
            seg.Transform.Position = Homes[i];
            seg.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        }
        _puzzle = root.AddComponent<ObjectPuzzle>();
        _puzzle.onCompleteMessage = "picture-whole";
        // Tile 0 swaps with 1, then 1 with 1 and 2 with 2: tiles 0 and 1 trade places.
        _puzzle.random = new DealtRandom(1, 1, 2);
        _puzzle.onCompleteAction = () => _messages.Add("action");
        root.SetActive(true);
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    private Vector3 At(int seg) => _puzzle.segs[seg].Transform.Position;

    private void Drag(int seg, Vector3 to)
    {
        var from = _game.Host.ToScreen(At(seg));
        var end = _game.Host.ToScreen(to);
        _game.Host.Input.TouchBegin(0, from);
        // Five moves at 1/5 to 5/5 of the way, so the last one lies exactly on the target before
        // the release.
        for (int f = 1; f <= 5; f++) _game.Host.Input.TouchMove(0, Vector2.Lerp(from, end, f / 5f));
        _game.Host.Input.TouchEnd(0);
        _game.Host.StepUntil(() => _game.Host.Input.IsIdle);
        _game.Host.Step(2);
    }

    [Fact]
    public void A_dropped_tile_trades_places_with_the_tile_under_it_and_the_whole_picture_is_reported_once()
    {
        Assert.Equal([Homes[1], Homes[0], Homes[2]], _puzzle.segs.Select(s => s.Transform.Position));
        Assert.False(_puzzle.complete);

        // The drop is 30 and 20 units off the centre of home 0, yet the tile must land exactly on
        // it.
        Drag(0, Homes[0] + new Vector3(30, -20, 0));

        Assert.Equal(Homes[0], At(0));
        Assert.Equal(Homes[1], At(1));
        Assert.True(_puzzle.complete);
        Assert.Equal(["action"], _messages);
        // Extra frames after completion would show an action that fires again on every update.
        _game.Host.Step(5);
        Assert.Equal(["action"], _messages);
    }

    [Fact]
    public void A_tile_dropped_on_no_other_goes_back_to_where_it_was_picked_up()
    {
        var from = _game.Host.ToScreen(At(0));
        // Tile 0 lies at the middle home, so 250 units up takes it clear of the whole row, whose
        // tiles are 100 high.
        _game.Host.Input.TouchBegin(0, from).TouchMove(0, from + new Vector2(60, 250));
        _game.Host.StepUntil(() => _game.Host.Input.IsIdle);
        _game.Host.Step();
        Assert.Equal(Homes[1] + new Vector3(60, 250, -ObjectPuzzle.LiftDepth), At(0)); // in the hand, over the others
        _game.Host.Input.TouchEnd(0);
        _game.Host.Step(2);

        Assert.Equal(Homes[1], At(0));
        Assert.Equal(Homes[0], At(1));
        // All colliders must be on again after the release, or a tile could no longer be picked
        // up.
        Assert.All(_puzzle.segs, s => Assert.True(s.GetComponent<Collider>()!.Enabled));
    }
}
