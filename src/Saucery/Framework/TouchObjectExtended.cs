/*
 * Chooses the clip for each tap by setting audioAction in onTapAction, which the base class calls
 * just before it plays that clip.
 */
using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>A touchable object that cycles through several tap sounds, skipping every second repeat.</summary>
public class TouchObjectExtended : TouchObject
{
    public AudioClip[]? audioActions;
    public bool random;

    [RuntimeOnly] public int count;
    [RuntimeOnly] public int n;
    [RuntimeOnly] public int lastN = -1;

    public override void onTapAction()
    {
        if (audioActions is null || audioActions.Length == 0) return;
        int length = audioActions.Length;
        audioAction = audioActions[Math.Clamp(n, 0, length - 1)];
        int next = random ? Context.Random.Next(length) : (n + 1) % length;
        // Repeats are counted even when other clips come between them. With three clips, count 1
        // and lastN 2, drawing 2 again resets count and moves on to 0.
        if (next == lastN)
        {
            count++;
            if (count == 2)
            {
                count = 0;
                next = (next + 1) % length;
            }
        }
        n = next;
        lastN = next;
    }
}
