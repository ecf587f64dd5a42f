using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Shell;

namespace Saucery.MiniGames.Select;

/// <summary>
/// Find the right one: each round a few look-alikes of one kind stand at the scene's places and one of
/// them is the good one. Finding it wins the round, any other costs a mistake; the rounds played win
/// the level with a star for every mistake still allowed, the allowance used up fails it.
/// </summary>
public partial class GameSelect : Game
{
    public const string MistakesKey = "mistakes";
    public const string DefaultProgressBarName = "PROGRESS";
    /// <summary>Star dots on the mistakes circle: all three, two, one left.</summary>
    public const int CooperMark = 3;
    public const int SilverMark = 2;
    public const int GoldMark = 1;

    public string? itemsContainerName;
    public string? placesContainerName;
    /// <summary>The most rounds a level plays: each is a cell of the bar.</summary>
    public const int MaxRounds = ProgressBar.MaxCells;

    [AtMost(MaxRounds)] public int rounds = 15;
    public AudioClip[]? onOkAudios;
    public AudioClip[]? onWrongAudios;
    public string? onOkMessage;
    public string? onWrongMessage;
    public string progressBarName = DefaultProgressBarName;
    public int maxWrongCount = 3;

    [RuntimeOnly] public string[] types = [];
    [RuntimeOnly] public SceneObject[] items = [];
    [RuntimeOnly] public SceneObject[] places = [];
    [RuntimeOnly] public SceneObject[]? currItems;
    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public int count;
    [RuntimeOnly] public int countWrong;
    /// <summary>A round stands and waits for its one answer; taps during the fade to the next are not answers.</summary>
    [RuntimeOnly] public bool roundOpen;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init()
    {
        items = Children(itemsContainerName, "items");
        foreach (var item in items) InitItem(item);
        places = Children(placesContainerName, "places");
        foreach (var place in places) place.SetActive(false);
        types = PlayableTypes();
        progressBar = findWithNameDeep(progressBarName)?.GetComponent<ProgressBar>();
        progressBar?.Init(rounds, 0);
        interFace?.SetProgressCircle(maxWrongCount, maxWrongCount);
        interFace?.InitStars(CooperMark, SilverMark, GoldMark);
    }

    private SceneObject[] Children(string? containerName, string what)
    {
        var container = containerName is { Length: > 0 } ? findWithNameDeep(containerName) : null;
        var children = GetChilds(container);
        if (children is null)
            Context.Log.Error($"GameSelect: no {what} under \"{containerName}\"; there is nothing to deal");
        return children ?? [];
    }

    private void InitItem(SceneObject item)
    {
        TouchObject.PlainTouch(item).onTapActionExternId = onTapItem;
        if (item.GetComponent<Collider>() is null) item.AddComponent<BoxCollider>();
        item.SetActive(false);
    }

    /// <summary>The kinds in order of first appearance that can make a round: a right one and at least one look-alike.</summary>
    private string[] PlayableTypes()
    {
        var kinds = items.Select(TypeOf).OfType<string>().Distinct().ToArray();
        var playable = new List<string>();
        foreach (var kind in kinds)
        {
            var ofKind = items.Where(i => TypeOf(i) == kind).ToArray();
            if (ofKind.Length < SelectRules.MinItemsOfKind)
                Context.Log.Warning($"GameSelect: the kind \"{kind}\" has only {ofKind.Length} item; it is left out, a round needs a look-alike");
            else if (!ofKind.Any(IsRight))
                Context.Log.Warning($"GameSelect: the kind \"{kind}\" has no item of index {SelectRules.RightIndex}; it is left out, no answer would be right");
            else playable.Add(kind);
        }
        return playable.ToArray();
    }

    private static string? TypeOf(SceneObject item) => item.GetComponent<ObjectInfo>()?.type;

    public static bool IsRight(SceneObject item) => PUBLIC.getIndex(item.Name) == SelectRules.RightIndex;

    public override int currStars() => SelectRules.StarsLeft(maxWrongCount, countWrong);
}
