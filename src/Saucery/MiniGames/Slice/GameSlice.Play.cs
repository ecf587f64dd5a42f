using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Slice;

// Launches, cuts, misses, the end, and the first-swipe demonstration.
public partial class GameSlice
{
    /// <summary>The demonstrated swipe, from a point on the item off its middle to past its far side.</summary>
    public static readonly Vector3 HelpFrom = new(-45, -30, 0), HelpTo = new(190, 70, 0);
    /// <summary>The miss mark stands this far above the bottom edge, where the item went down.</summary>
    public const float MissMarkRise = 70f;
    public const float MissMarkTime = 1.4f;
    /// <summary>How strongly the missed item shows at the bottom edge: a faint ghost of itself.</summary>
    public const float MissGhostAlpha = 0.55f;

    public override void Update_This()
    {
        if (!started || finished) return;
        if (help != SliceHelp.None && help != SliceHelp.Done) UpdateHelp();
        if (Time.Now < launchTime) return;
        launchTime = Time.Now + Uniform(launchDelayMin, launchDelayMax);
        if (itemProtos.Length == 0) return;
        var item = getItem(Context.Random.Next(itemProtos.Length));
        if (help == SliceHelp.Waiting && helpItem is null) helpItem = item;
    }

    private float Uniform(float min, float max) => min + (max - min) * Context.Random.NextSingle();

    /// <summary>A copy of template n tossed up from a random x, spinning once over its flight.</summary>
    public SceneObject getItem(int n)
    {
        var proto = itemProtos[n];
        var item = SceneObject.Instantiate(proto, proto.Transform.Position, proto.Transform.Rotation);
        item.Transform.SetParent(Transform, worldPositionStays: true);
        item.SetActive(true);
        var p = item.Transform.Position;
        var range = SliceRules.TakeOffRange(TouchObject.screenToWorldX(Context.Screen.Width / 2f));
        item.Transform.Position = p with { X = SliceRules.Lerp(range, Context.Random.NextSingle()) };
        float flyTime = Uniform(flyTimeMin, flyTimeMax);
        var jump = item.AddComponent<ObjectJump>();
        jump.jumpHeight = TouchObject.screenToWorldY(Context.Screen.Height);
        jump.jumpTime = flyTime;
        jump.onJumpFinish = onItemOut;
        jump.StartJump();
        var rotate = item.AddComponent<ObjectRotate>();
        rotate.rotationTime = flyTime;
        rotate.startOnAwake = true;
        if (item.GetComponent<GameSliceItem>() is { } slice)
        {
            slice.onSliceComplete = onItemSlice;
            slice.onSliceStart = onTouchItem;
        }
        else Context.Log.Warning("GameSlice: " + proto.Name + " has no GameSliceItem; it cannot be cut");
        itemsFlying.Add(item);
        return item;
    }

    private SceneObject? Flying(int id) => itemsFlying.FirstOrDefault(i => !i.IsDestroyed && i.InstanceId == id);

    /// <summary>A finger first touched an item: the Cook lunges at it.</summary>
    public void onTouchItem(int id)
    {
        if (Flying(id) is { } item) player?.Attack(item.Transform.Position, AttackTime);
    }

    public void onItemSlice(int id)
    {
        if (!started || finished || Flying(id) is not { } item) return;
        count++;
        itemsFlying.Remove(item);
        foreach (var bar in progressBars) bar?.SetCount(count);
        checkFinish();
    }

    public void onItemOut(int id)
    {
        if (!started || finished || Flying(id) is not { } item) return;
        count++;
        countLost++;
        itemsFlying.Remove(item);
        playAudio(onLostAudio);
        foreach (var bar in progressBars)
        {
            bar?.SetCount(count - 1);
            bar?.SetCross(count - 1);
        }
        interFace?.SetProgressCircle(maxLostCount, maxLostCount - countLost);
        ShowMissMark(item);
        checkFinish();
    }

    /// <summary>
    /// The missed item peeks up at the bottom edge where it went down, faint, with a sparkle over it, and
    /// fades away: the child sees which one got away and where, without a fuss.
    /// </summary>
    private void ShowMissMark(SceneObject item)
    {
        float bottom = Context.MainCamera is { } camera ? camera.Transform.Position.Y - camera.ViewSize.Y / 2 : -TouchObject.screenToWorldY(Context.Screen.Height / 2f);
        var at = new Vector3(item.Transform.Position.X, bottom + MissMarkRise, item.Transform.Position.Z);
        if (item.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        foreach (var touch in item.GetComponents<TouchObject>()) touch.Enabled = false;
        Tween.Stop(item);
        item.Transform.Position = at;
        item.Transform.Rotation = Quaternion.Identity;
        SetAlpha(item, MissGhostAlpha);
        Tween.FadeTo(item, Hash("alpha", 0f, "time", MissMarkTime / 2, "delay", MissMarkTime / 2, "oncomplete", (Action)(() => Delete(item)))!);
        if (missMark is null) return;
        var mark = SceneObject.Instantiate(missMark);
        mark.Transform.SetParent(Transform, worldPositionStays: false);
        mark.Transform.Position = at with { Z = missMark.Transform.Position.Z };
        mark.SetActive(true);
        var scale = mark.Transform.LocalScale;
        mark.Transform.LocalScale = scale * 0.3f;
        Tween.ScaleTo(mark, scale, MissMarkTime / 3);
        Tween.FadeTo(mark, Hash("alpha", 0f, "time", MissMarkTime / 2, "delay", MissMarkTime / 2, "oncomplete", (Action)(() => Delete(mark)))!);
    }

    public void checkFinish()
    {
        if (count >= rounds && countLost < maxLostCount)
        {
            finished = true;
            EndHelp();
            GameWin(currStars(), MissedKey, countLost);
            SoundManager.MANAGER?.startSound(null);
        }
        else if (countLost >= maxLostCount)
        {
            finished = true;
            EndHelp();
            started = false;
            SoundManager.MANAGER?.startSound(null);
            GameFail();
        }
    }

    /// <summary>The first item waits at the top of its flight while the finger swipes across it, until the child touches the screen.</summary>
    private void UpdateHelp()
    {
        if (helpItem is null) return;
        if (helpItem.IsDestroyed || !itemsFlying.Contains(helpItem) || helpItem.GetComponent<ObjectJump>() is not { onJump: true } jump)
        {
            EndHelp();
            return;
        }
        float top = jump.jumpTime / 2;
        if (help == SliceHelp.Waiting)
        {
            if (Time.Now - jump.startTime < top) return;
            help = SliceHelp.Showing;
            var at = helpItem.Transform.Position;
            helper?.Show(at + HelpFrom, at + HelpTo);
        }
        if (TouchObject.isGlobalTouch())
        {
            EndHelp();
            return;
        }
        jump.startTime = Time.Now - top;
        launchTime = MathF.Max(launchTime, Time.Now + launchDelayMin);
    }

    public void EndHelp()
    {
        if (help is SliceHelp.None or SliceHelp.Done) return;
        help = SliceHelp.Done;
        helper?.Hide();
    }
}
