namespace Saucery.Presentation;

/// <summary>Where a text goes: its font size and the width it wraps to (less than 1: one block, no wrapping).</summary>
public readonly record struct TextBox(int Size, int Width = 0)
{
    public bool Wraps => Width >= 1;
}
