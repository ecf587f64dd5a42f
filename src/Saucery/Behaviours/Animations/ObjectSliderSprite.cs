using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Behaviours.Animations;

/// <summary>A slider whose slide n is a sprite of the picture <c>slideName + n</c>, drawn with its placeholder child's material.</summary>
public class ObjectSliderSprite : SlideSequence
{
    public const string PictureExtension = ".png";

    [RuntimeOnly] public Material? mat;

    protected override void TakePlaceholder(SceneObject child) => mat = child.GetComponent<MeshRenderer>()?.SharedMaterial;

    public override SceneObject? getSlide(int n)
    {
        if (mat is null)
        {
            Context.Log.Warning($"ObjectSliderSprite: {SceneObject.Name} has no placeholder child with a material; no slide {n}");
            return null;
        }
        var obj = new SceneObject(Context, slideName + n);
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>().SharedMaterial = mat;
        obj.AddComponent<SpriteTextureMap2D>().setPictureName(PictureName(slideName, n));
        return obj;
    }

    /// <summary>The atlas picture of slide n.</summary>
    public static string PictureName(string slideName, int n) => slideName + n + PictureExtension;
}
