using System.Numerics;

namespace Saucery.Desktop;

/// <summary>The left button went down or up, with the pointer where it was then.</summary>
public readonly record struct ButtonEvent(bool Down, Vector2 Position);
