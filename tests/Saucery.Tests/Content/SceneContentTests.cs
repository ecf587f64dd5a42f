using Saucery.Engine;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>Every scene of the content loads without a single error: every component, field, picture and clip it names exists.</summary>
public sealed class SceneContentTests
{
    [Theory]
    [MemberData(nameof(ContentScenes.All), MemberType = typeof(ContentScenes))]
    public void The_scene_loads_and_runs_cleanly(string scene)
    {
        using var game = new GameHost(withCamera: false, realContent: true);

        Assert.NotNull(game.Host.LoadScene(scene));
        game.Host.Step(3);

        Assert.Empty(game.Host.Log.Errors);
        Assert.Contains(game.Context.Scenes.LoadedScenes, s => s.RootObjects.Count > 0);
        foreach (var sprite in game.Context.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).SelectMany(o => o.GetComponentsInChildren<Saucery.Presentation.SpriteTextureMap2D>()))
            // A sprite switched on in the last frame gets its first frame in the next one.
            Assert.True(!sprite.HasStarted || sprite.mapItem is not null, $"{scene}: {sprite.SceneObject.Path} shows no frame \"{sprite.pictureName}\"");
    }
}
