/*
 * Builds a consent page by hand and takes both ways on from it: a click on the "more" button
 * passes the privacy address to the link opener, and OnStart replaces the page with the start
 * scene.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class ConsentPageTests : IDisposable
{
    private readonly GameHost _game = new(settings: new BuildSettings { PrivacyPage = "https://apps.test/privacy.html" });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void More_opens_the_privacy_page_and_start_loads_the_loading_scene()
    {
        _game.AddMarkerScene(GameGDRP.StartScene);
        var page = _game.Make("gdrp");
        // The buttons get the names that GameGDRP declares and exist before that component is
        // added. They stand 300 apart and are 100 wide, so the click at 150 hits only "more".
        foreach (var (name, x) in new[] { (GameGDRP.ButtonStartName, -150f), (GameGDRP.ButtonMoreName, 150f) })
        {
            var button = _game.Make(name, page);
            button.Transform.LocalPosition = new Vector3(x, 0, 0);
            button.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        }
        var consent = page.AddComponent<GameGDRP>();

        _game.Host.ClickWorld(new Vector3(150, 0, 0));
        Assert.Equal(["https://apps.test/privacy.html"], _game.Host.LinkOpener.Opened);

        consent.OnStart();
        _game.Host.Step(2);
        Assert.True(_game.IsLoaded(GameGDRP.StartScene));
        Assert.True(page.IsDestroyed); // the consent screen is replaced
    }
}
