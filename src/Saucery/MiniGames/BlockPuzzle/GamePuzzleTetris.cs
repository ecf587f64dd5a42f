using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Harvest;
using Saucery.Progress;

namespace Saucery.MiniGames.BlockPuzzle;

/// <summary>
/// The block puzzle page: a picture cut into pieces of square blocks. One piece at a time comes up at
/// a random cell of the grid, perhaps turned; the child moves it a cell at a time with the arrow
/// buttons (or keys) and turns it with the turn button riding on it (or Enter) until every block is
/// on its home. It then settles into the picture and the next comes up; the last one completes it.
/// </summary>
public partial class GamePuzzleTetris : Game
{
    public const string ButtonOk = "button-ok";
    public const string ButtonLeft = "button-left";
    public const string ButtonRight = "button-right";
    public const string ButtonUp = "button-up";
    public const string ButtonDown = "button-down";
    public const string ButtonRotate = "button-rotate";
    public static readonly Vector3 RotateButtonOffset = new(0, 0, -1.5f);
    public const float AppearScale = 3f;
    public const float AppearTime = 0.2f;
    /// <summary>A check waits at least this long when a sound is missing or silent.</summary>
    public const float MinCheckDelay = 0.05f;

    public string? onCompleteMessage;
    public string itemsContainer = "PUZZLE";
    public AudioClip? moveAudio;
    public AudioClip? rotateAudio;
    public AudioClip? placeAudio;
    public AudioClip? completeAudio;
    /// <summary>Heard when the piece is at its place but not the right way round: nothing wrong, only not yet.</summary>
    public AudioClip? wrongAudio;
    public SceneObject? itemBg;
    /// <summary>A glow (switched off in the scene) shown over each home cell of the loose piece when it is there turned wrong.</summary>
    public SceneObject? placeGlow;
    public float glowTime = 1.5f;
    /// <summary>The whole picture under the grid, shown faintly so the child sees what goes where.</summary>
    public string? guideName;
    public float guideAlpha = 0.3f;
    public const float GuideFadeTime = 0.3f;
    /// <summary>The finger that shows the first move on a first go at the level.</summary>
    public HelpFinger_Line? helper;

    [RuntimeOnly] public List<GamePuzzleTetris_Item> items = new();
    [RuntimeOnly] public List<GamePuzzleTetris_Item> allItems = new();
    [RuntimeOnly] public GamePuzzleTetris_Item? currItem;
    [RuntimeOnly] public (float X, float Y, float W, float H) range;
    [RuntimeOnly] public Vector2 step;
    [RuntimeOnly] public SceneObject? container;
    [RuntimeOnly] public SceneObject? guide;
    [RuntimeOnly] public SceneObject? buttonOk;
    [RuntimeOnly] public SceneObject? buttonLeft;
    [RuntimeOnly] public SceneObject? buttonRight;
    [RuntimeOnly] public SceneObject? buttonUp;
    [RuntimeOnly] public SceneObject? buttonDown;
    [RuntimeOnly] public SceneObject? buttonRotate;
    /// <summary>When the pending placement check runs (page time); below 0, none is pending.</summary>
    [RuntimeOnly] public float checkTime = -1;
    [RuntimeOnly] public bool complete;
    [RuntimeOnly] public BlockHelp help;
    [RuntimeOnly] public SceneObject? helpButton;
    [RuntimeOnly] public List<SceneObject> glows = new();
    /// <summary>How many times a piece came to its place turned the wrong way.</summary>
    [RuntimeOnly] public int wrongPlaces;

    public override void Init()
    {
        helper?.Hide();
        placeGlow?.SetActive(false);
        guide = guideName is { Length: > 0 } ? findWithNameDeep(guideName) : null;
        if (guide is not null) SetAlpha(guide, guideAlpha);
        container = findWithNameDeep(itemsContainer);
        if (container is null) Context.Log.Error("GamePuzzleTetris: no " + itemsContainer + "; there is nothing to put together");
        var blocks = new List<Vector3>();
        foreach (var piece in GetChilds(container) ?? [])
        {
            var item = piece.AddComponent<GamePuzzleTetris_Item>();
            item.Create();
            items.Add(item);
            blocks.AddRange(item.itemsBasePos);
        }
        allItems = items.ToList();
        range = BlockRules.Range(blocks);
        step = BlockRules.Step(blocks);
        foreach (var item in items)
        {
            item.range = range;
            item.step = step;
            item.itemBg = itemBg;
            item.SceneObject.SetActive(false);
        }
        buttonOk = Wire(ButtonOk, onGameWin);
        buttonLeft = Wire(ButtonLeft, onLeft);
        buttonRight = Wire(ButtonRight, onRight);
        buttonUp = Wire(ButtonUp, onUp);
        buttonDown = Wire(ButtonDown, onDown);
        buttonRotate = Wire(ButtonRotate, onRotate);
        buttonOk?.SetActive(false);
        // The turn button rides on the loose piece; until one comes up it is not shown.
        buttonRotate?.SetActive(false);
    }

    private SceneObject? Wire(string name, Action action)
    {
        var found = Menu.attachTapAction(SceneObject, name, action);
        return found.Length > 0 ? found[0] : null;
    }

    public override void StartGame()
    {
        base.StartGame();
        startRound();
        if (helper is not null && FirstGoAtLevel(withoutLevel: true)) StartHelp();
    }

    /// <summary>Presses count only while a piece is loose, play runs and no menu is over the page.</summary>
    public bool CanMove => started && !finished && !complete && pauseCount == 0 && currItem is { enabled: true };

    public override void onKeyboardLeft() => onLeft();

    public override void onKeyboardRight() => onRight();

    public override void onKeyboardUp() => onUp();

    public override void onKeyboardDown() => onDown();

    public override void onKeyboardEnter() => onRotate();

    public void onLeft() => onTransform(new Vector2(-1, 0), 0);

    public void onRight() => onTransform(new Vector2(1, 0), 0);

    public void onUp() => onTransform(new Vector2(0, 1), 0);

    public void onDown() => onTransform(new Vector2(0, -1), 0);

    public void onRotate() => onTransform(Vector2.Zero, 90);

    public override void onPauseEnd()
    {
        if (checkTime >= 0) checkTime += Time.Now - pauseTime;
    }
}
