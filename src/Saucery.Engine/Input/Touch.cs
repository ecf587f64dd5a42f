using System.Numerics;

namespace Saucery.Engine;

/// <summary>One finger in one frame; positions in pixels from the bottom-left of the screen.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
