using Saucery.GameFlow;

namespace Saucery.MiniGames.Stove;

/// <summary>
/// The stove's arithmetic: stage times, the best heat over the cooking, how fast the dish cooks at a
/// heat, the flames and the indicator, and the knob's stops. Heat is counted in units of the knob's
/// angle; the knob turns from off (0) to full flame (six units).
/// </summary>
public static class StoveRules
{
    /// <summary>Stage units the whole cooking takes: the stage time s runs from 0 to this.</summary>
    public const float StageUnits = 6f;

    /// <summary>Degrees of knob angle per heat unit: a seventh of a turn.</summary>
    public const float HeatUnitAngle = 360f / 7f;

    /// <summary>The knob's stop at full flame: six heat units.</summary>
    public const float FullFlameAngle = 6f * HeatUnitAngle;

    /// <summary>The knob's stop at off.</summary>
    public const float OffAngle = 0f;

    /// <summary>An angle this close below a full turn is the knob at off, read back a hair under 360.</summary>
    public const float OffWrapAngle = 359f;

    /// <summary>The flames' height at full flame, in their own scale.</summary>
    public const float FlameScaleMax = 2f;

    /// <summary>The indicator's scale: 0 far too cold, the middle at the best heat, the top far too hot; as many steps as a bar may have.</summary>
    public const int IndicatorMax = ProgressBar.MaxCells;

    public const int IndicatorMiddle = IndicatorMax / 2;

    /// <summary>The cooking time of a level whose own time cannot be used.</summary>
    public const float DefaultCookTime = 60f;

    /// <summary>The stage at stage time s: the first whose running sum of lengths reaches s; past the end, the last.</summary>
    public static int StageAt(IReadOnlyList<float> lengths, float s)
    {
        float sum = 0;
        for (int i = 0; i < lengths.Count; i++)
        {
            sum += lengths[i];
            if (sum >= s) return i;
        }
        return lengths.Count - 1;
    }

    /// <summary>The best heat at stage time s, running along its stage from the stage's start value to its end value; 0 past the end.</summary>
    public static float OptimalHeat(IReadOnlyList<(float Dt, float From, float To)> stages, float s)
    {
        float before = 0;
        foreach (var (dt, from, to) in stages)
        {
            if (before + dt >= s) return dt == 0 ? from : from + (to - from) * (s - before) / dt;
            before += dt;
        }
        return 0f;
    }

    /// <summary>Stage time for a cooking time: 0 at the start, <see cref="StageUnits"/> when done.</summary>
    public static float StageTime(float cookTime, float cookTimeMax) =>
        cookTimeMax > 0 ? StageUnits * cookTime / cookTimeMax : StageUnits;

    /// <summary>The knob's angle in heat units; a reading a hair under a full turn is the knob at off.</summary>
    public static float Heat(float angle)
    {
        float a = angle > OffWrapAngle ? 0f : angle;
        return a / HeatUnitAngle;
    }

    /// <summary>How far from the best heat: 0 at it, 1 a unit or more too hot, −1 a unit or more too cold.</summary>
    public static float Rate(float heat, float optimalHeat) => Math.Clamp(heat - optimalHeat, -1f, 1f);

    /// <summary>Cooking goes at twice the pace far too hot, at its own pace at the best heat, and stands still far too cold.</summary>
    public static float CookStep(float rate, float frameTime) => (rate + 1f) * frameTime;

    /// <summary>The flames' (x, y) scale for a knob angle: nothing at off, growing to full flame; they widen only to their own size.</summary>
    public static (float X, float Y) FlameScale(float angle)
    {
        float a = angle > OffWrapAngle ? 0f : angle;
        float f = FlameScaleMax * MathF.Min(1f, MathF.Max(0f, a) / FullFlameAngle);
        return (MathF.Min(1f, f), f);
    }

    /// <summary>The indicator's count for a rate: 0, the middle, the top.</summary>
    public static int IndicatorCount(float rate) => (int)MathF.Round((rate + 1f) * IndicatorMax * 0.5f);

    /// <summary>
    /// The knob's new angle between its stops: it was at <paramref name="previous"/> (inside them) and now
    /// reads <paramref name="reading"/> (0 to 360) after at most half a turn; a knob turned back past
    /// off stays at off, one turned past full flame stays at full flame.
    /// </summary>
    public static float KnobAngle(float previous, float reading)
    {
        float turn = reading - previous;
        turn -= 360f * MathF.Floor((turn + 180f) / 360f);
        return Math.Clamp(previous + turn, OffAngle, FullFlameAngle);
    }

    /// <summary>
    /// The cooking time a level gets: the scene's own, but never longer than the level's time limit (the
    /// best heat must be able to finish in time); a level without a positive limit keeps the scene's.
    /// A time that is not positive falls back to <see cref="DefaultCookTime"/>. The reason is null when
    /// nothing was wrong.
    /// </summary>
    public static (float CookTime, string? Fault) CookTimeFor(float sceneCookTime, float timeCooper)
    {
        string? fault = null;
        float cook = sceneCookTime;
        if (!(cook > 0))
        {
            fault = $"cooking time {sceneCookTime} is not positive; {DefaultCookTime} s is used";
            cook = DefaultCookTime;
        }
        if (!(timeCooper > 0))
        {
            var limit = $"the level's time limit {timeCooper} is not positive; the cooking takes {cook} s";
            return (cook, fault is null ? limit : fault + "; " + limit);
        }
        return (MathF.Min(cook, timeCooper), fault);
    }
}
