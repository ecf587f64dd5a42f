/*
 * Throws off short-lived copies of the object's children. Starting switches the children off and
 * keeps them as templates; a tap or the matching message then asks for a burst. Each flake is
 * taken from the page's ParticlePool, given a random place, size and flight time, and moved by a
 * tween whose completion hands it back to the pool.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>A tap lets a burst of flakes, copies of its children, drift off along a vector and vanish.</summary>
public class ObjectSnowFallGenerator : TouchObject
{
    /// <summary>The most flakes one burst makes.</summary>
    public const int MaxItems = 100;
    public const string MoveCompleteMethod = nameof(onMoveComplete);

    public string messageToStart = "";
    [AtMost(MaxItems)] public int itemsNumber = 5;
    public Vector2 range;
    public float scaleMin = 0.75f;
    public float scaleMax = 1.25f;
    public Vector3 moveVector = Vector3.Zero;
    public float moveTimeMin = 0.75f;
    public float moveTimeMax = 1.25f;
    public float generationDelay = 1f;

    [RuntimeOnly] public List<SceneObject> protos = new();
    [RuntimeOnly] public float lastGenerateTime;
    [RuntimeOnly] public ParticlePool? pool;

    protected override void OnStart()
    {
        protos.Clear();
        // Gathered before a burst can hang flakes under this same object, so flakes are not taken
        // for templates.
        foreach (var child in Transform.Children) protos.Add(child.SceneObject);
        foreach (var proto in protos) proto.SetActive(false);
        // Back-dated by one delay so the first burst need not wait: at time 0 with a delay of 1, 0
        // − (−1) is not below 1.
        lastGenerateTime = -generationDelay;
    }

    public override void onTapAction() => generate();

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(message) && message == messageToStart) generate();
    }

    /// <summary>A burst, unless the last one was less than the delay ago.</summary>
    public void generate()
    {
        if (Time.Now - lastGenerateTime < generationDelay || protos.Count == 0) return;
        for (int i = 0; i < itemsNumber; i++) MakeFlake();
        lastGenerateTime = Time.Now;
    }

    private void MakeFlake()
    {
        var template = protos[Context.Random.Next(protos.Count)];
        if (template.IsDestroyed) return;
        pool = ParticlePool.For(PageRoot.HolderFor(SceneObject), Context, pool);
        var flake = pool.Take(template, Transform);
        var random = Context.Random;
        var offset = new Vector3(
            ParticleCurves.Uniform(random, -range.X / 2, range.X / 2),
            ParticleCurves.Uniform(random, -range.Y / 2, range.Y / 2), 0f);
        // A reused flake still has the turn and size of its last flight, so both are set from the
        // template, not multiplied onto the flake.
        flake.Transform.LocalRotation = template.Transform.LocalRotation;
        flake.Transform.LocalScale = template.Transform.LocalScale * ParticleCurves.Uniform(random, scaleMin, scaleMax);
        flake.Transform.Position = Transform.Position + offset;
        // In world units from where it starts: the generator's own place is already in the start.
        Tween.MoveTo(flake, Hash(
            "position", flake.Transform.Position + moveVector,
            "time", ParticleCurves.Uniform(random, moveTimeMin, moveTimeMax),
            "easetype", Ease.Linear,
            "oncomplete", MoveCompleteMethod,
            "oncompletetarget", SceneObject,
            "oncompleteparams", flake)!);
    }

    /// <summary>
    /// If the generator has since changed pools, the new one does not own this flake and Release
    /// deletes it.
    /// </summary>
    public void onMoveComplete(SceneObject flake) => ParticlePool.Release(pool, flake);
}
