using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Stove;

/// <summary>
/// A finger that shows how the knob is turned: it comes in on the knob's rim, goes round it the way
/// that makes the flame bigger, fades away and starts again, until it is hidden. The pointer's origin
/// is the fingertip.
/// </summary>
public class StoveHelpFinger : Behaviour
{
    public SceneObject? pointer;
    public float radius = 80f;
    /// <summary>Where on the rim the finger lands, degrees from the right, anticlockwise.</summary>
    public float fromAngle = -70f;
    /// <summary>How far round it goes: anticlockwise is hotter.</summary>
    public float turnAngle = 110f;
    public float fadeTime = 0.4f;
    public float moveTime = 1.4f;
    public float restTime = 0.4f;

    [RuntimeOnly] public Vector3 centre;
    [RuntimeOnly] public float showStart = -1f;

    private SceneObject Pointer => pointer ??= SceneObject;

    public bool Showing => showStart >= 0;

    public void Show(Vector3 knobCentre)
    {
        centre = knobCentre;
        showStart = Time.Now;
        Pointer.SetActive(true);
        Place(0f);
    }

    public void Hide()
    {
        showStart = -1f;
        ObjBase.SetAlpha(Pointer, 0f);
        Pointer.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (showStart < 0) return;
        Place(Time.Now - showStart);
    }

    private void Place(float t)
    {
        var (along, alpha) = StoveHelpPath.At(t, fadeTime, moveTime, restTime);
        float a = (fromAngle + turnAngle * along) * MathF.PI / 180f;
        var p = Pointer;
        float z = p.Transform.Position.Z;
        p.Transform.Position = new Vector3(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a), z);
        ObjBase.SetAlpha(p, alpha);
    }
}
