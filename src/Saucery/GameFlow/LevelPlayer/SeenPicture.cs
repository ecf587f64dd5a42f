using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.GameFlow;

/// <summary>
/// What a child makes of a picture on the screen: how opaque it is, how near it is drawn, and whether
/// one thing's picture lies over another's at a point. The parts of an object's picture are its own
/// drawn mesh or, without one, its children's, as <see cref="VisiblePicture"/> counts them.
/// </summary>
public static class SeenPicture
{
    /// <summary>A picture at least this opaque is there for a child; one fading in below it is not noticed yet.</summary>
    public const float SeenAlpha = 0.5f;

    /// <summary>The most opaque part's alpha; 0 without a picture.</summary>
    public static float Opacity(SceneObject obj) =>
        VisiblePicture.Parts(obj).Select(r => r.DrawColor.A).DefaultIfEmpty(0f).Max();

    /// <summary>The depth of the nearest part along the view (the renderer draws nearer ones over farther ones).</summary>
    public static float Depth(SceneObject obj) =>
        VisiblePicture.Parts(obj).Select(r => r.SceneObject.Transform.Position.Z).DefaultIfEmpty(float.MaxValue).Min();

    /// <summary>True when the other object's picture covers the world point and is drawn in front of the thing's: there a child sees the other one.</summary>
    public static bool Covers(SceneObject other, SceneObject thing, Vector2 point) =>
        other != thing && !thing.Transform.IsChildOf(other.Transform)
        && VisiblePicture.WorldRect(other) is { } picture && picture.Contains(point)
        && Depth(other) < Depth(thing);
}
