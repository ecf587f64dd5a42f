using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.GameFlow.Buttons;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// Dirty spots rubbed clean: every child of the spots' container is rubbed by sliding a finger over it
/// and fades as it is; each clean one moves the bar on, and when all are clean the page sends its
/// finish message, which the scene routes to the win.
/// </summary>
public class GameCleaner : Game
{
    public const string ProgressName = "PROGRESS";
    /// <summary>The account's note that this kind has been played through.</summary>
    public const string HelpKind = "cleaner";

    public AudioClip[] actionSounds = [];
    public string itemsContainerName = "";
    /// <summary>Per spot, sent upwards when it is clean (missing entries: nothing): a dish can sparkle when its last spot goes.</summary>
    public string[] cleanMessages = [];
    public HelpFinger_Line? helper;
    /// <summary>How far either side of the first spot's centre the finger rubs, as a share of the spot's half-width.</summary>
    public float helpReach = 0.6f;

    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public SceneObject[] items = [];
    [RuntimeOnly] public GameCleaner_Item[] spots = [];
    [RuntimeOnly] public int count;

    public bool PlayRuns => started && !finished && pauseCount == 0;

    public override void Init()
    {
        items = GetChilds(SceneObject, itemsContainerName) ?? [];
        if (items.Length == 0) Context.Log.Error("GameCleaner: no spots under " + itemsContainerName + "; there is nothing to clean");
        spots = new GameCleaner_Item[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            int n = i;
            var spot = items[i].AddComponent<GameCleaner_Item>();
            spot.audioActions = actionSounds;
            spot.canRub = () => PlayRuns;
            spot.onCompleteAction = () => onSpotClean(n);
            spots[i] = spot;
        }
        progressBar = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        progressBar?.Init(items.Length, 0);
        helper?.Hide();
    }

    public override void StartGame()
    {
        base.StartGame();
        StartHelp();
    }

    private void onSpotClean(int n)
    {
        if (n < cleanMessages.Length) SendMessage(cleanMessages[n]);
        onClean();
    }

    public void onClean()
    {
        if (count >= items.Length) return;
        count++;
        progressBar?.SetCount(count);
        if (count < items.Length) return;
        helper?.Hide();
        ACCOUNT.SetHelpSeen(HelpKind);
        AccountSaving.SaveOrLog("GameCleaner");
        SendMessage(onFinishMessage);
    }

    /// <summary>Until the account has cleaned everything once, the finger rubs the first spot.</summary>
    public static bool ShowsFinger() => !ACCOUNT.GetHelpSeen(HelpKind);

    public bool HelpShowing => helper is { } h && h.SceneObject.ActiveInHierarchy;

    private void StartHelp()
    {
        if (helper is null || items.Length == 0 || !ShowsFinger()) return;
        var spot = items[0].Transform.Position;
        float reach = helpReach * 0.5f * spots[0].RubNeeded();
        helper.Show(spot with { X = spot.X - reach }, spot with { X = spot.X + reach });
    }

    public override void Update_This_Always()
    {
        // Gone at the first touch, and with the end of play whatever ended it.
        if (HelpShowing && (Framework.TouchObject.isGlobalTouch() || !started)) helper!.Hide();
    }
}
