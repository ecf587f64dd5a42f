using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Animations;

/// <summary>
/// Plays the default clip of its object's animation player in passes: forward, backward, or forward
/// then back, a number of times or forever, started by a tap, a message or the first frame, and
/// reports its end. A tap on a running animation reverses it.
/// </summary>
public class ObjectAnimator : TouchObject
{
    public const string StopLogSuffix = ": --- stop play ---";

    public string onFinishMessage = "";
    [RuntimeOnly] public Action? onFinishAction;
    public string onLoopMessage = "";
    [RuntimeOnly] public Action? onLoopAction;
    public string messageToStart = "";
    public string messageToStop = "";
    public string messageToForward = "";
    public string messageToBack = "";
    public bool playOnAwake;
    public int playNumber = 1;
    public float delayAnimation;
    public float speedRate = 1f;
    public bool isLoop;
    public bool frontAndBack;

    [RuntimeOnly] public bool activated;
    [RuntimeOnly] public int playCount;
    [RuntimeOnly] public float baseSpeed = 1f;
    [RuntimeOnly] public float lastStartTime = -1f;
    [RuntimeOnly] public int dir;

    private Animation? Player => SceneObject.GetComponent<Animation>();

    private AnimationState? ClipState => Player is { Clip: { } clip } player ? player[clip.Name] ?? AddState(player, clip) : null;

    private static AnimationState? AddState(Animation player, AnimationClip clip)
    {
        player.AddClip(clip, clip.Name);
        return player[clip.Name];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ClipState is { } state) baseSpeed = state.Speed;
    }

    protected override void OnStart()
    {
        if (!playOnAwake) return;
        dir = 1;
        startPlay();
    }

    /// <summary>Starts a play from outside the pass sequence: the count of plays begins again.</summary>
    public void startPlay()
    {
        playCount = 0;
        StartPass();
    }

    private void StartPass()
    {
        activated = true;
        if (dir == 0) dir = 1;
        var player = Player;
        var state = ClipState;
        if (player is null || state is null)
        {
            // Whoever waits for the end (a launcher, a page) must not wait forever on a clip that is not there.
            Context.Log.Warning($"ObjectAnimator: {SceneObject.Name} has no {(player is null ? "animation player" : "default clip")}; it stops at once");
            stopPlay();
            return;
        }
        state.Speed = baseSpeed * speedRate * dir;
        player.Play(state.Name);
        state.Time = dir < 0 ? state.Length : 0;
        lastStartTime = Time.Now;
    }

    public void stopPlay()
    {
        dir = 0;
        Player?.Stop();
        activated = false;
        Context.Log.Info(SceneObject.Name + StopLogSuffix);
        onFinishAction?.Invoke();
        SendMessage(onFinishMessage);
    }

    public float getLength() => Player?.Clip?.Length ?? 0f;

    public float getSpeed() => ClipState?.Speed ?? 0f;

    /// <summary>Sets the running speed; later passes keep it.</summary>
    public void setSpeed(float speed)
    {
        if (ClipState is { } state) state.Speed = speed;
        if (speedRate != 0) baseSpeed = MathF.Abs(speed) / MathF.Abs(speedRate);
    }

    public override void onTapAction()
    {
        dir = dir == 0 ? 1 : -dir;
        startPlay();
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToStart) activateOnTap();
        else if (message == messageToForward) { dir = -1; activateOnTap(); }
        else if (message == messageToBack) { dir = 1; activateOnTap(); }
        else if (message == messageToStop) dir = 0;
    }

    public override void Update_This()
    {
        if (!activated || dir == 0) return;
        if (Player is { IsPlaying: true }) return;
        if (Time.Now - lastStartTime < delayAnimation) return;
        var next = AnimatorPasses.Next(dir, playCount, playNumber, isLoop, frontAndBack);
        if (next.Loop)
        {
            SendMessage(onLoopMessage);
            onLoopAction?.Invoke();
        }
        playCount = next.PlayCount;
        dir = next.Dir;
        if (next.Dir == 0) stopPlay();
        else StartPass();
    }
}
