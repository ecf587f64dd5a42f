using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Throw;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Throw;

/// <summary>
/// A slingshot page built in code: the catapult at the origin holding the item place, a row of
/// <c>items</c> item templates, a dot template, a target high up and away, and a bar; the floor 50
/// below, so a throw ends in a moment. The start, finish and fail messages are routed as a scene would.
/// </summary>
internal sealed class ThrowBoard : IDisposable
{
    public const string StartMessage = "THROW-GO";
    public const string FinishMessage = "THROW-DONE";
    public const string FailMessage = "THROW-LOST";
    public const float Floor = -50;

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject Target { get; }
    public Recorder Messages { get; private set; } = null!;
    public GameThrow Page { get; private set; } = null!;

    public ThrowBoard(int items = 5)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Saucery.GameFlow.Game.currLevel = null;
        Root = Game.Make("page");
        var catapult = Game.Make("CATAPULT", Root);
        Game.Make("ITEM-PLACE", catapult);
        var set = Game.Make("ITEMS", Root);
        for (int i = 0; i < items; i++) Game.Make((i + 1).ToString(), set);
        set.SetActive(false);
        Target = Game.Make("TARGET", Root);
        Target.Transform.LocalPosition = new Vector3(2000, 2000, 0);
        Game.Make("DOT", Root).SetActive(false);
        var bar = Game.Make("BAR", Root);
        bar.AddComponent<ProgressBar>();
        Game.Make("cell-off", bar);
        Game.Make("cell-on", bar).Transform.LocalPosition = new Vector3(40, 0, 0);
    }

    public HeadlessHost Host => Game.Host;

    public GameThrow Start(Action<GameThrow>? setUp = null)
    {
        Root.SetActive(false);
        var page = Root.AddComponent<GameThrow>();
        page.interfaceOn = false;
        page.catapultName = "CATAPULT";
        page.itemPlaceName = "ITEM-PLACE";
        page.itemProtoSetName = "ITEMS";
        page.targetName = "TARGET";
        page.traceItem = Root.Transform.Children.Select(c => c.SceneObject).First(c => c.Name == "DOT");
        page.floorY = Floor;
        page.progressBarNames = ["BAR"];
        page.onGoMessage = page.messageToStart = StartMessage;
        page.onFinishMessage = page.messageToWin = FinishMessage;
        page.onFailMessage = page.messageToFail = FailMessage;
        Messages = Root.AddComponent<Recorder>();
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step(2);
        Page = page;
        return page;
    }

    /// <summary>Presses at a point, slides by <paramref name="pull"/> (world units) and, unless held, lets go.</summary>
    public void Pull(Vector2 pull, bool hold = false, int frames = 6)
    {
        var from = new Vector3(-300, 200, 0);
        var a = Host.ToScreen(from);
        var b = Host.ToScreen(from + new Vector3(pull, 0));
        Host.Input.TouchBegin(0, a);
        Host.Step();
        for (int f = 1; f <= frames; f++)
        {
            Host.Input.TouchMove(0, Vector2.Lerp(a, b, f / (float)frames));
            Host.Step();
        }
        if (hold) return;
        Host.Input.TouchEnd(0);
        Host.Step(2);
    }

    /// <summary>Lets a flight under way come down.</summary>
    public void Land() => Host.StepUntil(() => Page.flight is null || Page.done);

    public int Caught(string message) => Messages.Caught.Count(m => m == message);

    public void Dispose() => Game.Dispose();
}
