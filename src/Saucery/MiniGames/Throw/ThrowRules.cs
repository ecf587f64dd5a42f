using System.Numerics;

namespace Saucery.MiniGames.Throw;

/// <summary>What a pull on the slingshot and the count of throws come to, free of the tree.</summary>
public static class ThrowRules
{
    /// <summary>A pull this short or shorter is a slip of the finger, not an aim.</summary>
    public const float DeadPull = 50f;
    public const float DefaultRadius = 200f;
    public const float DefaultMaxSpeed = 100f;
    public const int DefaultMaxFails = 3;

    /// <summary>How hard the pull is, 0 to 1: a pull of the full radius or more is the whole of it.</summary>
    public static float PullRate(Vector2 pull, float radius) =>
        radius <= 0 ? 1f : MathF.Min(1f, pull.Length() / radius);

    /// <summary>The throw of a pull: away from the finger, as hard as the pull; zero for a slip.</summary>
    public static Vector3 PullVelocity(Vector2 pull, float radius, float maxSpeed)
    {
        float length = pull.Length();
        if (length <= DeadPull) return Vector3.Zero;
        var away = -pull / length * PullRate(pull, radius) * maxSpeed;
        return new Vector3(away, 0);
    }

    /// <summary>Launchers right of the middle throw left, the others right.</summary>
    public static float LauncherDirection(float worldX) => worldX > 0 ? -1f : 1f;

    public static Vector3 LaunchVelocity(float worldX, float angleDegrees, float speed)
    {
        float a = angleDegrees * MathF.PI / 180f;
        return new Vector3(LauncherDirection(worldX) * MathF.Cos(a), MathF.Sin(a), 0) * speed;
    }

    /// <summary>The dots' size from the first, 1, falling to a fifth of it and a bit at the far end.</summary>
    public static float DotScale(int i, int count) => 1f - 0.8f * i / count;

    public enum Next { Throw, Fail, Finish }

    /// <summary>What follows an ended throw, with the counts already updated.</summary>
    public static Next AfterThrow(int okCount, int failCount, int maxFails, int items)
    {
        if (failCount > maxFails) return Next.Fail;
        return okCount + failCount < items ? Next.Throw : Next.Finish;
    }
}
