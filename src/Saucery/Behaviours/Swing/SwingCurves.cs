using System.Numerics;

namespace Saucery.Behaviours.Swing;

/// <summary>The curves of the swing, jump and rotation components, as pure functions of their inputs.</summary>
public static class SwingCurves
{
    public const float FullTurn = 360f;
    public const float HalfTurn = 180f;
    public const float QuarterTurn = 90f;

    /// <summary>The shortest jump or hop; a shorter (or zero) time would make its speeds infinite.</summary>
    public const float MinJumpTime = 0.05f;

    /// <summary>+1 or −1 from a uniform u in [0, 1]; halves round to even.</summary>
    public static float RandomSign(float u) => 1f - 2f * MathF.Round(u, MidpointRounding.ToEven);

    /// <summary>The offset of an oscillator t seconds into a run; a run without loop dies away to nothing.</summary>
    public static Vector2 OscillatorOffset(float t, float actionTime, float oscillNum, Vector2 amplitude, Vector2 signs, bool loop, bool half)
    {
        if (actionTime <= 0f) return Vector2.Zero;
        float s = MathF.Sin(2f * MathF.PI * oscillNum * t / actionTime);
        float x = s * signs.X * amplitude.X, y = s * signs.Y * amplitude.Y;
        if (!loop)
        {
            float damping = (actionTime - t) / actionTime;
            x *= damping;
            y *= damping;
        }
        if (half)
        {
            x = MathF.Abs(x) * signs.X;
            y = MathF.Abs(y) * signs.Y;
        }
        return new Vector2(x, y);
    }

    /// <summary>
    /// The shaker's angle in degrees t seconds into a run. No swings (a zero count or time) is no angle:
    /// the period would be infinite or zero and the angle not a number.
    /// </summary>
    public static float ShakeAngle(float t, float shakeTime, float shakeNum, float dirSign, float angleMax, bool linear, bool loop, bool half)
    {
        if (shakeNum <= 0f || shakeTime <= 0f) return 0f;
        float p = shakeTime / shakeNum;
        float tau = t - p * MathF.Floor(t / p);
        if (linear)
        {
            float q = tau * FullTurn / p;
            float k = q > 3f * QuarterTurn ? q - FullTurn : q > QuarterTurn ? HalfTurn - q : q;
            return dirSign * angleMax * k / QuarterTurn;
        }
        float c = dirSign * angleMax;
        float d;
        if (loop) d = MathF.Sin(2f * MathF.PI * shakeNum * tau / shakeTime);
        else
        {
            d = MathF.Sin(2f * MathF.PI * shakeNum * t / shakeTime);
            c *= (shakeTime - t) / shakeTime;
        }
        return half ? MathF.Abs(c * d) * dirSign : c * d;
    }

    /// <summary>A jump's time, held to <see cref="MinJumpTime"/> at least.</summary>
    public static float JumpDuration(float jumpTime) => MathF.Max(jumpTime, MinJumpTime);

    /// <summary>
    /// Take-off speed v and gravity w of a jump that peaks at <paramref name="height"/> half-way and is back
    /// at take-off height at <paramref name="jumpTime"/>.
    /// </summary>
    public static (float v, float w) JumpSpeeds(float height, float jumpTime)
    {
        float h2 = JumpDuration(jumpTime) / 2f;
        float w = 2f * height / (h2 * h2);
        return (h2 * w / 2f + height / h2, w);
    }

    /// <summary>Height above take-off t seconds after it.</summary>
    public static float JumpHeightAt(float t, float v, float w) => v * t - w * t * t / 2f;

    /// <summary>Start speed and deceleration that carry a hop out by <paramref name="offset"/> at mid-hop.</summary>
    public static (float v, float w) HopSpeeds(float offset, float jumpTime)
    {
        float h2 = JumpDuration(jumpTime) / 2f;
        float w = 2f * offset / (h2 * h2);
        return (offset / h2 + h2 * w / 2f, w);
    }

    /// <summary>Start speed and deceleration of a hop's scale change (it reaches the change at mid-hop).</summary>
    public static (Vector3 v, Vector3 w) HopScaleSpeeds(Vector3 change, float jumpTime)
    {
        float h2 = JumpDuration(jumpTime) / 2f;
        return (2f * change / h2, 2f * change / (h2 * h2));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float a = degrees - FullTurn * MathF.Floor(degrees / FullTurn);
        return a >= FullTurn ? 0f : a;
    }

    /// <summary>An angle in degrees brought into (−180, 180].</summary>
    public static float WrapSigned(float degrees)
    {
        float a = Wrap360(degrees);
        return a > HalfTurn ? a - FullTurn : a;
    }

    /// <summary>The dial's target angle: where it stood when grabbed, turned by the finger's turn about its centre.</summary>
    public static float RotorTarget(float startAngle, Vector2 fromCentreNow, Vector2 fromCentreAtGrab) =>
        startAngle + (MathF.Atan2(fromCentreNow.Y, fromCentreNow.X) - MathF.Atan2(fromCentreAtGrab.Y, fromCentreAtGrab.X)) * 180f / MathF.PI;

    /// <summary>
    /// The turn to apply to a dial at <paramref name="current"/> degrees so it stands at <paramref name="target"/>,
    /// the short way round; with limits the dial stops at the nearer limit along its way instead of
    /// passing through the forbidden arc.
    /// </summary>
    public static float RotorTurn(float current, float target, float? minAngle = null, float? maxAngle = null)
    {
        float turn = WrapSigned(target - current);
        if (minAngle is null && maxAngle is null) return turn;
        float from = WrapSigned(current);
        float lo = minAngle ?? -HalfTurn, hi = maxAngle ?? HalfTurn;
        from = Math.Clamp(from, lo, hi);
        float to = Math.Clamp(from + turn, lo, hi);
        return to - WrapSigned(current);
    }

    /// <summary>The rotor tap's next rotation in [0, 360).</summary>
    public static float NextTapRotation(float rotation, float angleStep) => Wrap360(rotation + angleStep);
}
