using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Heating;

/// <summary>
/// Plays the ovens as a child would: watches each needle on its dial and presses the oven's button
/// (inside its picture, off its middle) to switch the heater on when the needle has sunk to the
/// lower part of the green, and off when it has climbed to the upper part, so every needle stays
/// in the green.
/// </summary>
public sealed class GameHeatingStrategy : LevelStrategy<GameHeating>
{
    /// <summary>Where in the green the heater is switched on and off: shares of the green from its lower end.</summary>
    public const float SwitchOnAt = 0.3f, SwitchOffAt = 0.6f;

    public const int LookFrames = 2;

    /// <summary>How long a child watches the help finger before touching.</summary>
    public const double WatchFinger = 1.0;

    protected override IEnumerable<PlayStep> Play(GameHeating page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the ovens to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        if (page.HelpShowing) yield return hands.Wait(WatchFinger);
        while (Open(page))
        {
            int press = -1;
            for (int i = 0; i < page.Count && press < 0; i++)
            {
                var device = page.devices[i];
                var button = page.switchers[i];
                if (!hands.Sees(button.SceneObject) || !hands.Sees(device.SceneObject)) continue;
                float? shown = ShownAngle(device);
                if (shown is not { } a) continue;
                if (Wants(a, device.heatAngle, device.overheatAngle, button.isPressed()) != button.isPressed()) press = i;
            }
            if (press < 0)
            {
                yield return hands.WaitFrames(LookFrames);
                continue;
            }
            yield return hands.Tap(page.switchers[press].SceneObject);
            yield return hands.WaitFrames(LookFrames);
        }
    }

    private static bool Open(GameHeating page) => Component.IsAlive(page) && !page.finished;

    /// <summary>Whether the heater should be on for a needle standing at this angle, given whether it is on now.</summary>
    public static bool Wants(float angle, float heatAngle, float overheatAngle, bool on)
    {
        float width = overheatAngle - heatAngle;
        if (on) return angle < heatAngle + SwitchOffAt * width;
        return angle <= heatAngle + SwitchOnAt * width;
    }

    /// <summary>How far the needle's picture has turned from where it was placed, degrees, clockwise as seen from the front.</summary>
    public static float? ShownAngle(GameHeatingDevice device)
    {
        if (device.arrow is not { IsDestroyed: false } arrow) return null;
        var (degrees, axis) = GameHeatingDevice.AngleAxis(arrow.Transform.Rotation);
        if (Vector3.Dot(axis, device.axis) < 0) degrees = -degrees;
        float turned = device.startAngle - degrees;
        turned %= 360f;
        if (turned < -5f) turned += 360f;
        return turned;
    }
}
