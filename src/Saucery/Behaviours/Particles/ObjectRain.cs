using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Behaviours.Particles;

/// <summary>A shower over the scene: its sprites come up, stay and go within the rain time, while its animator loops.</summary>
public class ObjectRain : TouchObject
{
    public float rainTime = 4f;
    public float animationSpeedRate = 1f;
    public string messageToStart = "";
    public string onFinishMessage = "";
    public bool killOnFinish = true;

    [RuntimeOnly] public ObjectAnimator? animator;
    [RuntimeOnly] public List<SpriteTextureMap2D> sprs = new();
    [RuntimeOnly] public float startTime = -1f;
    [RuntimeOnly] public bool killThis;

    protected override void OnStart()
    {
        animator = SceneObject.GetComponent<ObjectAnimator>() ?? SceneObject.AddComponent<ObjectAnimator>();
        animator.speedRate *= animationSpeedRate;
        animator.isLoop = false;
        animator.stopPlay();
        sprs.Clear();
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponent<SpriteTextureMap2D>() is { } sprite) sprs.Add(sprite);
        ShowSprites(0f);
    }

    public override void onTapAction() => Go();

    /// <summary>Starts the shower; the animator starts itself from the same tap or message when it is set up for them.</summary>
    public void Go()
    {
        startTime = Time.Now;
        if (animator is null) return;
        animator.isLoop = true;
        animator.stopPlay();
    }

    public override void Update_This()
    {
        if (killThis)
        {
            // The shower's own sound is heard to its end.
            if (SceneObject.GetComponent<AudioSource>() is not { IsPlaying: true }) Delete();
            return;
        }
        if (startTime < 0) return;
        float t = Time.Now - startTime;
        if (t <= rainTime)
        {
            ShowSprites(ParticleCurves.RainAlpha(t, rainTime));
            return;
        }
        ShowSprites(0f);
        SendMessage(onFinishMessage);
        startTime = -1f;
        if (animator is not null)
        {
            animator.isLoop = false;
            animator.stopPlay();
        }
        if (killOnFinish) killThis = true;
    }

    private void ShowSprites(float alpha)
    {
        foreach (var sprite in sprs)
            if (IsAlive(sprite)) sprite.setAlpha(alpha);
    }

    private float _frozenAt = -1f;

    // A shower caught by a freeze (a dozing page) stands still with it, its falling sheets too, and goes on
    // from the same moment when thawed.
    public override void onFreeze()
    {
        if (SceneObject.GetComponent<Animation>() is { } player) player.Enabled = false;
        _frozenAt = Time.Now;
    }

    public override void onUnfreeze()
    {
        if (SceneObject.GetComponent<Animation>() is { } player) player.Enabled = true;
        if (_frozenAt >= 0 && startTime >= 0) startTime += Time.Now - _frozenAt;
        _frozenAt = -1f;
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(message) && message == messageToStart) activateOnTap();
    }
}
