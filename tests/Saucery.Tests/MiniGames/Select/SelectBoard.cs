using System.Numerics;
using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.MiniGames.Select;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Select;

/// <summary>
/// A select game built in code: items of the given kinds (named kind-0, kind-1 ... with their kind in
/// <see cref="ObjectInfo"/>), a row of places 150 apart, a rounds bar, and the select row for the account.
/// </summary>
internal sealed class SelectBoard : IDisposable
{
    public const string Level = "scene-4";
    public const float Spacing = 150;

    public GameHost Game { get; } = new();
    public SceneObject Root { get; private set; } = null!;
    public GameSelect Page { get; private set; } = null!;

    public SelectBoard() => Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);

    public HeadlessHost Host => Game.Host;

    public GameSelect Start((string Kind, int Count)[] kinds, int places = 3, Action<GameSelect>? setUp = null, bool withInfo = true)
    {
        Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(Level);
        Root = Game.Make("page");
        var container = Game.Make("ITEMS", Root);
        foreach (var (kind, n) in kinds)
            for (int i = 0; i < n; i++)
            {
                var item = Game.Make(kind + "-" + i, container);
                item.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
                item.AddComponent<MeshRenderer>().SharedMaterial = new Material(kind + "-" + i);
                if (withInfo) item.AddComponent<ObjectInfo>().type = kind;
            }
        var placeRow = Game.Make("PLACES", Root);
        for (int i = 0; i < places; i++)
            Game.Make("place-" + i, placeRow).Transform.LocalPosition = new Vector3((i - (places - 1) / 2f) * Spacing, 0, 10);
        Game.Make("PROGRESS", Root).AddComponent<Saucery.GameFlow.ProgressBar>();
        Root.SetActive(false);
        var page = Root.AddComponent<GameSelect>();
        page.interfaceOn = false;
        page.itemsContainerName = "ITEMS";
        page.placesContainerName = "PLACES";
        page.random = new Random(3);
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Page = page;
        return page;
    }

    public SceneObject Right => Page.currItems![0];

    public SceneObject Wrong => Page.currItems!.First(i => !GameSelect.IsRight(i));

    /// <summary>A tap at the item's screen point; nothing more is stepped than the tap takes.</summary>
    public void Tap(SceneObject item) => Host.ClickWorld(item.Transform.Position);

    /// <summary>Answers the round and waits for the next to be dealt.</summary>
    public void Answer(bool right)
    {
        Tap(right ? Right : Wrong);
        Host.StepSeconds(0.6f);
    }

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public int Fails => Host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_FAIL);

    public void Dispose() => Game.Dispose();
}
