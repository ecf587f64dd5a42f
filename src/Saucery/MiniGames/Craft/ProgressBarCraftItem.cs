using Saucery.GameFlow;

namespace Saucery.MiniGames.Craft;

/// <summary>A panel counting the harvested crops of one kind.</summary>
public sealed class ProgressBarCraftItem : ProgressBar
{
    public GameCraftItem.Type craftType;

    public bool IsFull() => currCount >= maxCount;
}
