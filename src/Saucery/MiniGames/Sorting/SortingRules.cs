namespace Saucery.MiniGames.Sorting;

/// <summary>The sorting game's arithmetic: the pace of the tosses and which piece of the stack goes next.</summary>
public static class SortingRules
{
    /// <summary>
    /// The toss time of piece number <paramref name="count"/> (from 0): the first toss is already a step
    /// quicker than <paramref name="maxTime"/>, and the last one reaches <paramref name="minTime"/>.
    /// </summary>
    public static float JumpTime(float maxTime, float minTime, int count, int stackSize) =>
        stackSize <= 0 ? maxTime : maxTime - (maxTime - minTime) * (count + 1) / stackSize;

    /// <summary>The top piece still in the stack after <paramref name="count"/> tosses; -1 when the stack is empty.</summary>
    public static int TopPiece(int stackSize, int count) => count < stackSize ? stackSize - count - 1 : -1;

    /// <summary>The number of receivers: only an index every table has counts.</summary>
    public static int ReceiverCount(params int[] tableLengths) => tableLengths.Length == 0 ? 0 : tableLengths.Min();

    /// <summary>The index of the first equal entry, or -1.</summary>
    public static int IndexOf(string message, IReadOnlyList<string?> messages)
    {
        for (int i = 0; i < messages.Count; i++)
            if (messages[i] == message) return i;
        return -1;
    }

    /// <summary>The losses end the level once there are more than the allowed number.</summary>
    public static bool Failed(int failCount, int maxFailCount) => failCount > maxFailCount;
}
