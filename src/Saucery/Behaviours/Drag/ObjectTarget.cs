/*
 * A touch or onHit calls enlarge, which sets the swollen scale at once; Update_This then shrinks
 * it through TargetSwell until x is back at startScale. Meanwhile isScaled blocks a second swell,
 * and isTouched keeps it set afterwards.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Drag;

/// <summary>Swells when hit and shrinks back; once a finger has touched it, it swells no more.</summary>
public class ObjectTarget : TouchObject
{
    public float enlargeScale = 1.5f;

    [RuntimeOnly] public Vector3 startScale;
    [RuntimeOnly] public Vector3 myScale;
    [RuntimeOnly] public bool isScaled;
    [RuntimeOnly] public bool isTouched;

    protected override void OnStart()
    {
        startScale = Transform.LocalScale;
        myScale = startScale;
    }

    public override void onTouchAction()
    {
        if (!isScaled) enlarge();
        isTouched = true;
    }

    /// <summary>Something began to collide with the target.</summary>
    public void onHit()
    {
        if (!isScaled) enlarge();
    }

    public void enlarge()
    {
        myScale = startScale * enlargeScale;
        Transform.LocalScale = myScale;
        isScaled = true;
    }

    public override void Update_This()
    {
        // Only x decides when the shrinking ends, and the other axes then snap: from a start of
        // (1, 2) the swell is (1.5, 3), and when x reaches 1, y goes from about 2.5 to 2.
        if (Transform.LocalScale.X > startScale.X)
        {
            myScale = TargetSwell.Shrink(myScale, startScale, Time.Delta);
            Transform.LocalScale = myScale;
            return;
        }
        Transform.LocalScale = startScale;
        if (!isTouched) isScaled = false;
    }
}
