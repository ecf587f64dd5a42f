using System.Numerics;

namespace Saucery.Engine;

/// <summary>What a ray or sphere sweep met first.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
