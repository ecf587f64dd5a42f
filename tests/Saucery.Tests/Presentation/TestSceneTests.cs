/*
 * Loads the real test-sprites scene on a host without a camera, steps it twice, then checks the
 * error log and the map item of each sprite.
 */
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation;

public sealed class TestSceneTests
{
    [Fact]
    public void The_sprite_test_scene_loads_cleanly_and_every_sprite_finds_its_frame()
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        game.Host.LoadScene("test-sprites");
        game.Host.Step(2);

        Assert.Empty(game.Host.Log.Errors);
        var sprites = game.Context.Scenes.ActiveScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<SpriteTextureMap2D>()).ToList();
        // Assert.All passes on an empty list, so this minimum keeps the next check from succeeding
        // on nothing.
        Assert.True(sprites.Count >= 6);
        Assert.All(sprites, s => Assert.NotNull(s.mapItem));
    }
}
