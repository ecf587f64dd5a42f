using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>One puff of smoke: it rises on the wind, grows, turns, fades over the end of its life and goes.</summary>
public class ObjectSmokeSample : ObjBase
{
    public const float TiltSpread = 0.1f;

    public string sampleName = "";
    public float windDirection;
    public float windForce;
    public float sampleScale = 1f;
    public float sampleScaleFrom;
    public float sampleAlfaFrom = 1f;
    public bool useGravitation;
    public float lifeTime = 10f;
    public float rotationTime = -1f;
    public float scaleSpeed = -1f;
    public float rotationDir;

    [RuntimeOnly] public float startTime = -1f;
    /// <summary>Tilts this puff's path: the wind's direction is multiplied by 1 + dA.</summary>
    [RuntimeOnly] public float dA;
    [RuntimeOnly] public float mass = 0.01f;
    [RuntimeOnly] public float fadeRate = 0.3f;
    [RuntimeOnly] public float rotSpeed = 60f;
    [RuntimeOnly] public Vector3 startPos;
    [RuntimeOnly] public float alpha = 1f;
    [RuntimeOnly] public ParticlePool? pool;
    [RuntimeOnly] public bool launched;

    // A puff placed in a scene by hand starts on its first frame; those of a smoke are launched by it.
    protected override void OnStart()
    {
        if (!launched) Launch(Time.Now);
    }

    /// <summary>Starts the puff where it stands, born at <paramref name="bornAt"/>; a pooled puff is launched again so.</summary>
    public void Launch(float bornAt)
    {
        launched = true;
        startPos = Transform.LocalPosition;
        dA = ParticleCurves.Uniform(Context.Random, -TiltSpread, TiltSpread);
        startTime = bornAt;
        rotSpeed = ParticleCurves.PuffTurnSpeed(rotationDir, rotationTime);
        ShowAlpha(sampleAlfaFrom, force: true);
        place(0f);
    }

    public float Age => Time.Now - startTime;

    protected override void OnUpdate()
    {
        float age = Age;
        if (!frozen) place(Time.Delta);
        ShowAlpha(ParticleCurves.PuffAlpha(alpha, age, Time.Delta, lifeTime, fadeRate, sampleAlfaFrom));
        if (age > lifeTime) ParticlePool.Release(pool, SceneObject);
    }

    /// <summary>Puts the puff where its age says and turns it by a frame of <paramref name="dt"/>.</summary>
    public void place(float dt)
    {
        float t = Age;
        var offset = ParticleCurves.PuffOffset(t, windDirection, dA, windForce, useGravitation, mass);
        Transform.LocalPosition = new Vector3(startPos.X + offset.X, startPos.Y + offset.Y, startPos.Z);
        float s = ParticleCurves.PuffScale(t, sampleScale, sampleScaleFrom, scaleSpeed);
        Transform.LocalScale = new Vector3(s, s, s);
        if (rotSpeed != 0 && dt != 0)
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotSpeed * dt * MathF.PI / 180f);
    }

    public void setTime(float age)
    {
        startTime = Time.Now - age;
        place(0f);
    }

    // The colours are written only when the alpha changes: most of a puff's life it stays the same.
    private void ShowAlpha(float a, bool force = false)
    {
        if (!force && a == alpha) return;
        alpha = a;
        SetAlpha(a);
    }
}
