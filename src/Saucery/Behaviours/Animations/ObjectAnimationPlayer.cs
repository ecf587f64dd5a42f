using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Animations;

/// <summary>
/// Plays its object's clips one after another from a queue: a clip asked for at once cuts the running
/// one short, a queued one waits for it to end, and each may say what to do when it is over. A tap
/// steps through the clips; a message can start one by name.
/// </summary>
public class ObjectAnimationPlayer : TouchObject
{
    /// <summary>A clip waiting to play, and what to do once it has.</summary>
    public sealed class ListItem(int index, Action? action)
    {
        public int index = index;
        public Action? action = action;
    }

    public AnimationClip[] clips = [];
    public string[] messagesToStart = [];

    [RuntimeOnly] public ListItem? currItem;
    [RuntimeOnly] public List<ListItem> itemsList = new();
    [RuntimeOnly] public Animation? anime;
    [RuntimeOnly] public int n;

    protected override void OnCreate()
    {
        base.OnCreate();
        anime = SceneObject.GetComponent<Animation>() ?? SceneObject.AddComponent<Animation>();
    }

    public void Play(int index) => Play(index, null, false);

    public void Play(int index, Action? action) => Play(index, action, true);

    public void Play(int index, Action? action, bool queue)
    {
        if (index < 0 || index >= clips.Length) return;
        n = index;
        itemsList.Add(new ListItem(index, action));
        if (!queue) Stop();
    }

    public override void Update_This()
    {
        if (IsPlaying()) return;
        var done = currItem;
        currItem = null;
        done?.action?.Invoke();
        if (itemsList.Count == 0) return;
        currItem = itemsList[0];
        itemsList.RemoveAt(0);
        PlayAnimation(anime, clips[currItem.index]);
    }

    public void Stop() => anime?.Stop();

    public bool IsPlaying() => anime is { IsDestroyed: false, IsPlaying: true };

    public int GetPlayingIndex() => n;

    public void SetAnimationSpeed(float speed) => SetAnimationSpeed(anime, speed);

    public override void onTapAction()
    {
        if (clips.Length == 0) return;
        Play(n);
        n = (n + 1) % clips.Length;
    }

    public override void CatchMessage(string message)
    {
        for (int i = 0; i < messagesToStart.Length; i++)
            if (messagesToStart[i] == message) Play(i);
    }
}
