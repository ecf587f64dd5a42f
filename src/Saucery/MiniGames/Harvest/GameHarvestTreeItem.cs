using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Harvest;

/// <summary>
/// One fruit on the tree: once started it ripens, shows for a while and drops away, and ripens again
/// later, over and over. A fruit in the hand never drops; a frozen fruit's clock stands still.
/// </summary>
public class GameHarvestTreeItem : ObjBase
{
    public float existTime = HarvestRules.DefaultExistTime;
    public float delayTime = HarvestRules.DefaultDelayTime;
    public AnimationClip? clipAppear;
    public AudioClip? audioAppear;
    public AnimationClip? clipLost;
    public AudioClip? audioLost;

    [RuntimeOnly] public Action<int>? onLost;
    [RuntimeOnly] public float startTime = -1;
    [RuntimeOnly] public ObjectDrag? drag;
    [RuntimeOnly] public bool exist;
    [RuntimeOnly] public bool started;
    /// <summary>Set while another fruit is in the hand: ripening then does not make this one touchable.</summary>
    [RuntimeOnly] public bool touchLocked;
    [RuntimeOnly] public float frozenAt = -1;

    protected override void OnStart()
    {
        if (SceneObject.GetComponent<Animation>() is null) SceneObject.AddComponent<Animation>().PlayAutomatically = false;
        drag = SceneObject.GetComponent<ObjectDrag>();
        // A fruit started before its first frame (play can begin in the page's) is already in the game.
        if (!started) SceneObject.SetActive(false);
    }

    /// <summary>Joins the game ripe at once.</summary>
    public void Go() => Begin(HarvestRules.GoStartTime(Time.Now, delayTime));

    /// <summary>Waits the delay, then ripens.</summary>
    public void Restart() => Begin(Time.Now);

    private void Begin(float from)
    {
        exist = false;
        started = true;
        startTime = from;
        // Frozen since before it began (a menu open): only the frozen time from now on is not ripening time.
        if (frozenAt >= 0) frozenAt = Time.Now;
        SceneObject.SetActive(true);
        SetAlpha(0f);
        SetCollider(false);
    }

    protected override void OnUpdate()
    {
        if (!started || frozen) return;
        float t = Time.Now - startTime;
        if (HarvestRules.IsRipeTime(t, delayTime, existTime) && !exist)
        {
            exist = true;
            SetAlpha(1f);
            playAnimation(clipAppear);
            playAudio(audioAppear);
            SetCollider(!touchLocked);
        }
        else if (HarvestRules.IsOverTime(t, delayTime, existTime) && drag is not { isDrag: true })
        {
            exist = false;
            startTime = Time.Now;
            playAnimation(clipLost);
            playAudio(audioLost);
            SetCollider(false);
            onLost?.Invoke(SceneObject.InstanceId);
        }
    }

    // A paused game is not ripening time.
    public override void onFreeze()
    {
        if (frozenAt < 0) frozenAt = Time.Now;
    }

    public override void onUnfreeze()
    {
        if (frozenAt < 0) return;
        if (started) startTime += Time.Now - frozenAt;
        frozenAt = -1;
    }

    public void SetCollider(bool on)
    {
        if (SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }
}
