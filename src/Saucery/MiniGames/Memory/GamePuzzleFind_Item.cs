using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Memory;

/// <summary>
/// A memory card: it turns over by shrinking to an edge and growing back, showing its face when it
/// belongs to the round and its back otherwise, and tells the page when each turn has ended.
/// </summary>
public class GamePuzzleFind_Item : TouchObject
{
    public static readonly Vector3 BorderOffset = new(0, 0, -1);
    public static readonly Vector3 BackOffset = new(0, 0, -0.5f);

    public float timeSwitch = 0.1f;

    [RuntimeOnly] public SceneObject? objBackSide;
    [RuntimeOnly] public Action<int>? onOpenAction;
    [RuntimeOnly] public Action<int>? onCloseAction;
    [RuntimeOnly] public bool active;
    [RuntimeOnly] public bool isOpen;
    /// <summary>True from the start of a turn to its end, either way.</summary>
    [RuntimeOnly] public bool flipping;
    /// <summary>Seconds left before the timed close; below 0 when none is waiting.</summary>
    [RuntimeOnly] public float closeIn = -1;
    /// <summary>The card's own scale, which each turn comes back to.</summary>
    [RuntimeOnly] public Vector3 baseScale = Vector3.One;

    public void Init(SceneObject? objBorder, SceneObject? objBackSide, Action<int>? onOpenAction, Action<int>? onCloseAction)
    {
        if (objBorder is not null) PlaceCopy(objBorder, BorderOffset);
        this.objBackSide = objBackSide is null ? null : PlaceCopy(objBackSide, BackOffset);
        this.onOpenAction = onOpenAction;
        this.onCloseAction = onCloseAction;
        baseScale = Transform.LocalScale;
        if (SceneObject.GetComponent<Collider>() is null) SceneObject.AddComponent<BoxCollider>();
    }

    private SceneObject PlaceCopy(SceneObject template, Vector3 offset)
    {
        var copy = SceneObject.Instantiate(template);
        copy.Transform.SetParent(Transform, false);
        copy.Transform.LocalPosition = offset;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.SetActive(true);
        RedrawSprite(copy);
        return copy;
    }

    public override void onTapAction() => OpenItem();

    public void OpenItem()
    {
        if (isOpen) return;
        isOpen = true;
        Turn(onOpenPrepare);
    }

    public void CloseItem()
    {
        closeIn = -1;
        if (!isOpen) return;
        isOpen = false;
        Turn(onClosePrepare);
    }

    /// <summary>Closes the card after the given seconds of play; a pause holds the wait.</summary>
    public void CloseAfter(float seconds) => closeIn = Math.Max(0, seconds);

    public void onOpenPrepare()
    {
        // A card outside the round turns over and still shows its back.
        objBackSide?.SetActive(!active);
        Unfold(onOpenComplete);
    }

    public void onOpenComplete()
    {
        flipping = false;
        onOpenAction?.Invoke(SceneObject.InstanceId);
    }

    public void onClosePrepare()
    {
        objBackSide?.SetActive(true);
        Unfold(onCloseComplete);
    }

    public void onCloseComplete()
    {
        flipping = false;
        onCloseAction?.Invoke(SceneObject.InstanceId);
    }

    private void Turn(Action atEdge)
    {
        flipping = true;
        Tween.Stop(SceneObject);
        Flip(new Vector3(0, baseScale.Y, baseScale.Z), atEdge);
    }

    private void Unfold(Action done) => Flip(baseScale, done);

    private void Flip(Vector3 scale, Action done) =>
        Tween.ScaleTo(SceneObject, new Dictionary<string, object?>
        {
            ["scale"] = scale,
            ["time"] = timeSwitch,
            ["easetype"] = Ease.Linear,
            ["oncomplete"] = done,
        });

    public override void Update_This()
    {
        if (closeIn < 0) return;
        closeIn -= Time.Delta;
        if (closeIn <= 0) CloseItem();
    }

    // Under a menu the card holds its turn and its wait.
    public override void onFreeze() => Tween.Pause(SceneObject, true);

    public override void onUnfreeze() => Tween.Resume(SceneObject, true);
}
