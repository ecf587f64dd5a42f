namespace Saucery.Behaviours.Animations;

/// <summary>The pass sequence of a clip animator, without a tree.</summary>
public static class AnimatorPasses
{
    /// <param name="dir">The direction of the pass that ended: 1 forward, −1 backward.</param>
    public static AnimatorPass Next(int dir, int playCount, int playNumber, bool isLoop, bool frontAndBack)
    {
        if (isLoop && frontAndBack) return new AnimatorPass(-dir, playCount, dir < 0);
        if (isLoop) return new AnimatorPass(dir, playCount, true);
        if (frontAndBack && dir > 0) return new AnimatorPass(-1, playCount, false);
        playCount++;
        if (playCount >= playNumber) return new AnimatorPass(0, playCount, false);
        return new AnimatorPass(frontAndBack ? 1 : dir, playCount, false);
    }
}
