using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Catch;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Catch;

/// <summary>
/// A catching field built in code: item templates at the given points along the top (tag "ITEM"
/// unless named "decoy"), the catcher near the bottom, the two lane buttons and a progress bar,
/// and the scene-11 row for the account.
/// </summary>
internal sealed class CatchField : IDisposable
{
    public const string Level = "scene-11";
    public const float Top = 300, CatcherY = -250;
    public static readonly Vector3 ButtonLeftAt = new(-400, -330, -1);
    public static readonly Vector3 ButtonRightAt = new(400, -330, -1);

    public GameHost Game { get; } = new();
    public SceneObject Root { get; }
    public SceneObject Catcher { get; }
    public Recorder Messages { get; }

    /// <summary>Templates at these x positions along the top; a negative zero is not special: name decoys with <paramref name="decoys"/>.</summary>
    public CatchField(float[] templateXs, float catcherX = 0, params int[] decoys)
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Root = Game.Make("page");
        Messages = Root.AddComponent<Recorder>();
        var container = Game.Make("ITEMS", Root);
        for (int i = 0; i < templateXs.Length; i++)
        {
            bool decoy = decoys.Contains(i);
            var item = Game.Make(decoy ? "decoy-" + i : "item-" + i, container);
            if (!decoy) item.Tag = "ITEM";
            item.Transform.Position = new Vector3(templateXs[i], Top, 0);
            item.AddComponent<MeshRenderer>().SharedMaterial = new Material("item-" + i);
        }
        container.SetActive(false);
        Catcher = Game.Make("CATCHER", Root);
        Catcher.Transform.Position = new Vector3(catcherX, CatcherY, 0);
        Button(GameCatchFree.ButtonLeft, ButtonLeftAt);
        Button(GameCatchFree.ButtonRight, ButtonRightAt);
        Game.Make(GameCatchFree.ProgressName, Root).AddComponent<ProgressBar>();
    }

    private void Button(string name, Vector3 at)
    {
        var button = Game.Make(name, Root);
        button.Transform.Position = at;
        button.AddComponent<BoxCollider>().Size = new Vector3(120, 120, 1);
        button.AddComponent<TouchObject>();
    }

    public HeadlessHost Host => Game.Host;

    public GameCatchFree Page { get; private set; } = null!;

    /// <summary>Adds the page last, set up as a scene file would set it, and lets it start.</summary>
    public GameCatchFree Start(Action<GameCatchFree>? setUp = null)
    {
        Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(Level);
        Root.SetActive(false);
        var page = Root.AddComponent<GameCatchFree>();
        page.interfaceOn = false;
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Assert.True(Host.StepUntil(() => page.started, 600), "play did not start");
        Page = page;
        return page;
    }

    public SceneObject[] Falling => Page.items.ToArray();

    public void Press(Key key)
    {
        Host.Input.KeyPress(key);
        Host.StepUntil(() => Host.Input.IsIdle);
    }

    /// <summary>Holds a finger on the button for the frames given, then lifts it.</summary>
    public void Hold(Vector3 button, int frames)
    {
        var at = Host.ToScreen(button);
        Host.Input.TouchBegin(0, at);
        for (int f = 0; f < frames; f++) Host.Input.TouchMove(0, at);
        Host.Input.TouchEnd(0);
        Host.StepUntil(() => Host.Input.IsIdle);
    }

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public int Fails => Host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_FAIL);

    public void Dispose() => Game.Dispose();
}
