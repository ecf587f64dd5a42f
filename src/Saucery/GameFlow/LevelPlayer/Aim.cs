using System.Numerics;

namespace Saucery.GameFlow;

/// <summary>Where a finger goes: a world point, and whether it was picked on the thing's picture or, with none, at its touch shape's centre.</summary>
public readonly record struct Aim(Vector3 World, bool OnPicture);
