using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Jigsaw;

/// <summary>
/// The jigsaw's demonstration: a finger carries the first tile towards its place and back until the
/// child touches the screen; the tile then goes back where it lay and play begins on the next frame.
/// </summary>
public class GamePuzzle_Helper : TouchObject
{
    public const string FingerName = "finger-pic";
    public const float TileDepth = -0.5f;
    public static readonly Vector3 FingerDepth = new(0, 0, -0.5f);

    [RuntimeOnly] public SceneObject? puzzleSegment;
    [RuntimeOnly] public SceneObject? puzzleParent;
    [RuntimeOnly] public Vector3 puzzleSegmentPlace;
    [RuntimeOnly] public Action? onKillAction;
    [RuntimeOnly] public bool toKill;
    /// <summary>Where the finger carries the tile to (world); the tile's own place when not given.</summary>
    [RuntimeOnly] public Vector3? demoTarget;
    [RuntimeOnly] public float playStart = -1;
    [RuntimeOnly] public Vector3 restPosition;
    private int _killFrame = -1;

    public void Play(SceneObject segment, Action? onKill)
    {
        onKillAction = onKill;
        puzzleSegment = segment;
        puzzleParent = segment.Transform.Parent?.SceneObject;
        puzzleSegmentPlace = segment.Transform.Position;
        segment.Transform.SetParent(Transform, true);
        var local = segment.Transform.LocalPosition;
        segment.Transform.LocalPosition = local with { Z = TileDepth };
        if (findWithNameDeep(FingerName) is { } finger) finger.Transform.Position = segment.Transform.Position + FingerDepth;
        restPosition = Transform.LocalPosition;
        playStart = Time.Now;
        foreach (var anime in SceneObject.GetComponentsInChildren<Animation>()) anime.Play();
    }

    public override void onTouchAction()
    {
        if (toKill || puzzleSegment is null) return;
        foreach (var anime in SceneObject.GetComponentsInChildren<Animation>()) anime.Stop();
        Transform.LocalPosition = restPosition;
        if (!puzzleSegment.IsDestroyed)
        {
            puzzleSegment.Transform.SetParent(puzzleParent?.Transform, true);
            puzzleSegment.Transform.Position = puzzleSegmentPlace;
        }
        toKill = true;
        _killFrame = Time.Frame;
    }

    public override void Update_This()
    {
        if (toKill)
        {
            if (Time.Frame <= _killFrame) return;
            onKillAction?.Invoke();
            onKillAction = null;
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (playStart < 0 || puzzleSegment is null) return;
        var way = (demoTarget ?? puzzleSegmentPlace) - puzzleSegmentPlace;
        Transform.LocalPosition = restPosition + DemoPath.Offset(Time.Now - playStart, way with { Z = 0 });
    }
}
