namespace Saucery.Behaviours.Animations;

/// <summary>What follows an ended pass of a clip animator: the next direction (0: stop), plays done, and whether a loop turned.</summary>
public readonly record struct AnimatorPass(int Dir, int PlayCount, bool Loop);

