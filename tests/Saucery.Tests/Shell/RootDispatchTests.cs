/*
 * Follows messages sent through ObjBase to Root, where they are either acted on or passed to the
 * objects below it. Commands that open a level, a page or a web link are acted on and not
 * broadcast; other texts reach the listener, except PLAY. The constructor registers marker scenes,
 * makes Root and hangs a Recorder under it, so a test sees where a message led by the scenes
 * loaded and the texts caught. Game.currLevel carries the current level from one message to the
 * next.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Shell;

public sealed class RootDispatchTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly Recorder _listener;

    public RootDispatchTests()
    {
        foreach (var scene in new[] { "end", "index", "other-apps", "scene-1", "scene-5", "scene-12A" }) _game.AddMarkerScene(scene);
        // Root has to exist before the listener is made, since the listener is hung under it and
        // would otherwise hear nothing.
        ObjBase.initROOT();
        var listenerObj = _game.Make("listener", ObjBase.Root);
        _listener = listenerObj.AddComponent<Recorder>();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("MESSAGE_OPEN_GAME:scene-5", "scene-5")]
    [InlineData("MESSAGE_OPEN_GAME:scene-5:extra", "scene-5")]
    [InlineData("tap MESSAGE_OPEN_GAME:scene-5", "scene-5")]
    [InlineData("MESSAGE_OPEN_GAME:no-such-level", "end")]
    [InlineData("MESSAGE_MAIN_MENU", "index")]
    [InlineData("MESSAGE_OTHER_APPS", "other-apps")]
    public void Dispatch_opens_the_scene_and_broadcasts_nothing(string message, string expectedScene)
    {
        // The command is found even after other text, and the level id is the piece between the
        // first colon and the next. An id that is not in the table leads to the end page.
        ObjBase.SendMessageUp(message);

        Assert.True(_game.IsLoaded(expectedScene), $"{message} should load {expectedScene}");
        Assert.Empty(_listener.Caught);
    }

    [Fact]
    public void Opening_a_level_sets_it_current_and_loads_it_additively()
    {
        ObjBase.SendMessageUp("MESSAGE_OPEN_GAME:scene-5");

        Assert.Equal("scene-5", Game.currLevel?.id);
        Assert.NotNull(ObjBase.Root);
        Assert.False(ObjBase.Root!.IsDestroyed); // additive: the scene holding Root stays
    }

    [Fact]
    public void A_message_without_colon_opens_nothing()
    {
        ObjBase.SendMessageUp("MESSAGE_OPEN_GAME");

        // Registering marker scenes does not load them, so the single loaded scene is the one the
        // test began with.
        Assert.Single(_game.Context.Scenes.LoadedScenes);
        Assert.Empty(_listener.Caught);
    }

    [Fact]
    public void Next_after_the_last_level_and_restart_without_level_end_in_the_end_page()
    {
        // scene-12A is the last row of the table, so there is no row to go on to.
        Game.currLevel = LEVELS.GetLevel("scene-12A");
        ObjBase.SendMessageUp("MESSAGE_NEXT_GAME");
        Assert.True(_game.IsLoaded("end"));

        Game.currLevel = null;
        ObjBase.SendMessageUp("MESSAGE_RESTART_GAME");
        // Levels and pages are loaded additively, so the end page from the first message is still
        // there and the count is two.
        Assert.Equal(2, _game.LoadedCount("end"));
    }

    [Fact]
    public void Next_without_a_current_level_does_nothing()
    {
        ObjBase.SendMessageUp("MESSAGE_NEXT_GAME");

        Assert.Single(_game.Context.Scenes.LoadedScenes);
    }

    [Fact]
    public void Next_opens_the_following_row_and_restart_reloads_the_current_one()
    {
        Game.currLevel = LEVELS.GetLevel(3); // scene-2A, followed by scene-3
        // The constructor does not register this scene, so it has to be added before the message
        // asks for it.
        _game.AddMarkerScene("scene-3");
        ObjBase.SendMessageUp("MESSAGE_NEXT_GAME");
        Assert.Equal("scene-3", Game.currLevel?.id);

        ObjBase.SendMessageUp("MESSAGE_RESTART_GAME");
        // The restart loads a second copy next to the first and leaves the current level as it
        // was.
        Assert.Equal(2, _game.LoadedCount("scene-3"));
        Assert.Equal("scene-3", Game.currLevel?.id);
    }

    [Fact]
    public void OpenGame_by_position_past_the_table_loads_the_end_page()
    {
        var root = ObjBase.Root!.GetComponent<ROOT>()!;
        root.openGame(0);
        Assert.True(_game.IsLoaded("scene-1"));
        // Rows count from zero, so the number of levels is the first position past the table.
        root.openGame(LEVELS.GetLevelsCount());
        Assert.True(_game.IsLoaded("end"));
    }

    [Theory]
    [InlineData("https://example.org/page", "https://example.org/page")]
    [InlineData("http://example.org/", "http://example.org/")]
    [InlineData("HTTP://EXAMPLE.ORG/", "http://example.org/")]
    [InlineData("Https://Example.org/Page", "https://example.org/Page")]
    public void A_link_is_opened_once_and_not_broadcast(string message, string opened)
    {
        ObjBase.SendMessageUp(message);

        // Scheme and host come out in lower case, while the path keeps its capitals, as in /Page.
        Assert.Equal([opened], _game.Host.LinkOpener.Opened);
        Assert.Empty(_listener.Caught);
    }

    [Theory]
    [InlineData("see https://example.org")]
    [InlineData("see HTTPS://EXAMPLE.ORG")]
    [InlineData("javascript:alert('http://x')")]
    [InlineData("file:///etc/passwd#https://x")]
    public void Something_that_only_mentions_a_link_is_logged_and_ignored(string message)
    {
        // A link counts only at the start of the message. These texts hold one further on, so they
        // are neither opened nor broadcast, and just a log line remains.
        ObjBase.SendMessageUp(message);

        Assert.Empty(_game.Host.LinkOpener.Opened);
        Assert.Empty(_listener.Caught);
        Assert.True(_game.Host.Log.Contains("not a web link"));
    }

    [Fact]
    public void Other_messages_are_broadcast_but_PLAY_never_is()
    {
        ObjBase.SendMessageUp("MENU_MESSAGE_START");
        ObjBase.SendMessageUp(GameMessages.PLAY);
        ObjBase.SendMessageDown(GameMessages.PLAY);

        // PLAY is held back in both directions, whether it is sent up or down.
        Assert.Equal(["MENU_MESSAGE_START"], _listener.Caught);
    }

    [Fact]
    public void A_sender_outside_Root_reaches_nobody_and_one_inside_reaches_everyone_under_Root()
    {
        var outside = _game.Make("outside").AddComponent<Recorder>();
        var inside = _game.Make("inside", ObjBase.Root).AddComponent<Recorder>();

        // The sender's own place decides: from outside Root the message reaches nobody, not even
        // the sender, while a sender under Root also hears itself.
        outside.SendMessage("HELLO");
        Assert.Empty(_listener.Caught);

        inside.SendMessage("HELLO");
        Assert.Equal(["HELLO"], _listener.Caught);
        Assert.Equal(["HELLO"], inside.Caught);
        Assert.Empty(outside.Caught);
    }

    [Fact]
    public void A_receiver_that_sends_again_is_served_before_the_first_send_returns()
    {
        var relay = _game.Make("relay", ObjBase.Root).AddComponent<Relay>();

        ObjBase.SendMessageDown("PING");

        // The listener hears PING first. The relay then sends PONG from within its own
        // CatchMessage, so both texts have arrived by the time the outer send returns.
        Assert.Equal(["PING", "PONG"], _listener.Caught);
        Assert.Equal(2, relay.Seen);
    }

    private sealed class Relay : ObjBase
    {
        public int Seen;

        public override void CatchMessage(string message)
        {
            Seen++;
            // Only PING is answered. The relay also hears its own PONG, and answering that as well
            // would recurse without end.
            if (message == "PING") SendMessageDown("PONG");
        }
    }

    [Fact]
    public void Root_is_made_once_keeps_the_display_awake_and_releases_resources_every_five_seconds()
    {
        var first = ObjBase.Root;
        ObjBase.initROOT();
        Assert.Same(first, ObjBase.Root);
        Assert.Equal(ScreenInfo.NeverSleep, _game.Context.Screen.SleepTimeout);

        var root = first!.GetComponent<ROOT>()!;
        _game.Host.StepSeconds(4.9f);
        Assert.Equal(0f, root.unloadTime);
        _game.Host.StepSeconds(0.2f);
        // 4.9 + 0.2 = 5.1 s: unloadTime stays 0 until the first release and then holds the time at
        // which it came, which depends on the frame, hence a range.
        Assert.InRange(root.unloadTime, 5f, 5.2f);
    }
}
