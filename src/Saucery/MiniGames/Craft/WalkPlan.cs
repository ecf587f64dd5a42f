using System.Numerics;

namespace Saucery.MiniGames.Craft;

/// <summary>
/// Where a person sent to a point stops and how long it walks: it faces the point's side, stops so
/// that its working point lies on the point, and works in place when that stop is close by.
/// </summary>
public readonly record struct WalkPlan(bool Walks, float Dir, Vector3 Target, float Time)
{
    /// <summary>A stop at most this far away is worked from where the person stands.</summary>
    public const float InPlaceDistance = 10f;

    /// <param name="harvestPoint">The working point's offset for a person facing +1.</param>
    public static WalkPlan To(Vector3 position, Vector3 point, float dir, Vector2 harvestPoint, float goSpeed)
    {
        float dx = point.X - position.X;
        // Straight above or below keeps the facing it has.
        float facing = dx == 0 ? dir : MathF.Sign(dx);
        var target = new Vector3(point.X - facing * harvestPoint.X, point.Y - harvestPoint.Y, position.Z);
        float dist = Vector3.Distance(position, target);
        bool walks = dist > InPlaceDistance;
        float time = walks && goSpeed > 0 ? dist / goSpeed : 0f;
        return new WalkPlan(walks, facing, walks ? target : position, time);
    }
}
