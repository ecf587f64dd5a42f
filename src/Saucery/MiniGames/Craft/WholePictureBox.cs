using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.MiniGames.Craft;

/// <summary>
/// Keeps the object's box on its whole picture as drawn now, its children's included (a friend's frame,
/// the ring under him, the arrow over him). A box as wide as the widest frame would reach over the crop
/// or the friend beside him and take the taps meant for them. Add it after the components that change
/// the picture, so each frame it fits what they drew.
/// </summary>
public sealed class WholePictureBox : Behaviour
{
    protected override void OnUpdate() => Fit();

    public void Fit()
    {
        if (SceneObject.GetComponent<BoxCollider>() is not { } box || VisiblePicture.WorldRect(SceneObject) is not { } picture) return;
        float z = Transform.Position.Z;
        var a = Transform.InverseTransformPoint(new Vector3(picture.XMin, picture.YMin, z));
        var b = Transform.InverseTransformPoint(new Vector3(picture.XMax, picture.YMax, z));
        box.Center = new Vector3((a.X + b.X) / 2, (a.Y + b.Y) / 2, box.Center.Z);
        box.Size = new Vector3(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y), box.Size.Z);
    }
}
