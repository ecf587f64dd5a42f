using System.Numerics;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>A bitmap text whose font is given by materials rather than a font type.</summary>
public class ObjectTextMaterial : ObjectText
{
    public Material? fontMaterial;
    public Material? baseMaterial;
    public int sizeBase = 100;

    private string BaseAtlas => baseMaterial?.MainTexture?.Name ?? fontMaterial?.MainTexture?.Name ?? FONT.BASE;

    public override SceneObject getText(int size, FONT.FontType fontType, FONT.Align align, FONT.VAlign valign, string text) =>
        FONT.getText(size, FontName, BaseAtlas, align, valign, sizeBase, text);

    public override Vector2 getSpaceSize(int size) => FONT.getSpaceSize(size, FontName, sizeBase);

    // Font materials are named like their textures, so the material's name is also its atlas.
    protected override BitmapFont getFont() => FONT.getFont(FontName, BaseAtlas, sizeBase, FontName);

    private string FontName => fontMaterial?.Name ?? FONT.BASE;

    [RuntimeOnly] public Material? FontMaterial { get => fontMaterial; set => Change(ref fontMaterial, value); }

    [RuntimeOnly] public Material? BaseMaterial { get => baseMaterial; set => Change(ref baseMaterial, value); }
}
