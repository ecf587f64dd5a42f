using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Jigsaw;

/// <summary>
/// A swap puzzle a scene can hold without a page of its own: its children are the tiles, shuffled on
/// the first frame; a tile dropped on another trades places with it, and the puzzle reports itself
/// once every tile is home.
/// </summary>
public class ObjectPuzzle : ObjBase
{
    /// <summary>How far a held tile comes forward.</summary>
    public const float LiftDepth = 5f;
    /// <summary>Touch points farther out than this mean "no point".</summary>
    public const float ValidTouchLimit = 10000f;

    public AudioClip? onCompleteAudio;
    public string? onCompleteMessage;
    public float onCompleteFadeTime = -1;

    [RuntimeOnly] public Action? onCompleteAction;
    [RuntimeOnly] public SceneObject[] segs = [];
    [RuntimeOnly] public SceneObject? segSelected;
    [RuntimeOnly] public Vector3 posSelected;
    [RuntimeOnly] public Vector2 lastTouchPos;
    [RuntimeOnly] public Vector3[] basePositions = [];
    [RuntimeOnly] public bool complete;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    // Without any touchable component in the scene nobody would sample the touches.
    protected override void OnCreate() => TouchObject.EnsureController();

    protected override void OnStart()
    {
        segs = GetChilds() ?? [];
        basePositions = segs.Select(s => s.Transform.Position).ToArray();
        foreach (var seg in segs)
            if (seg.GetComponent<Collider>() is null) seg.AddComponent<BoxCollider>();
        mixSegs();
    }

    /// <summary>Each tile in turn trades places with a random one; a layout that comes out whole is mixed again.</summary>
    public void mixSegs()
    {
        do
        {
            for (int i = 0; i < segs.Length; i++)
            {
                int j = random.Next(segs.Length);
                (segs[i].Transform.Position, segs[j].Transform.Position) = (segs[j].Transform.Position, segs[i].Transform.Position);
            }
        }
        while (segs.Length > 1 && checkAssembled());
    }

    public bool checkAssembled()
    {
        for (int i = 0; i < segs.Length; i++)
            if (!JigsawRules.Near(segs[i].Transform.Position, basePositions[i])) return false;
        return true;
    }

    // Runs frozen or not: the puzzle's own step.
    protected override void OnUpdate()
    {
        if (complete || segs.Length == 0) return;
        if (segSelected is null && checkAssembled())
        {
            onComplete();
            return;
        }
        bool down = TouchObject.isGlobalTouch();
        if (down && segSelected is null) PickUp();
        else if (down) Follow();
        else if (segSelected is not null)
        {
            onRelease();
            SetColliders(true);
            segSelected = null;
        }
    }

    private void PickUp()
    {
        var touched = TouchObject.getTouchedObjects();
        if (touched is null) return;
        var seg = segs.FirstOrDefault(s => Array.IndexOf(touched, s) >= 0);
        if (seg is null) return;
        segSelected = seg;
        posSelected = seg.Transform.Position;
        SetColliders(false);
        lastTouchPos = TouchObject.getTouchPoint();
        seg.Transform.Position -= new Vector3(0, 0, LiftDepth);
    }

    private void Follow()
    {
        var p = TouchObject.getTouchPoint();
        if (p.Length() >= ValidTouchLimit) return;
        segSelected!.Transform.Position += new Vector3(p - lastTouchPos, 0);
        lastTouchPos = p;
    }

    /// <summary>
    /// The dropped tile trades places with the last other tile it lies on; dropped on none, it goes back
    /// to where it was picked up, so no tile is ever left off the grid.
    /// </summary>
    public void onRelease()
    {
        var seg = segSelected!;
        var size = ColliderSize(seg);
        var drop = seg.Transform.Position;
        SceneObject? other = null;
        foreach (var s in segs)
        {
            if (s == seg) continue;
            var p = s.Transform.Position;
            if (MathF.Abs(p.X - drop.X) < size.X / 2 && MathF.Abs(p.Y - drop.Y) < size.Y / 2) other = s;
        }
        if (other is null)
        {
            seg.Transform.Position = posSelected;
            return;
        }
        var place = other.Transform.Position;
        other.Transform.Position = posSelected;
        seg.Transform.Position = place;
    }

    private static Vector2 ColliderSize(SceneObject seg)
    {
        var scale = seg.Transform.LossyScale;
        return seg.GetComponent<Collider>() switch
        {
            BoxCollider b => new Vector2(b.Size.X * scale.X, b.Size.Y * scale.Y),
            BoxCollider2D b => b.Size * new Vector2(scale.X, scale.Y),
            _ => Vector2.Zero,
        };
    }

    private void SetColliders(bool on)
    {
        foreach (var s in segs)
            if (s != segSelected && s.GetComponent<Collider>() is { } c) c.Enabled = on;
    }

    public void onComplete()
    {
        complete = true;
        SendMessage(onCompleteMessage);
        onCompleteAction?.Invoke();
        if (onCompleteFadeTime > 0)
            foreach (var s in segs) Tween.FadeTo(s, 0f, onCompleteFadeTime);
        playAudio(onCompleteAudio);
    }
}
