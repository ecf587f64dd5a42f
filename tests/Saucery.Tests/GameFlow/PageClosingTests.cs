/*
 * Checks that a page closed before any frame has run still darkens the screen, is destroyed and
 * loads the scene its message asks for. A marker scene named "index" is what the main menu message
 * should bring up.
 */
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class PageClosingTests : IDisposable
{
    private readonly GameHost _game = new();

    private sealed class Page : Game;

    public PageClosingTests()
    {
        PageFixtures.AddShellResources(_game);
        _game.AddMarkerScene("index");
        ObjBase.initROOT();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_page_closed_before_its_first_frame_still_closes_and_sends_its_message()
    {
        var page = _game.Make("page").AddComponent<Page>();
        page.interfaceOn = false;

        page.Close(Game.MESSAGE_MAIN_MENU); // before its first frame would brighten the screen

        // The wait is taken from the overlay's own fade time, with 0.2 s more for the scene to
        // load.
        _game.Host.StepSeconds(PUBLIC.DARKNESS!.fadeTime + 0.2f);
        Assert.True(page.SceneObject.IsDestroyed);
        Assert.True(_game.IsLoaded("index"));
        Assert.Equal(1f, PUBLIC.DARKNESS.GetAlpha());
    }
}
