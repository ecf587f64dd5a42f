using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// From world space to window pixels (origin top-left, y down) for an orthographic camera whose
/// half-height fills the window height; z comes out as the distance along the camera's forward axis.
/// </summary>
public static class ViewMapping
{
    public static Matrix4x4 WorldToPixels(Vector3 cameraPosition, Quaternion cameraRotation, float orthographicSize, int width, int height)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(cameraPosition);
        Matrix4x4.Invert(cameraToWorld, out var view);
        float pixelsPerUnit = orthographicSize <= 0 ? 1f : height / (2f * orthographicSize);
        var toPixels = Matrix4x4.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1f) * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0f);
        return view * toPixels;
    }

    public static Matrix4x4 WorldToPixels(Camera camera, int width, int height) =>
        WorldToPixels(camera.Transform.Position, camera.Transform.Rotation, camera.OrthographicSize, width, height);
}
