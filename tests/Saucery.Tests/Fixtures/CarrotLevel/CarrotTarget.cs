using Saucery.Framework;

namespace Saucery.Tests.Fixtures.CarrotLevel;

/// <summary>One carrot of the carrot page; a tap picks it.</summary>
public sealed class CarrotTarget : TouchObject
{
    public override void onTapAction()
    {
        for (var obj = SceneObject.Parent; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<CarrotPage>() is not { } page) continue;
            page.Pick(this);
            return;
        }
    }
}
