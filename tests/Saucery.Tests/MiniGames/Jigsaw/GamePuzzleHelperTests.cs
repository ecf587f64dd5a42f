/*
 * Follows the jigsaw's demonstration from its first frame to the handover: the helper takes tile 0
 * as its child and carries it, a click puts the tile back, and play opens after the helper is
 * gone.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Jigsaw;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Jigsaw;

[Collection("game statics")]
public sealed class GamePuzzleHelperTests : IDisposable
{
    private readonly JigsawBoard _board = new(helper: true);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void The_finger_carries_the_first_tile_towards_its_place_until_a_touch_then_play_begins_on_the_next_frame()
    {
        // Tile 0 starts on home 1 and tile 1 on home 0, so one swap solves the picture.
        ACCOUNT.SetPuzzle([1, 0, 2, 3]);
        var page = _board.Start();
        var helper = Assert.Single(page.SceneObject.GetComponentsInChildren<GamePuzzle_Helper>());
        var tile = page.items[0];
        var place = JigsawBoard.Homes[1]; // where tile 0 lies, in the world: the container sits at the origin
        Assert.Same(helper.Transform, tile.Transform.Parent);
        // Frozen tiles with their colliders off cannot be dragged while the demonstration runs.
        Assert.All(page.items, t => Assert.True(t.frozen));
        Assert.All(page.items, t => Assert.False(t.SceneObject.GetComponent<Collider>()!.Enabled));

        _board.Host.StepSeconds(DemoPath.RestTime + DemoPath.CarryTime);
        Assert.True(tile.Transform.Position.X < place.X - 50, "carried left towards its place at x -50");
        var finger = helper.findWithNameDeep(GamePuzzle_Helper.FingerName)!;
        Assert.Equal(tile.Transform.Position + GamePuzzle_Helper.FingerDepth, finger.Transform.Position);

        _board.Host.ClickWorld(new Vector3(300, 300, 0)); // anywhere on the screen
        // The click returns the tile at once; unfreezing and the helper's removal are checked only
        // after further frames.
        Assert.Same(_board.Container.Transform, tile.Transform.Parent);
        Assert.Equal(place, tile.Transform.Position);
        _board.Host.Step(2);
        Assert.True(helper.SceneObject.IsDestroyed);
        Assert.All(page.items, t => Assert.False(t.frozen));
        Assert.All(page.items, t => Assert.True(t.SceneObject.GetComponent<Collider>()!.Enabled));

        // A drag 100 to the left, one whole tile, proves that the tiles really answer again.
        _board.Drag(0, new Vector2(-100, 0));
        Assert.True(page.finish);
    }
}
