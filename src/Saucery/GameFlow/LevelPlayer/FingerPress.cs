using System.Numerics;

namespace Saucery.GameFlow;

/// <summary>A press as aimed: its world and screen point, whether it was picked on a picture, and what is wrong with it, if anything.</summary>
public readonly record struct FingerPress(Vector3 World, Vector2 Screen, bool OnPicture, string? Fault);
