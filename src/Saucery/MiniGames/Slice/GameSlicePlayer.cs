using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Slice;

/// <summary>
/// The Cook with her knife: she lunges at every item a finger touches, with the strike clip and a
/// swish, so that the blade meets the item, and then walks back to her place.
/// </summary>
public class GameSlicePlayer : ObjBase
{
    public const float ReturnTime = 1f;

    public AnimationClip? clipIdle;
    public AnimationClip? clipStrike;
    public AudioClip[] onStrikeAudio = [];
    public string strikePointName = "point";

    /// <summary>The blade's local x and y; (0, 0) without the blade child.</summary>
    [RuntimeOnly] public Vector2 strikePoint;
    [RuntimeOnly] public Vector3 startPos;
    [RuntimeOnly] public Animation? anime;
    [RuntimeOnly] public bool attacking;
    private bool _started;

    protected override void OnStart() => Begin();

    private void Begin()
    {
        if (_started) return;
        _started = true;
        startPos = Transform.Position;
        if (findWithNameDeep(strikePointName) is { } point) strikePoint = new Vector2(point.Transform.LocalPosition.X, point.Transform.LocalPosition.Y);
        anime = SceneObject.GetComponent<Animation>() ?? SceneObject.AddComponent<Animation>();
        anime.PlayAutomatically = false;
        Idle();
    }

    public void Idle()
    {
        if (clipIdle is null || anime is null) return;
        PlayAnimation(anime, clipIdle);
        SetAnimationSpeed(anime, 1f);
    }

    /// <summary>
    /// Lunges so that the blade reaches the point within <paramref name="dt"/> seconds. The blade's offset is
    /// taken as the striker's scale and turn carry it, so it is the blade, not her middle, that meets the item.
    /// </summary>
    public void Attack(Vector3 pos, float dt)
    {
        Begin();
        if (dt <= 0) dt = 0.01f;
        attacking = true;
        if (clipStrike is not null && anime is not null)
        {
            PlayAnimation(anime, clipStrike);
            SetAnimationSpeed(anime, clipStrike.Length / (2f * dt));
        }
        var blade = Transform.TransformPoint(new Vector3(strikePoint, 0f)) - Transform.Position;
        Tween.Stop(SceneObject);
        Tween.MoveTo(SceneObject, Hash("position", new Vector3(pos.X - blade.X, pos.Y - blade.Y, Transform.Position.Z), "time", dt,
            "easetype", Ease.Linear, "oncomplete", (Action)onAttackComplete)!);
        playAudio(onStrikeAudio);
    }

    public void onAttackComplete()
    {
        Idle();
        Tween.MoveTo(SceneObject, Hash("position", startPos, "time", ReturnTime, "oncomplete", (Action)(() => attacking = false))!);
    }
}
