using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Heating;

/// <summary>
/// One oven's gauge: while its heater is on the needle climbs, switched off it sinks back, three
/// times slower from the overheat zone. The needle (child "arrow") turns from the way it was placed
/// by the angle reached, clockwise as seen from the front. On a page the needles move only while
/// play runs: under the pause menu or before the start they stand still.
/// </summary>
public class GameHeatingDevice : ObjBase
{
    public const string ArrowName = "arrow";

    public float heatTime = 20f;
    public float coolTime = 10f;
    public float coolOverheatTime = 30f;
    public float heatAngle = 45f;
    public float overheatAngle = 270f;
    public float maxAngle = 350f;

    [RuntimeOnly] public SceneObject? arrow;
    [RuntimeOnly] public float angle;
    [RuntimeOnly] public float startAngle;
    [RuntimeOnly] public Vector3 axis = Vector3.UnitZ;
    [RuntimeOnly] public bool isOn;
    /// <summary>The page whose play moves the needle; a gauge on its own moves every frame.</summary>
    [RuntimeOnly] public GameHeating? page;

    protected override void OnCreate()
    {
        arrow = findWithNameDeep(ArrowName);
        if (arrow is null)
        {
            Context.Log.Error("GameHeatingDevice: the gauge " + SceneObject.Name + " has no needle \"" + ArrowName + "\"");
            return;
        }
        (startAngle, axis) = AngleAxis(arrow.Transform.Rotation);
        ShowNeedle();
    }

    protected override void OnUpdate()
    {
        if (page is not null && !page.Playing) return;
        Step(Time.Delta);
    }

    /// <summary>Moves the needle on by the time given and shows it.</summary>
    public void Step(float dt)
    {
        if (isOn) angle += dt * maxAngle / heatTime;
        else angle -= dt * maxAngle / (angle >= overheatAngle ? coolOverheatTime : coolTime);
        angle = Math.Clamp(angle, 0f, maxAngle);
        ShowNeedle();
    }

    public void ShowNeedle()
    {
        if (arrow is null || arrow.IsDestroyed) return;
        arrow.Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, (startAngle - angle) * MathF.PI / 180f);
    }

    public bool IsHeating() => angle >= heatAngle && angle <= overheatAngle;

    public bool IsOverheat() => angle >= overheatAngle;

    public bool IsCold() => angle < heatAngle;

    public void SetOn(bool on) => isOn = on;

    public bool IsOn() => isOn;

    /// <summary>A rotation as an angle in degrees about a unit axis; no turn at all is 0 about the viewer's axis.</summary>
    public static (float Degrees, Vector3 Axis) AngleAxis(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        if (q.W < 0) q = -q;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        if (s < 1e-5f) return (0f, Vector3.UnitZ);
        return (2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)) * 180f / MathF.PI, new Vector3(q.X, q.Y, q.Z) / s);
    }
}
