using static Saucery.ContentTools.Art.Svg;

namespace Saucery.ContentTools.Art;

/// <summary>
/// Where a friend stands in a story picture: the middle of the feet at (Fx, Fy), drawn at scale S,
/// mirrored if Flip. Local turns a point of the picture into the friend's own drawing space, so
/// hands can be put exactly on a handle or a bowl.
/// </summary>
public readonly record struct FriendStand(double Fx, double Fy, double S, bool Flip = false)
{
    private const double FeetX = CastArt.Width / 2, FeetY = 318;

    public (double X, double Y) Local(double px, double py) =>
        (FeetX + ((Flip ? Fx - px : px - Fx) / S), FeetY + ((py - Fy) / S));

    public string Draw(CastArt.Friend c, CastArt.Pose pose, CastArt.Motion? m = null) =>
        $"<g transform=\"translate({N(Fx)} {N(Fy)}) scale({N(Flip ? -S : S)} {N(S)}) translate({N(-FeetX)} {N(-FeetY)})\">{CastArt.Draw(c, pose, m)}</g>";
}
