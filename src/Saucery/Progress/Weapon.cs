namespace Saucery.Progress;

/// <summary>How many of a helper the player holds.</summary>
[Serializable]
public sealed class Weapon
{
    public string? id;
    public uint count;
}
