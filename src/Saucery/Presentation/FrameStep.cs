namespace Saucery.Presentation;

/// <summary>Where a frame run stands after one step.</summary>
/// <param name="Current">The frame now shown.</param>
/// <param name="Dir">+1 forward, −1 backward, 0 stopped.</param>
/// <param name="LoopHold">The first frame is held for the loop delay before the next step.</param>
/// <param name="PassEnded">A forward pass just reached its end.</param>
public readonly record struct FrameStep(int Current, int Dir, bool LoopHold, bool PassEnded);
