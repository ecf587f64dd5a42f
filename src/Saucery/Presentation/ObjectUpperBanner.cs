using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Keeps the object on the bottom edge of the view, above a bottom margin (none on the desktop).</summary>
public sealed class ObjectUpperBanner : ObjBase
{
    public float bannerH = -1f;
    public float cameraSize = -1f;

    protected override void OnStart() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        const float margin = 0f;
        float size = Context.MainCamera?.OrthographicSize ?? 0f;
        if (margin != bannerH || size != cameraSize) correctPlace(margin, size);
    }

    public void correctPlace(float margin, float cameraHalfHeight)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = (-(Context.Screen.Height / 2) + margin) * TouchObject.getRate() };
        bannerH = margin;
        cameraSize = cameraHalfHeight;
    }
}
