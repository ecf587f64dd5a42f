using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Memory;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Memory;

/// <summary>
/// A row of memory cards built in code, 100 units square and 120 apart, with a card-back template, an
/// optional finish button, the cards dealt in the order given, and the scene-3A row for the account.
/// </summary>
internal sealed class MemoryBoard : IDisposable
{
    public const string Level = "scene-3A";
    public const float Spacing = 120;

    public GameHost Game { get; } = new();
    public SceneObject Root { get; private set; } = null!;
    public GamePuzzleFind Page { get; private set; } = null!;

    public MemoryBoard()
    {
        Saucery.Tests.GameFlow.MenuTemplates.AddLevelMenus(Game);
        Game.AddResource("CARD-BACK.json", """
            { "objects": [ { "name": "CARD-BACK", "components": [ { "type": "MeshRenderer" } ] } ] }
            """);
    }

    public HeadlessHost Host => Game.Host;

    /// <summary>Lays out <paramref name="cards"/> cards and starts the page; each round deals the card numbers of <paramref name="deal"/> in turn.</summary>
    public GamePuzzleFind Start(int cards, int[] deal, bool finishButton = false, Action<GamePuzzleFind>? setUp = null)
    {
        Saucery.GameFlow.Game.currLevel = LEVELS.GetLevel(Level);
        Root = Game.Make("page");
        var container = Game.Make("PUZZLE", Root);
        for (int i = 0; i < cards; i++)
        {
            var card = Game.Make("card-" + i, container);
            card.Transform.LocalPosition = new Vector3((i - (cards - 1) / 2f) * Spacing, 0, 20);
            card.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
            card.AddComponent<MeshRenderer>().SharedMaterial = new Material("face-" + i);
        }
        Game.Make("picture", Root).AddComponent<MeshRenderer>().SharedMaterial = new Material("picture");
        if (finishButton)
        {
            var button = Game.Make("button-finish", Root);
            button.Transform.Position = new Vector3(300, -300, -1);
            button.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
            button.AddComponent<MeshRenderer>().SharedMaterial = new Material("button");
            // The scenes' finish button pulses from the moment it shows.
            var pulse = button.AddComponent<Saucery.Behaviours.Effects.ObjectScale>();
            pulse.startOnAwake = true;
            pulse.loop = true;
        }
        Root.SetActive(false);
        var page = Root.AddComponent<GamePuzzleFind>();
        page.interfaceOn = false;
        page.resultPictureName = "picture";
        page.puzzleBack = Game.Context.Resources.Load<SceneObject>("CARD-BACK");
        page.random = new DealingRandom(deal);
        if (finishButton) page.buttonFinishName = "button-finish";
        setUp?.Invoke(page);
        Root.SetActive(true);
        Host.Step();
        Page = page;
        return page;
    }

    public GamePuzzleFind_Item Card(int i) => Page.items[i]!;

    public bool Touchable(int i) => Card(i).SceneObject.GetComponent<Collider>()!.Enabled;

    /// <summary>Shows its face: open, not mid-turn, its back hidden.</summary>
    public bool FaceUp(int i) => Card(i).isOpen && !Card(i).flipping && Card(i).objBackSide is { ActiveSelf: false };

    /// <summary>A tap at the card's screen point, and the frames for its turn to end.</summary>
    public void Tap(int i, float then = 0.3f)
    {
        Host.ClickWorld(Card(i).Transform.Position);
        Host.StepSeconds(then);
    }

    /// <summary>Steps through the showing until the child may tap.</summary>
    public void WaitForPlay() => Assert.True(Host.StepUntil(() => Page.roundStarted, 600), "play did not start");

    public int Wins => Host.Analytics.Events.Count(e => e.Parameters.ContainsKey("stars"));

    public int Fails => Host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_FAIL);

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// Deals the given card numbers: each draw picks the position in the list of cards left that holds the next
/// number, so a test says which cards make each round. Past the list it draws the first card left.
/// </summary>
internal sealed class DealingRandom(int[] cards) : Random(7)
{
    private readonly List<int> _left = [];
    private int _next;

    public override int Next(int maxValue)
    {
        if (_left.Count == 0) _left.AddRange(Enumerable.Range(0, 64));
        int card = _next < cards.Length ? cards[_next++] : _left[0];
        int at = _left.IndexOf(card);
        _left.RemoveAt(at);
        return at;
    }
}
