/*
 * Sets the camera's orthographic size on creation and checks it again each update, writing only
 * when it differs, so a change made elsewhere is undone.
 */
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>Keeps the camera's view 768 units high on any screen; the width follows the aspect ratio.</summary>
public sealed class Camera2D : Behaviour
{
    public static int targetWidth = 1024;
    public static int targetHeight = 768;

    [RuntimeOnly] public Camera? cam;

    /// <summary>
    /// An orthographic size is half the view's height, so the smaller target is halved: min(768,
    /// 1024) * 0.5 = 384.
    /// </summary>
    public static float getViewSize() => Math.Min(targetHeight, targetWidth) * 0.5f;

    public static float getTargetScreenWidth() => targetWidth;

    public static float getTargetScreenHeight() => targetHeight;

    protected override void OnCreate()
    {
        cam = SceneObject.GetComponent<Camera>();
        SetUniform();
    }

    protected override void OnUpdate() => SetUniform();

    public void SetUniform()
    {
        cam ??= SceneObject.GetComponent<Camera>();
        if (cam is not null && cam.OrthographicSize != getViewSize()) cam.OrthographicSize = getViewSize();
    }
}
