using System.Numerics;

namespace Saucery.Engine;

/// <summary>One point where two colliders touch, and the direction that pushes this object away from the other.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>The start of a contact between a body and another collider, as one of the two objects sees it.</summary>
public sealed class Collision
{
    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity = default)
    {
        Collider = collider;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    public SceneObject Other => Collider.SceneObject;

    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>The other object's velocity seen from this one, in world units per second.</summary>
    public Vector3 RelativeVelocity { get; }
}

/// <summary>Components told when their object's body starts touching another collider.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>Components told when a body enters a trigger on their object, or their object's body enters one.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}
