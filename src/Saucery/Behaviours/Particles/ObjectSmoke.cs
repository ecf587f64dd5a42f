/*
 * Emits a puff every generateTime seconds while it is neither frozen nor paused, and can pause
 * itself after a set duration. Both the steady stream of OnUpdate and the ready-made plume of
 * startClouds go through makeCloud, which takes a copy of the sample from the page's pool, hands
 * it this object's settings and launches it with a start time. The pause flag is the on and off
 * switch, shared by Go, the messages and the duration check.
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>Sends up puffs of smoke, copies of a sample, one every so often; the puffs drift on the wind and fade.</summary>
public class ObjectSmoke : ObjBase
{
    /// <summary>Puffs of ages 0 to 9 seconds that <see cref="startClouds"/> makes, so a whole plume shows at once.</summary>
    public const int StartCloudCount = 10;
    public const float SampleScaleSpread = 0.1f;

    public string messageToStart = "";
    public string messageToPause = "";
    public string stateSwitchMessage = "";
    public SceneObject? sample;
    public float sampleAlfaFrom = 1f;
    public float sampleScaleFrom = 0.5f;
    public float sampleScale = 1f;
    public float scaleSpeed = 0.1f;
    public float windDirection = 90f;
    public float windForce = 50f;
    public float generateTime = 0.5f;
    public bool useGravitation;
    public bool playOnStart = true;
    public float cloudLifeTime = 5f;
    public float rotationTime = -1f;
    /// <summary>
    /// Any value but 0 is passed to every puff as it is; 0 draws -1 or 1 for each puff.
    /// </summary>
    public int rotationDir;
    /// <summary>
    /// Seconds from Go until the smoke pauses itself; 0 or less sets no limit.
    /// </summary>
    public float duration = -1f;

    [RuntimeOnly] public float startTime = -1f;
    /// <summary>
    /// Go leaves this alone, so smoke resumed after a pause longer than generateTime puffs on its
    /// next update.
    /// </summary>
    [RuntimeOnly] public float lastTime;
    [RuntimeOnly] public bool pause;
    [RuntimeOnly] public ParticlePool? pool;
    private bool _reportedNoSample;

    protected override void OnStart()
    {
        if (playOnStart) Go();
        else pause = true;
    }

    public void Go()
    {
        pause = false;
        startTime = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (frozen || pause) return;
        float now = Time.Now;
        if (now - lastTime >= generateTime)
        {
            makeCloud(0f);
            // Taking the present moment means missed puffs are not made up: after a gap of 2
            // seconds at a generateTime of 0.5, one puff appears, not four.
            lastTime = now;
        }
        if (duration > 0 && now - startTime >= duration) pause = true;
    }

    /// <summary>Ten puffs of ages 0 to 9 seconds at once.</summary>
    public void startClouds()
    {
        // Counts the plume as the latest puff, so the stream waits a full generateTime before
        // adding to it.
        lastTime = Time.Now;
        for (int age = 0; age < StartCloudCount; age++) makeCloud(age);
    }

    /// <summary>A puff of the given age at this object's place, under the page's particle pool.</summary>
    public ObjectSmokeSample? makeCloud(float age)
    {
        if (sample is null || sample.IsDestroyed)
        {
            if (!_reportedNoSample) Context.Log.Warning($"ObjectSmoke: {SceneObject.Path} has no sample to make puffs of");
            _reportedNoSample = true;
            return null;
        }
        pool = ParticlePool.For(PageRoot.HolderFor(SceneObject), Context, pool);
        var puff = pool.Take(sample);
        puff.Transform.Position = Transform.Position;
        puff.Transform.Rotation = Transform.Rotation;
        var s = puff.GetComponent<ObjectSmokeSample>() ?? puff.AddComponent<ObjectSmokeSample>();
        s.sampleName = sample.Name;
        s.windDirection = windDirection;
        s.windForce = windForce;
        // The spread only shrinks: a sampleScale of 2 gives puffs between 1.8 and 2.
        s.sampleScale = sampleScale * ParticleCurves.Uniform(Context.Random, 1f - SampleScaleSpread, 1f);
        s.sampleScaleFrom = sampleScaleFrom;
        s.sampleAlfaFrom = sampleAlfaFrom;
        s.useGravitation = useGravitation;
        s.lifeTime = cloudLifeTime;
        s.rotationTime = rotationTime;
        s.scaleSpeed = scaleSpeed;
        s.rotationDir = rotationDir != 0 ? rotationDir : (Context.Random.Next(2) == 0 ? -1 : 1);
        s.pool = pool;
        // An age is expressed by dating the launch back: at time 100, age 9 launches the puff as
        // of 91. It comes last, when the settings and pool are already in place.
        s.Launch(Time.Now - age);
        return s;
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToStart)
        {
            // A start message during smoking is ignored, so it cannot restart the duration count.
            if (pause) Go();
        }
        else if (message == messageToPause) pause = true;
        else if (message == stateSwitchMessage)
        {
            if (pause) Go();
            else pause = true;
        }
    }
}
