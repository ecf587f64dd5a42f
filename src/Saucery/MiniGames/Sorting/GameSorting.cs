using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.MiniGames.Sorting;

/// <summary>
/// The sorting game: pieces are tossed up one by one from the top of a stack, and at each toss the page
/// calls for one of the receivers. While the piece is in the air the child picks the one called for and
/// the piece flies to it; a piece that falls below the screen is lost. The tosses get quicker as the
/// stack shrinks. The scene tosses the next piece (the start message) once a call has ended, and turns
/// the page's finish and fail messages into the win and the fail.
/// </summary>
public partial class GameSorting : Game
{
    public const string failMessage = "MESSAGE-PANCAKE-LOST";
    public const string ProgressName = "PROGRESS";
    public const float EatMoveTime = 0.3f;
    public const float EatScaleTime = 0.285f;
    public const float EatScale = 0.1f;
    /// <summary>The share of a toss over which the piece grows from flat to its size.</summary>
    public const float GrowShare = 1f / 3f;

    public float jumpMaxTime = 2f;
    public float jumpMinTime = 1f;
    public float jumpHeight = 300f;
    public float jumpScreenDY = 100f;
    public int maxFailCount = 3;
    public string jumperName = "";
    public AudioClip? jumperStartAudio;
    public AudioClip? jumperLostAudio;
    public string setName = "";
    public string[] onMessages = [];
    public string[] offMessages = [];
    public string[] catchMessages = [];
    public string[] targetNames = [];
    /// <summary>Per receiver, sent upwards when a piece reaches it (a friend's happy munch).</summary>
    public string[] onOkMessages = [];
    /// <summary>Per receiver, its cue: it pulses when the child picks another receiver.</summary>
    public string[] bubbleNames = [];
    public AudioClip? eatAudio;
    /// <summary>The soft "no" when the child picks a receiver that was not called for.</summary>
    public AudioClip? wrongAudio;
    /// <summary>The finger that shows a child new to the game whom to tap.</summary>
    public HelpFinger_Line? helper;

    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public ObjectJump? jumper;
    [RuntimeOnly] public SceneObject[] blinSet = [];
    [RuntimeOnly] public SceneObject?[] targets = [];
    [RuntimeOnly] public SceneObject?[] bubbles = [];
    [RuntimeOnly] public int messagesCount = -1;
    [RuntimeOnly] public int currentN = -1;
    [RuntimeOnly] public int okCount;
    [RuntimeOnly] public int failCount;
    [RuntimeOnly] public int count;
    [RuntimeOnly] public Vector3 jumpStartPos;
    [RuntimeOnly] public Vector3 jumpStartScale;
    /// <summary>The piece is on its way to the receiver: it is caught, and a second pick counts for nothing.</summary>
    [RuntimeOnly] public bool eating;
    /// <summary>A toss asked for under a menu waits for the menu to close.</summary>
    [RuntimeOnly] public bool tossPending;
    /// <summary>The finger shows the way at each call until the child first touches the screen.</summary>
    [RuntimeOnly] public bool helpOn;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init()
    {
        helper?.Hide();
        messagesCount = SortingRules.ReceiverCount(onMessages.Length, offMessages.Length, catchMessages.Length);
        if (messagesCount <= 0) Context.Log.Error("GameSorting: no receivers (onMessages, offMessages and catchMessages); nothing will be tossed");
        initJumper();
        initSet();
        initTargets();
        progressBar = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        progressBar?.Init(blinSet.Length, 0);
        helpOn = helper is not null && FirstGoAtLevel(withoutLevel: false);
        Restart();
    }

    public void initJumper()
    {
        var obj = string.IsNullOrEmpty(jumperName) ? null : findWithNameDeep(jumperName);
        if (obj is null)
        {
            Context.Log.Error("GameSorting: no jumper " + jumperName + "; nothing will be tossed");
            return;
        }
        jumper = obj.GetComponent<ObjectJump>() ?? obj.AddComponent<ObjectJump>();
        jumper.onLimitMessage = failMessage;
        jumper.jumpHeight = jumpHeight;
        jumper.jumpTime = jumpMaxTime;
        jumper.screenDY = jumpScreenDY;
        jumper.limited = false;
        jumper.audioAction = jumperStartAudio;
        jumper.audioOnLimit = jumperLostAudio;
        jumpStartPos = obj.Transform.Position;
        jumpStartScale = obj.Transform.LocalScale;
    }

    public void initSet()
    {
        var set = string.IsNullOrEmpty(setName) ? null : findWithNameDeep(setName);
        blinSet = PUBLIC.SortByIndex(GetChilds(set) ?? []);
        if (blinSet.Length == 0) Context.Log.Error("GameSorting: no pieces under " + setName);
    }

    public void initTargets()
    {
        targets = targetNames.Select(n => string.IsNullOrEmpty(n) ? null : findWithNameDeep(n)).ToArray();
        for (int i = 0; i < targets.Length; i++)
            if (targets[i] is null) Context.Log.Warning("GameSorting: no receiver " + targetNames[i]);
        bubbles = bubbleNames.Select(n => string.IsNullOrEmpty(n) ? null : findWithNameDeep(n)).ToArray();
    }

    /// <summary>The stack as it was: every piece back, nothing in the air, nothing counted.</summary>
    public void Restart()
    {
        if (jumper is not null)
        {
            Tween.Stop(jumper.SceneObject);
            jumper.StopJump();
            jumper.Transform.LocalScale = Vector3.Zero;
        }
        currentN = -1;
        eating = false;
        tossPending = false;
        okCount = failCount = count = 0;
        progressBar?.Reset();
        foreach (var piece in blinSet) piece.SetActive(true);
    }

    /// <summary>The index of the first equal entry, or -1.</summary>
    public int getMessageIndex(string message, string[] messages) => SortingRules.IndexOf(message, messages);

    // A menu holds the piece where it is: its flight and its growth go on from there once the menu closes.
    public override void onPauseStart()
    {
        if (jumper is null) return;
        jumper.freeze();
        Tween.Pause(jumper.SceneObject);
    }

    public override void onPauseEnd()
    {
        if (jumper is null) return;
        if (jumper.onJump) jumper.startTime += Time.Now - pauseTime;
        jumper.unfreeze();
        Tween.Resume(jumper.SceneObject);
        if (!tossPending) return;
        tossPending = false;
        if (!Over) StartGame();
    }
}
