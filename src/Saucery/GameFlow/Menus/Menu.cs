using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Framework;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>
/// A menu template's root: slides its "CONTENT" in from above, wires its buttons once it has arrived,
/// and on a button slides out, fades its "bg" and closes, sending a message or running an action.
/// While it is switched on it holds every page paused and takes every touch: nothing under it answers,
/// and its own buttons answer only once it has settled.
/// </summary>
public partial class Menu : MenuClass, IMenu, ITouchLayer
{
    public const string MESSAGE_START = GameMessages.MENU_MESSAGE_START;
    public const string MESSAGE_REPLAY = GameMessages.MENU_MESSAGE_REPLAY;
    public const string MESSAGE_NEXT = GameMessages.MENU_MESSAGE_NEXT;
    public const string MESSAGE_EXIT = GameMessages.MENU_MESSAGE_EXIT;
    public const string MESSAGE_MAIN = GameMessages.MENU_MESSAGE_MAIN;

    public const string ContentName = "CONTENT";
    public const string BgName = "bg";

    /// <summary>How far above its place the content starts and leaves to.</summary>
    public const float SlideDistance = 1000f;

    public const float SlideInShare = 0.7f;
    public const float FadeInShare = 0.3f;
    public const float SlideOutShare = 0.5f;
    public const float FadeOutShare = 0.7f;

    /// <summary>
    /// Frames the content must stand at its place before a touch counts: a touch in the frame after
    /// the arrival was given before the child could see the menu still.
    /// </summary>
    public const int SettleFrames = 2;

    public AudioClip? onOpenSound;
    public AudioClip? onCloseSound;
    public bool hideble;
    public SceneObject? onKillUnhide;
    public float moveTime = 1f;

    [RuntimeOnly] public bool toKill;
    [RuntimeOnly] public string? onKillMessage;
    [RuntimeOnly] public Action? onKillAction;
    [RuntimeOnly] public SceneObject? content;
    [RuntimeOnly] public SceneObject? bg;
    [RuntimeOnly] public float bgAlfa = 1f;
    [RuntimeOnly] public Sprite2D? bgSprite;

    // Counted in the pause count; a menu counts once however often it is switched on and off.
    private bool _counted;

    // Between the start of the slide-out and the next activation: buttons no longer answer.
    private bool _closing;

    // The frame the content arrived in; -1 while it slides in.
    private int _arrivedFrame = -1;

    bool IMenu.hideble
    {
        get => hideble;
        set => hideble = value;
    }

    protected override void OnCreate()
    {
        content = findWithNameDeep(ContentName);
        bg = findWithNameDeep(BgName);
        bgSprite = bg?.GetComponent<Sprite2D>();
        if (bg is not null) bgAlfa = GetAlpha(bg);
    }

    /// <summary>Settled: arrived some frames ago, no button pressed yet and not leaving.</summary>
    public bool TakesTouches => _arrivedFrame >= 0 && !_closing && !toKill && Time.Frame - _arrivedFrame >= SettleFrames;

    protected override void OnEnable()
    {
        TouchLayers.Raise(this);
        if (_counted) return;
        _counted = true;
        Game.pauseCount++;
    }

    protected override void OnDisable()
    {
        TouchLayers.Remove(this);
        Uncount();
    }

    protected override void OnDestroy()
    {
        TouchLayers.Remove(this);
        Uncount();
    }

    private void Uncount()
    {
        if (!_counted) return;
        _counted = false;
        Game.pauseCount--;
    }

    protected override void OnStart()
    {
        init();
        foreach (var button in findWithNameDeepArray(SceneObject, "button-close"))
            if (button.GetComponent<Saucery.Framework.TouchObject>() is { } touch) touch.onTapActionExtern = onClose;
    }

    public void Activate()
    {
        SceneObject.SetActive(true);
        TouchLayers.Raise(this);
        _closing = false;
        toKill = false;
        _arrivedFrame = -1;
        if (content is not null)
        {
            content.Transform.LocalPosition = new Vector3(0, SlideDistance, 0);
            Tween.MoveTo(content, Hash("position", Vector3.Zero, "islocal", true, "time", moveTime * SlideInShare,
                "easetype", Ease.Linear, "oncomplete", (Action)GoMenu)!);
        }
        if (bg is not null)
        {
            if (bgSprite is not null) bgSprite.setAlfa(0);
            else SetAlpha(bg, 0);
            Tween.FadeTo(bg, Hash("alpha", bgAlfa, "time", moveTime * FadeInShare)!);
        }
        if (onOpenSound is not null) playAudio(onOpenSound);
        onActivate();
        if (content is null) GoMenu();
    }

    /// <summary>The content has arrived: the buttons are wired, and answer once it has settled.</summary>
    public void GoMenu()
    {
        _arrivedFrame = Time.Frame;
        attachTapAction("button-replay", onReplay);
        attachTapAction("button-exit", onExit);
        attachTapAction("button-back", onBack);
        attachTapAction("button-next", onNext);
        attachTapAction("button-menu", onMain);
        attachTapAction("button-start", onStart);
        Go();
    }

    public void Close()
    {
        toKill = false;
        _closing = true;
        if (content is not null)
            Tween.MoveTo(content, Hash("position", new Vector3(0, SlideDistance, 0), "islocal", true, "time", moveTime * SlideOutShare, "easetype", Ease.Linear)!);
        if (bg is not null)
            Tween.FadeTo(bg, Hash("alpha", 0f, "time", moveTime * FadeOutShare, "easetype", Ease.Linear, "oncomplete", (Action)Kill)!);
        else
            Invoke(Kill, moveTime * FadeOutShare); // without a background to fade, the same time passes
        if (onCloseSound is not null) playAudio(onCloseSound);
    }

    public void Kill()
    {
        if (IsDestroyed || SceneObject.IsDestroyed) return;
        var message = onKillMessage;
        var action = onKillAction;
        onKillMessage = null;
        onKillAction = null;
        SendMessage(message);
        action?.Invoke();
        var unhide = onKillUnhide;
        onKillUnhide = null;
        unhide?.GetComponent<Menu>()?.Activate();
        if (hideble) SceneObject.SetActive(false);
        else Delete();
    }

    public void SetOnKillAction(Action? onKillAction) => this.onKillAction = onKillAction;

    protected override void OnUpdate()
    {
        if (toKill)
        {
            Close();
            return;
        }
        // Keys, like touches, belong to the newest menu alone.
        if (TouchLayers.Top == this) TestKeys();
        Update_This();
    }

    public override void CatchMessage(string message) => CatchMessage_This(message);

    public virtual void init() { }

    public virtual void onActivate() { }

    public virtual void Go() { }

    public virtual void Update_This() { }

    public virtual void CatchMessage_This(string message) { }
}
