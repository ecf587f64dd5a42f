using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.BlockPuzzle;

/// <summary>
/// One piece of the block puzzle: its blocks are its direct children, each with its home in the
/// picture. While loose it stands a unit nearer the camera with a card behind every block; it moves a
/// cell at a time inside the grid, turns by quarter turns, and settles back into the picture once
/// every block is home.
/// </summary>
public class GamePuzzleTetris_Item : ObjBase
{
    /// <summary>A loose piece stands this much nearer the camera than the picture.</summary>
    public static readonly Vector3 Lift = new(0, 0, -1);
    public static readonly Vector3 BgOffset = new(0, 0, 0.5f);
    public const float SettledBgScale = 1.1f;

    [RuntimeOnly] public (float X, float Y, float W, float H) range;
    [RuntimeOnly] public Vector2 step;
    [RuntimeOnly] public SceneObject? itemBg;
    [RuntimeOnly] public List<SceneObject> items = new();
    [RuntimeOnly] public List<Vector3> itemsBasePos = new();
    [RuntimeOnly] public bool enabled = true;
    [RuntimeOnly] public float angle;
    [RuntimeOnly] public Action? onComplete;
    [RuntimeOnly] public List<SceneObject> backs = new();
    /// <summary>Where the piece itself stands when it is home, unturned (world).</summary>
    [RuntimeOnly] public Vector3 homePosition;
    private bool _settled;

    private bool _created;

    /// <summary>The page calls it on adding the piece (which may be switched off): its blocks' homes are noted and the blocks lifted.</summary>
    public void Create()
    {
        if (_created) return;
        _created = true;
        homePosition = Transform.Position;
        items = GetChildsList() ?? new List<SceneObject>();
        itemsBasePos = items.Select(b => b.Transform.Position).ToList();
        foreach (var block in items) block.Transform.Position += Lift;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Create();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (itemBg is null) return;
        foreach (var block in items)
        {
            var back = SceneObject.Instantiate(itemBg);
            back.Transform.SetParent(block.Transform, false);
            back.Transform.LocalPosition = BgOffset;
            back.Transform.LocalScale = Vector3.One;
            back.SetActive(true);
            RedrawSprite(back);
            backs.Add(back);
        }
    }

    public void Move(Vector2 dir)
    {
        if (!enabled) return;
        var p = Transform.Position;
        Transform.Position = BlockRules.Clamp(p + new Vector3(dir.X * step.X, dir.Y * step.Y, 0), range);
    }

    public void Rotate(float dAngle)
    {
        if (!enabled) return;
        angle = BlockRules.Wrap(angle + dAngle);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    /// <summary>Every block on its own home (x and y): a square turned a quarter covers its cells but is not placed.</summary>
    public bool OnPlace()
    {
        if (items.Count == 0) return false;
        for (int i = 0; i < items.Count; i++)
            if (!BlockRules.Near(items[i].Transform.Position, itemsBasePos[i], step)) return false;
        return true;
    }

    /// <summary>The piece settles: the cards behind its blocks grow a little and fade, then the blocks sink back into the picture.</summary>
    public void Finish(float dt, Action? complete)
    {
        if (!enabled) return;
        enabled = false;
        onComplete = complete;
        // Snap exactly home: the blocks are within a quarter cell of it.
        for (int i = 0; i < items.Count; i++)
            items[i].Transform.Position = itemsBasePos[i] + Lift;
        var fading = items.Select(b => b.Transform.ChildCount > 0 ? b.Transform.GetChild(0).SceneObject : null).Where(b => b is not null).ToList();
        if (fading.Count == 0 || dt <= 0)
        {
            onFinishComplete();
            return;
        }
        for (int i = 0; i < fading.Count; i++)
        {
            var back = fading[i]!;
            bool last = i == fading.Count - 1;
            Tween.FadeTo(back, Hash("alpha", 0f, "time", dt, "easetype", Ease.Linear, "oncomplete", last ? (Action)onFinishComplete : null)!);
            Tween.ScaleTo(back, Vector3.One * SettledBgScale, dt);
        }
    }

    public void onFinishComplete()
    {
        if (_settled) return;
        _settled = true;
        for (int i = 0; i < items.Count; i++) items[i].Transform.Position = itemsBasePos[i];
        onComplete?.Invoke();
    }
}
