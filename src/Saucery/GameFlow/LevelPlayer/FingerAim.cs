using System.Globalization;
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.GameFlow;

/// <summary>
/// Where a child's finger lands on a thing, checked by the game's own hit test. The finger goes to a
/// random point of the picture's inner part; where another thing is drawn over that point the child
/// sees the other one there and looks for a clear part of this one instead. Anything else that the
/// hit test answers with, nothing or another thing, is a fault of the touch areas.
/// </summary>
public sealed class FingerAim
{
    /// <summary>Random points tried on a thing partly behind another before looking over all of it.</summary>
    public const int LookTries = 12;

    /// <summary>Fractions across and up the inner picture looked at for parts not covered.</summary>
    private static readonly double[] GridSpots = [0, 0.25, 0.5, 0.75, 1];

    private readonly EngineContext _context;
    private readonly Random _random;

    public FingerAim(EngineContext context, Random random)
    {
        _context = context;
        _random = random;
    }

    /// <summary>
    /// The point a finger goes to for the thing; with <paramref name="checkReach"/> false (a page that reads
    /// the finger anywhere) only a point off the screen is a fault. Null without a main camera.
    /// </summary>
    public FingerPress? Aim(SceneObject thing, bool checkReach = true)
    {
        if (_context.MainCamera is not { } camera) return null;
        var aim = ScreenPoints.AimPoint(thing, camera, _random);
        if (!aim.OnPicture) return Check(camera, thing, aim, checkReach, covered: false);
        for (int look = 1; look <= LookTries; look++)
        {
            if (!checkReach || !Covered(camera, thing, aim.World)) return Check(camera, thing, aim, checkReach, covered: false);
            aim = ScreenPoints.AimPoint(thing, camera, _random);
        }
        var clear = ClearSpots(thing);
        if (clear.Count == 0) return Check(camera, thing, aim, checkReach, covered: true);
        var spot = clear[_random.Next(clear.Count)];
        return Check(camera, thing, new Aim(new Vector3(spot, thing.Transform.Position.Z), true), checkReach, covered: false);
    }

    /// <summary>Points of a grid over the inner part of the thing's picture on the screen where no other thing is drawn over it.</summary>
    public List<Vector2> ClearSpots(SceneObject thing)
    {
        var spots = new List<Vector2>();
        if (_context.MainCamera is not { } camera || ScreenPoints.SeenRect(thing, camera) is not { } picture) return spots;
        foreach (double u in GridSpots)
            foreach (double v in GridSpots)
            {
                var p = ScreenPoints.InnerPoint(picture, u, v);
                if (!Covered(camera, thing, new Vector3(p, thing.Transform.Position.Z))) spots.Add(p);
            }
        return spots;
    }

    private static bool Covered(Camera camera, SceneObject thing, Vector3 world) =>
        TouchObject.hitObject(ScreenPoints.ToScreen(camera, world)) is { } hit && !TouchReach.Reaches(thing, hit)
        && SeenPicture.Covers(hit, thing, new Vector2(world.X, world.Y));

    private FingerPress Check(Camera camera, SceneObject thing, Aim aim, bool checkReach, bool covered)
    {
        var screen = ScreenPoints.ToScreen(camera, aim.World);
        string? fault = null;
        if (!ScreenPoints.IsOnScreen(screen, _context.Screen)) fault = $"{Pixels(screen)} is off the screen";
        else if (checkReach && TouchObject.hitObject(screen) is var hit && !TouchReach.Reaches(thing, hit))
            fault = $"{Pixels(screen)} reached {(hit is null ? "nothing" : hit.Path)}{(covered ? ", which covers it all over" : "")}";
        return new FingerPress(aim.World, screen, aim.OnPicture, fault);
    }

    private static string Pixels(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
