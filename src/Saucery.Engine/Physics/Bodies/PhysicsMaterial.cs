namespace Saucery.Engine;

/// <summary>How a collider's surface grips and bounces when a body touches it.</summary>
public sealed class PhysicsMaterial
{
    public float StaticFriction { get; set; } = 0.6f;

    public float DynamicFriction { get; set; } = 0.6f;

    /// <summary>0 keeps nothing of the speed into a contact, 1 gives it all back.</summary>
    public float Bounciness { get; set; }

    public PhysicsMaterial Clone() => (PhysicsMaterial)MemberwiseClone();
}
