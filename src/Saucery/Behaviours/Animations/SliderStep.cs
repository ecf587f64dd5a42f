namespace Saucery.Behaviours.Animations;

/// <summary>The slide a slider shows next, its direction, and whether it keeps playing.</summary>
public readonly record struct SliderStep(int SlideNum, int Dir, bool Playing);
