/*
 * Plays a catch level in a headless game and checks the page probe's log lines at three moments:
 * under the intro, after its start button is clicked, and after Escape. The log is only added to,
 * so each check expects the earlier lines as well.
 */
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Desktop.Tests;

/// <summary>The --probe says when a page answers touches, which the real-input tests wait for before they touch.</summary>
[Collection("game statics")]
public sealed class PageProbeTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false, realContent: true);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The space after the prefix keeps out messages whose first word merely begins with it.
    /// </summary>
    private string[] PageLines() =>
        _game.Host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith(PageProbe.Prefix + " ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_level_plays_once_its_intro_is_started_and_waits_under_the_pause_menu()
    {
        var host = _game.Host;
        host.LoadScene("scene-11");
        new SceneObject(host.Context, "probe").AddComponent<PageProbe>();
        Assert.True(host.StepUntil(() => SceneSearch.FindActive(host.Context, "button-start") is not null));
        // Gives a line logged too early time to show up before the check that there is none.
        host.StepSeconds(2);
        Assert.Empty(PageLines()); // the intro is over the page

        host.ClickWorld(ScreenPoints.ShapeCentre(SceneSearch.FindActive(host.Context, "button-start")!));
        Assert.True(host.StepUntil(() => PageLines().Length > 0), "the page should say it plays");
        Assert.Equal(["page CATCH-PAGE plays"], PageLines());

        host.Input.KeyPress(Key.Escape);
        Assert.True(host.StepUntil(() => PageLines().Length > 1, maxFrames: 300), "the pause menu should stop the page");
        Assert.Equal(["page CATCH-PAGE plays", "page CATCH-PAGE waits"], PageLines());
    }
}
