using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames;

/// <summary>The game's own "craft-simple" scene as a child sees it: its "everyone is busy" bubble.</summary>
public sealed class CraftSimpleSceneTests : IDisposable
{
    private readonly HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    private GameCraftSimple Open()
    {
        ObjBase.initROOT();
        PUBLIC.language = Language.Russian;
        _host.Context.Scenes.Load("craft-simple", LoadMode.Additive);
        Assert.True(_host.StepUntil(() => Game.currGame is GameCraftSimple { started: true }, 600));
        return (GameCraftSimple)Game.currGame!;
    }

    /// <summary>The highest alpha of anything drawn in the message, its text's glyphs included.</summary>
    private static float Shown(SceneObject message)
    {
        float most = 0;
        Visit(message);
        return most;

        void Visit(SceneObject o)
        {
            if (o.GetComponent<MeshRenderer>() is { SharedMaterial: { } m }) most = MathF.Max(most, m.Color.A);
            foreach (var child in o.Transform.Children) Visit(child.SceneObject);
        }
    }

    // The language is set after the scene is up, as "--lang" does and as a child's tap on a flag would.
    [Fact]
    public void The_busy_message_stays_hidden_while_a_friend_is_free_and_shows_when_both_are_away()
    {
        var page = Open();
        var message = ObjBase.findWithNameDeep(page.SceneObject, page.messageName)!;
        PUBLIC.language = Language.English;
        for (int frame = 0; frame < 120; frame++)
        {
            _host.Step();
            Assert.Equal(0f, Shown(message));
        }

        var ripe = page.craftItems.First(c => c is { state: GameCraftItem.State.LIVE })!;
        page.onItemTap(ripe.SceneObject.InstanceId);
        page.onItemTap(ripe.SceneObject.InstanceId); // the second friend is sent too
        Assert.All(page.persons, p => Assert.False(p.IsAvailable()));
        _host.Step();
        Assert.Equal(0f, Shown(message));

        page.onItemTap(ripe.SceneObject.InstanceId);
        _host.StepSeconds(0.6f);
        Assert.True(Shown(message) > 0.5f);
    }
}
