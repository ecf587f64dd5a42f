using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Pins the object to the bottom edge of the view on its first frame.</summary>
public sealed class ObjectUnderBanner : ObjBase
{
    protected override void OnStart()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = -(Context.Screen.Height / 2) * TouchObject.getRate() };
    }
}
