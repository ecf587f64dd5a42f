using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>The dealing order of one array of clips played by <see cref="ObjBase.playAnimation(AnimationClip[])"/>.</summary>
public sealed class AnimationData
{
    public AnimationClip[]? clips;
    public Randomizer? rnd;
}
