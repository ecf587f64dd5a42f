/*
 * Marks a position rather than an amount: a redraw lights and pulses the cell at the count and
 * fades and stops the others, with the inverted flag and cross marks playing no part.
 */
using Saucery.Behaviours.Effects;
using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>A ready-made set of cells of which only the one at the count is lit, and pulses.</summary>
public class ProgressBarAssembledOne : ProgressBarAssembled
{
    public const float PulseScale = 0.9f;
    public const float PulseTime = 1f;

    public override void Redraw(float count, bool inverted)
    {
        if (items is null) return;
        for (int i = 0; i < items.Length; i++)
        {
            var cell = items[i];
            if (cell is null || cell.IsDestroyed) continue;
            // The match is exact, so count 3 lights items[2], while 0 or 2.5 lights none.
            if (count == i + 1)
            {
                SetAlpha(cell, alphaOn);
                Pulse(cell);
            }
            else
            {
                SetAlpha(cell, alphaOff);
                cell.GetComponent<ObjectScale>()?.Stop();
            }
        }
    }

    private static void Pulse(SceneObject cell)
    {
        var scale = cell.GetComponent<ObjectScale>();
        // Only a newly added ObjectScale gets these settings; one already on the cell keeps its
        // own.
        if (scale is null)
        {
            scale = cell.AddComponent<ObjectScale>();
            scale.scaleTo = PulseScale;
            scale.scaleTime = PulseTime;
            scale.loop = true;
        }
        scale.Play();
    }
}
