/*
 * Builds a level map page by hand with a single button on it and drives it through real clicks on
 * a headless game. The constructor assembles the page while it is inactive and lets it settle, and
 * the one test then presses the button, answers the gate wrongly and then rightly, and checks
 * after each step whether the map has taken its message and the page has loaded.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>The level map's other-apps button: the page of store links opens only past the parental gate.</summary>
public sealed class LevelMapOtherAppsTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly GameIndex _map;
    private readonly SceneObject _button;

    public LevelMapOtherAppsTests()
    {
        PageFixtures.AddShellResources(_game);
        MenuTemplates.AddGate(_game);
        _game.AddMarkerScene("other-apps");
        ObjBase.initROOT();
        var page = _game.Make("index");
        // The page stays inactive until the button and the interfaceOn setting are in place, so
        // GameIndex wakes with its child already there.
        page.SetActive(false);
        _button = _game.Make(GameIndex.ButtonOtherName, page);
        _button.Transform.LocalPosition = new Vector3(0, -300, 0);
        _button.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        _map = page.AddComponent<GameIndex>();
        _map.interfaceOn = false;
        page.SetActive(true);
        _game.Host.StepSeconds(1.2f);
    }

    public void Dispose() => _game.Dispose();

    private void Press(SceneObject obj, Vector3 offset = default) => _game.Host.ClickWorld(obj.Transform.Position + offset);

    private void Type(MenuEnterCode gate, string digits)
    {
        foreach (var d in digits) Press(ObjBase.findWithNameDeep(gate.SceneObject, d.ToString())!);
        Press(ObjBase.findWithNameDeep(gate.SceneObject, "OK")!);
    }

    [Fact]
    public void The_other_apps_button_asks_the_parental_gate_and_only_the_right_sum_opens_the_page()
    {
        // The press lands off the centre but inside the 100 by 100 box, whose edges are 50 from
        // the middle.
        Press(_button, new Vector3(-31, 22, 0));
        _game.Host.StepSeconds(1.5f);
        var gate = MenuEnterCode.menuEnter;
        Assert.NotNull(gate);
        Assert.Null(_map.onKillMessage);
        Assert.False(_game.IsLoaded("other-apps"));

        // Fixes the question at 47 and 5, whose sum is 52, so the 51 typed next is certain to be
        // wrong.
        gate.resetQuestion(47, 5);
        Type(gate, "51");
        _game.Host.StepSeconds(1.5f);
        Assert.Null(_map.onKillMessage);

        Type(gate, gate.strAnswer);
        _game.Host.StepSeconds(2.5f); // the gate slides out, the screen darkens, the page opens

        Assert.Equal(GameMessages.MESSAGE_OTHER_APPS, _map.onKillMessage);
        Assert.True(_game.IsLoaded("other-apps"));
    }
}
