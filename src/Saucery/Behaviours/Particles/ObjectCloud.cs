/*
 * Fills a rectangle with copies of a template and keeps each one drifting at an even speed between
 * random points near its own home. OnStart draws the homes and first targets, and Update_This
 * steps every living particle towards its target, drawing a new one on arrival. A tap replaces
 * only the targets; the homes stay, so particles that reach their puffed-out places wander back by
 * themselves.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>A cloud of particles that each wobble about a home of their own; a tap puffs it out.</summary>
public class ObjectCloud : TouchObject
{
    /// <summary>A particle this close to its target picks the next one.</summary>
    public const float TargetReach = 5f;
    public const int MaxParticles = 200;

    public Vector2 size = Vector2.One;
    public float particleMinScale = 1f;
    public float particleMaxScale = 1f;
    public float particleMinRotation;
    public float particleMaxRotation;
    public float particleOscillationWidth;
    /// <summary>
    /// Seconds a particle takes to travel one oscillation width: a width of 20 and a time of 2 give
    /// 10 units a second.
    /// </summary>
    public float particleOscillationTime = 1f;
    public string particleName = "";
    [AtMost(MaxParticles)] public int particlesNumber = 10;
    public float onTapForce;

    /// <summary>
    /// The three lists run in parallel, one index for one particle. A destroyed particle is skipped
    /// but keeps its entry, because removing it from one list alone would pair the others with the
    /// wrong homes.
    /// </summary>
    [RuntimeOnly] public List<SceneObject> particles = new();
    [RuntimeOnly] public List<Vector3> particlesBase = new();
    [RuntimeOnly] public List<Vector3> particlesTargets = new();

    protected override void OnStart()
    {
        if (particlesNumber <= 0) return;
        var template = string.IsNullOrEmpty(particleName) ? null : Context.Resources.Load<SceneObject>(particleName);
        if (template is null)
        {
            Context.Log.Warning($"ObjectCloud: {SceneObject.Path} has no particle template \"{particleName}\"");
            return;
        }
        var random = Context.Random;
        // Homes keep half a wobble clear of the edge so that targets stay inside the area. A size
        // of 200 with a width of 20 puts homes within 90 of the centre and wobble targets within
        // 100.
        var half = size / 2 - new Vector2(particleOscillationWidth / 2);
        for (int i = 0; i < particlesNumber; i++)
        {
            var particle = SceneObject.Instantiate(template, Transform);
            float s = ParticleCurves.Uniform(random, particleMinScale, particleMaxScale);
            particle.Transform.LocalScale = new Vector3(s, s, s);
            var home = new Vector3(ParticleCurves.Uniform(random, -half.X, half.X), ParticleCurves.Uniform(random, -half.Y, half.Y), 0f);
            particle.Transform.LocalPosition = home;
            float turn = ParticleCurves.Uniform(random, particleMinRotation, particleMaxRotation);
            particle.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
            particles.Add(particle);
            particlesBase.Add(home);
            particlesTargets.Add(NearHome(home));
        }
    }

    private Vector3 NearHome(Vector3 home)
    {
        float w = particleOscillationWidth / 2;
        var random = Context.Random;
        return home + new Vector3(ParticleCurves.Uniform(random, -w, w), ParticleCurves.Uniform(random, -w, w), 0f);
    }

    public override void Update_This()
    {
        // A time of 0 would be an endless speed: the particle then simply stands at its target.
        float step = particleOscillationTime > 0 ? particleOscillationWidth / particleOscillationTime * Time.Delta : float.PositiveInfinity;
        for (int i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            if (particle.IsDestroyed) continue;
            if (particle.GetComponent<Animation>() is { Clip: not null, IsPlaying: false } clip) clip.Play();
            var pos = particle.Transform.LocalPosition;
            // The new target is drawn before the step, so an arriving particle does not pause for
            // a frame. With a width of 3, no two points of the wobble square are more than about
            // 4.3 apart, so a particle inside it redraws every frame.
            if (Vector3.Distance(pos, particlesTargets[i]) <= TargetReach) particlesTargets[i] = NearHome(particlesBase[i]);
            var to = particlesTargets[i] - pos;
            float distance = to.Length();
            // Standing exactly on the target would make the division below 0 by 0.
            if (distance <= 0) continue;
            // The step is capped at the distance left, so the target is never overshot: a step of
            // 2 over a distance of 8 covers a quarter of the way, and an endless step lands on it
            // exactly.
            particle.Transform.LocalPosition = pos + to * (MathF.Min(step, distance) / distance);
        }
    }

    public override void onTapAction()
    {
        if (onTapForce <= 0) return;
        for (int i = 0; i < particlesBase.Count; i++)
        {
            var home = particlesBase[i];
            float length = home.Length();
            // The target lies on the line from the cloud's centre through the home, onTapForce
            // units out: home (30, 40) and a force of 200 give (120, 160). A home at the very
            // centre has no direction, so that particle keeps its target.
            if (length > 0) particlesTargets[i] = home * (onTapForce / length);
        }
    }
}
