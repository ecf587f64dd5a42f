using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.GameFlow.Buttons;
using Saucery.Shell;

namespace Saucery.MiniGames.Memory;

/// <summary>
/// The memory page: each round a few face-down cards turn up for a moment and back; the child taps
/// exactly those. A wrong card is a mistake and the round is shown again; a solved round leaves the
/// board, and when every card is used the story picture shows whole where the cards lay.
/// </summary>
public partial class GamePuzzleFind : Game
{
    public const string MistakesKey = "mistakes";
    public const float SolvedFadeTime = 0.5f;
    public const float NextRoundDelay = 2f;
    public const float PictureFadeTime = 1f;
    /// <summary>Star dots on the mistakes circle: the silver and gold marks.</summary>
    public const int SilverMistakesMark = 2;
    public const int GoldMistakesMark = 1;

    public AudioClip? audioTap;
    public AudioClip? audioCorrect;
    public AudioClip? audioWrong;
    /// <summary>Played when the round's cards turn up to be remembered.</summary>
    public AudioClip? audioShow;
    public string? onWrongMessage;
    public SceneObject? puzzleBorder;
    public SceneObject? puzzleBack;
    public string itemsContainer = "PUZZLE";
    public int itemsOpenNumber = 3;
    public float showTime = 1f;
    public int failCountMax = 3;
    public float failDelay = 1f;
    public string? resultPictureName;
    public string? buttonFinishName;

    [RuntimeOnly] public GamePuzzleFind_Item?[] items = [];
    [RuntimeOnly] public SceneObject? pic;
    [RuntimeOnly] public SceneObject? buttonFinish;
    [RuntimeOnly] public List<int> itemsIndexList = [];
    /// <summary>The child may tap: from the end of a showing to a mistake or the round's end.</summary>
    [RuntimeOnly] public bool roundStarted;
    /// <summary>The round's cards are turning up, waiting face up or turning back.</summary>
    [RuntimeOnly] public bool showing;
    [RuntimeOnly] public int failCount;
    [RuntimeOnly] public int itemsOpenCount;
    /// <summary>Every card is used: the picture is whole.</summary>
    [RuntimeOnly] public bool finish;
    [RuntimeOnly] public int starsPuzzle;
    [RuntimeOnly] public float timePuzzle = -1;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init()
    {
        buttonFinish = FinishButton.Prepare(this, buttonFinishName, onTapFinish);
        if (resultPictureName is { Length: > 0 })
        {
            pic = findWithNameDeep(resultPictureName);
            if (pic is not null) SetAlpha(pic, 0f);
        }
        interFace?.InitStars(failCountMax, SilverMistakesMark, GoldMistakesMark);
        interFace?.SetProgressCircle(failCountMax, failCountMax);
        var cards = PUBLIC.SortByIndex(GetChilds(findWithNameDeep(itemsContainer)) ?? []);
        items = cards.Select(InitCard).ToArray();
        itemsIndexList = Enumerable.Range(0, items.Length).ToList();
        UpdateColliders();
    }

    private GamePuzzleFind_Item InitCard(SceneObject card)
    {
        var item = card.AddComponent<GamePuzzleFind_Item>();
        item.audioAction = audioTap;
        item.onTapActionExternId = onItemTap;
        item.Init(puzzleBorder, puzzleBack, onItemOpen, onItemClose);
        return item;
    }

    public override void StartGame()
    {
        base.StartGame();
        StartRound();
    }

    public override int currStars() => MemoryRules.StarsForMistakes(failCount, failCountMax);

    /// <summary>The card whose object has the instance id, or null.</summary>
    public GamePuzzleFind_Item? getItem(int id) =>
        items.FirstOrDefault(i => Component.IsAlive(i) && i!.SceneObject.InstanceId == id);

    private IEnumerable<GamePuzzleFind_Item> Remaining => items.Where(i => Component.IsAlive(i))!;

    private IEnumerable<GamePuzzleFind_Item> RoundCards => Remaining.Where(i => i.active);

    /// <summary>
    /// Taps reach a card only during play, while no card is turning, and only a card still face down;
    /// a tap at any other moment is not a mistake.
    /// </summary>
    private void UpdateColliders()
    {
        bool taps = started && roundStarted && !Remaining.Any(i => i.flipping);
        foreach (var item in Remaining)
            if (item.SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = taps && !item.isOpen;
    }

    // Under a menu the cards hold their turns and the showing its time; the page's own waits stop by themselves.
    public override void onPauseStart()
    {
        foreach (var item in Remaining) item.freeze();
    }

    public override void onPauseEnd()
    {
        foreach (var item in Remaining) item.unfreeze();
    }
}
