/*
 * Stores a touch as a flag that the next update spends, adding torque about z if the delay has run
 * out and a rigid body exists.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Falling;

/// <summary>Spins its rigid body when touched, at most once per <see cref="delayAnimation"/> seconds.</summary>
public class ObjectRigid : TouchObject
{
    public const float Torque = 100f;

    public float delayAnimation;

    [RuntimeOnly] public float dTime;

    private bool _touched;

    public override void onTouchAction() => _touched = true;

    public override void Update_This()
    {
        // Counts up from 0, so the first touch must wait out the delay too.
        dTime = Math.Min(dTime + Time.Delta, delayAnimation);
        bool touched = _touched;
        // Cleared before the delay check, so an early touch is dropped, not queued.
        _touched = false;
        if (!touched || dTime < delayAnimation) return;
        var body = SceneObject.GetComponent<Rigidbody>();
        if (body is null) return;
        body.AddTorque(new Vector3(0, 0, Torque));
        dTime = 0;
        Context.Log.Info("rigid torqued");
    }
}
