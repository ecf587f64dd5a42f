using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Tests.Support;

/// <summary>
/// Measures how much of each touchable thing's picture its own collider answers: across the picture's
/// middle row and down its middle column, as a child's finger would try it. Things that answer over
/// less than <see cref="MinShare"/> in x or y are collected as offenders, once per scene and object.
/// </summary>
public sealed class TouchCoverage
{
    public const float MinShare = 0.9f;
    /// <summary>Points tried along each line across a picture.</summary>
    public const int Samples = 41;

    private readonly Dictionary<string, string> _offenders = new();

    public IReadOnlyCollection<string> Offenders => _offenders.Values;

    public int Checked { get; private set; }

    /// <summary>Checks every enabled collider of an active object that shows a picture, under the scene name.</summary>
    public void CheckAll(EngineContext context, string scene)
    {
        if (context.MainCamera is not { } camera) return;
        foreach (var collider in context.Physics.Colliders.ToArray())
        {
            var obj = collider.SceneObject;
            if (!collider.Enabled || !obj.ActiveInHierarchy || VisiblePicture.WorldRect(obj) is not { } picture) continue;
            Checked++;
            var (x, y) = Shares(camera, collider, picture);
            if (x >= MinShare && y >= MinShare) continue;
            string key = scene + " " + obj.Path;
            _offenders.TryAdd(key, $"{scene}: {obj.Path} answers {x:P0} × {y:P0} of its {picture.Width:0} × {picture.Height:0} picture");
        }
    }

    /// <summary>The shares of the picture's middle row and middle column that the collider answers.</summary>
    public static (float X, float Y) Shares(Camera camera, Collider collider, Rect picture)
    {
        var c = picture.Center;
        int inX = 0, inY = 0;
        for (int i = 0; i < Samples; i++)
        {
            float f = (i + 0.5f) / Samples;
            if (Answers(camera, collider, new Vector2(picture.XMin + f * picture.Width, c.Y))) inX++;
            if (Answers(camera, collider, new Vector2(c.X, picture.YMin + f * picture.Height))) inY++;
        }
        return (inX / (float)Samples, inY / (float)Samples);
    }

    private static bool Answers(Camera camera, Collider collider, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0));
        return collider.Cast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), 0) is not null;
    }

    public string Report() => string.Join("\n", _offenders.Values.Order());
}
