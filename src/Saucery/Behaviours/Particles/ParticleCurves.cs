using System.Numerics;

namespace Saucery.Behaviours.Particles;

/// <summary>The curves and draws of the particle effects, as pure functions of their inputs.</summary>
public static class ParticleCurves
{
    public const float Gravitation = 9.8f;
    /// <summary>Without a growth speed a puff grows with the cube of its age over this.</summary>
    public const float CubicGrowthDivisor = 125f;
    public const float MinCubicScaleFrom = 0.1f;
    /// <summary>Turn of a puff, in degrees per second, when no time per turn is set.</summary>
    public const float DefaultPuffTurn = 60f;
    public const float PieceSpinRate = 0.02f;
    /// <summary>Integer components of a sprite piece's direction are drawn from [−100, 100).</summary>
    public const int DirectionRange = 100;
    /// <summary>Draws of a zero direction in a row before a fixed one is used; each has a chance of 1 in 40,000.</summary>
    public const int DirectionTries = 8;

    /// <summary>Where a puff of age t is from where it started: half t² times the wind (tilted by dA) less a little gravity.</summary>
    public static Vector2 PuffOffset(float t, float windDirection, float dA, float windForce, bool useGravitation, float mass)
    {
        float w = (dA + 1) * windDirection * MathF.PI / 180f;
        float half = 0.5f * t * t;
        float fall = useGravitation ? mass * Gravitation : 0f;
        return new Vector2(half * windForce * MathF.Cos(w), half * (windForce * MathF.Sin(w) - fall));
    }

    /// <summary>Uniform scale of a puff of age t: linear growth, or cubic when no growth speed is set.</summary>
    public static float PuffScale(float t, float sampleScale, float scaleFrom, float scaleSpeed) =>
        scaleSpeed > 0
            ? sampleScale * (scaleFrom + scaleSpeed * t)
            : sampleScale * (MathF.Max(scaleFrom, MinCubicScaleFrom) + t * t * t / CubicGrowthDivisor);

    /// <summary>
    /// A puff's alpha after a frame of <paramref name="dt"/> at <paramref name="age"/>: over the last
    /// share <paramref name="fadeRate"/> of its life it fades to nothing; over the first twice that share it
    /// comes up from <paramref name="alphaFrom"/> when that is below 1.
    /// </summary>
    public static float PuffAlpha(float alpha, float age, float dt, float lifeTime, float fadeRate, float alphaFrom)
    {
        float span = lifeTime * fadeRate;
        if (age > lifeTime - span) alpha = span > 0 ? MathF.Max(0f, alpha - dt / span) : 0f;
        if (age < 2 * span && alphaFrom < 1) alpha = alphaFrom + age * (1 - alphaFrom) / (2 * span);
        return alpha;
    }

    /// <summary>Degrees per second a puff turns: a turn per <paramref name="rotationTime"/>, or 60, in its direction.</summary>
    public static float PuffTurnSpeed(float rotationDir, float rotationTime) =>
        rotationTime > 0 ? rotationDir * 360f / rotationTime : rotationDir * DefaultPuffTurn;

    /// <summary>Rain shows as 2 sin(2π t / T), cut to [0, 1]: full from T/12 to 5T/12, gone from T/2.</summary>
    public static float RainAlpha(float t, float rainTime) =>
        rainTime <= 0 ? 0f : Math.Clamp(2f * MathF.Sin(2f * MathF.PI * t / rainTime), 0f, 1f);

    /// <summary>
    /// A piece's spin from u in [−1, −0.5] and v in [0, 1]: u + 2 × (v rounded, halves to even), so in
    /// [−1, −0.5] or [1, 1.5] times 2 % of the piece speed.
    /// </summary>
    public static float PieceSpin(float pieceSpeed, float u, float v) =>
        pieceSpeed * PieceSpinRate * (u + 2f * MathF.Round(v, MidpointRounding.ToEven));

    /// <summary>
    /// A unit direction of the plane from integer components in [−100, 100). (0, 0) has no direction, so it is
    /// drawn again; after <see cref="DirectionTries"/> zeros in a row the direction is straight up.
    /// </summary>
    public static Vector2 IntegerPlaneDirection(Random random)
    {
        for (int i = 0; i < DirectionTries; i++)
        {
            var raw = new Vector2(random.Next(-DirectionRange, DirectionRange), random.Next(-DirectionRange, DirectionRange));
            if (raw != Vector2.Zero) return Vector2.Normalize(raw);
        }
        return Vector2.UnitY;
    }

    /// <summary>A uniformly random unit direction of the plane.</summary>
    public static Vector2 RandomUnit(Random random)
    {
        float a = random.NextSingle() * 2f * MathF.PI;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The vector's direction, or a random one when it has none (a zero vector).</summary>
    public static Vector2 DirectionOr(Vector2 v, Random random)
    {
        float length = v.Length();
        return length > 1e-6f && float.IsFinite(length) ? v / length : RandomUnit(random);
    }

    public static float Uniform(Random random, float min, float max) => min + random.NextSingle() * (max - min);
}
