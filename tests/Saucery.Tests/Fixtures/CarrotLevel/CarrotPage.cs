using Saucery.GameFlow;

namespace Saucery.Tests.Fixtures.CarrotLevel;

/// <summary>A tiny page kind: tap the three carrots. Each tap takes one; the last one wins.</summary>
public sealed class CarrotPage : Game
{
    public const int CarrotCount = 3;

    public int picked;

    public void Pick(CarrotTarget carrot)
    {
        if (!started) return;
        carrot.SceneObject.SetActive(false);
        if (++picked == CarrotCount) GameWin();
    }
}
