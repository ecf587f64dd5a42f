using Saucery.GameFlow;

namespace Saucery.MiniGames.Stove;

/// <summary>
/// Plays the stove as a child would: watches the heat indicator's needle and turns the knob with the
/// finger, a stroke at a time round its picture, until the needle stands a little on the hot side of
/// the middle, so the dish cooks a little faster than at its own pace and never burns.
/// </summary>
public sealed class GameStoveStrategy : LevelStrategy<GameStove>
{
    /// <summary>Where the needle is held: a quarter of a heat unit too hot.</summary>
    public const float AimRate = 0.25f;

    /// <summary>Closer than this to the aim (in heat units) the knob is left alone for a moment.</summary>
    public const float CloseEnough = 0.1f;

    /// <summary>The most a single stroke turns the knob, degrees.</summary>
    public const float MaxStroke = 90f;

    public const int StrokeFrames = 8;
    public const int LookFrames = 4;

    /// <summary>How long a child watches the help finger before touching.</summary>
    public const double WatchFinger = 1.0;

    protected override IEnumerable<PlayStep> Play(GameStove page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the cooking to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        if (page.helper is { Showing: true }) yield return hands.Wait(WatchFinger);
        while (Open(page))
        {
            if (page.controlRotor is not { } knob || page.progressAnalog is not { } needle || !hands.Sees(knob.SceneObject))
            {
                yield return hands.WaitFrames(LookFrames);
                continue;
            }
            float turn = Stroke(ShownRate(needle));
            if (turn == 0f)
            {
                yield return hands.WaitFrames(LookFrames);
                continue;
            }
            yield return hands.Turn(knob.SceneObject, turn, StrokeFrames);
            yield return hands.WaitFrames(LookFrames);
        }
    }

    private static bool Open(GameStove page) => Saucery.Engine.Component.IsAlive(page) && !page.finished;

    /// <summary>The needle's reading as a rate: −1 far too cold, 0 right, 1 far too hot.</summary>
    public static float ShownRate(ProgressBar needle) => needle.GetCount() / StoveRules.IndicatorMiddle - 1f;

    /// <summary>The turn that brings a needle at this rate to the aim: a heat unit is a seventh of a turn; none when close enough.</summary>
    public static float Stroke(float shownRate)
    {
        float error = AimRate - shownRate;
        if (MathF.Abs(error) < CloseEnough) return 0f;
        return Math.Clamp(error * StoveRules.HeatUnitAngle, -MaxStroke, MaxStroke);
    }
}
