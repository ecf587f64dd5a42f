using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Caches of atlases and materials for the life of the game, and the makers of sprite objects.</summary>
public static class ResourceManager
{
    public const string InterfaceMaterial = "interface";
    public const string PngSuffix = ".png";

    private sealed class Caches
    {
        public List<Material>? matList;
        public List<TextureMapPlist>? atlasList;
    }

    private static Caches State => EngineContext.RequireCurrent().Statics<Caches>();

    public static List<Material> matList => State.matList ??= new List<Material>();

    public static List<TextureMapPlist> atlasList => State.atlasList ??= new List<TextureMapPlist>();

    /// <summary>The cached atlas of that name, or a new one (kept even when its description is missing).</summary>
    public static TextureMapPlist getAtlas(string? atlasName)
    {
        foreach (var atlas in atlasList)
            if (atlas.plistFileName == atlasName) return atlas;
        var created = new TextureMapPlist();
        created.init(atlasName);
        atlasList.Add(created);
        return created;
    }

    /// <summary>The material by name from "materials/", or by path when the name holds a "/"; null when missing.</summary>
    public static Material? getMaterial(string? matName)
    {
        if (string.IsNullOrEmpty(matName)) return null;
        var cached = matList.FindLast(m => m.Name == matName);
        if (cached is not null) return cached;
        var path = matName.Contains('/') ? matName : "materials/" + matName;
        var material = EngineContext.RequireCurrent().Resources.Load<Material>(path);
        if (material is not null) matList.Add(material);
        return material;
    }

    /// <summary>A sprite object drawing one atlas frame, at the origin with no parent.</summary>
    public static SceneObject createSprite(Material? mat, string picName, string? objName)
    {
        var name = objName ?? "SPR-" + picName + "-" + Random.Shared.Next(0, 1000);
        if (!picName.Contains(PngSuffix, StringComparison.Ordinal)) picName += PngSuffix;
        var obj = new SceneObject(name);
        obj.AddComponent<MeshRenderer>().SharedMaterial = mat;
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<SpriteTextureMap2D>().setPictureName(picName);
        return obj;
    }

    public static SceneObject createSprite(string matName, string picName, string? objName) => createSprite(getMaterial(matName), picName, objName);

    public static SceneObject createSprite(string matName, string picName) => createSprite(getMaterial(matName), picName, null);

    /// <summary>The digits of n as sprites of the interface atlas, each a frame width right of the one before, all under the first.</summary>
    public static SceneObject? createNumberSprExtra(int n, string prefix)
    {
        if (n < 0) return null;
        if (n == 0) return createSprite(InterfaceMaterial, prefix + "0");
        float a = n;
        SceneObject? lower = null;
        for (int p = 1; MathF.Pow(10, p - 1) <= a; p++)
        {
            var sprite = createSprite(InterfaceMaterial, prefix + Digit(a, p));
            if (lower is not null) HangRightOf(lower, sprite);
            lower = sprite;
        }
        return lower;
    }

    /// <summary>Puts the lower digit one frame width right of the higher one, as its child.</summary>
    internal static void HangRightOf(SceneObject lower, SceneObject higher)
    {
        float width = higher.GetComponent<SpriteTextureMap2D>()?.getSize().X ?? 0;
        lower.Transform.Position = higher.Transform.Position + new Vector3(width, 0, 0);
        lower.Transform.SetParent(higher.Transform);
    }

    /// <summary>The digit of place p (1 = units) in single precision, as the number sprites compute it.</summary>
    internal static int Digit(float a, int p)
    {
        float high = MathF.Pow(10, p);
        float low = MathF.Pow(10, p - 1);
        return (int)MathF.Floor((a - high * MathF.Floor(a / high)) / low);
    }

    public static SceneObject? createNumberSpr(int n) => createNumberSprExtra(n, "num-");

    public static SceneObject? createNumberSpriteWhite(int n) => createNumberSprExtra(n, "numWhite-");

    public static SceneObject? createNumberSpriteBrown(int n) => createNumberSprExtra(n, "numBrown-");

    public static SpriteNumber2D createSpriteNumber2D(int n, string skinPrefix)
    {
        var obj = new SceneObject("SPR-NUMBER");
        var number = obj.AddComponent<SpriteNumber2D>();
        number.setPrefixName(skinPrefix);
        number.setValue(n);
        return number;
    }

    /// <summary>A sprite with a box collider and a touchable component that sends the message when tapped.</summary>
    public static SceneObject? createButton(string matName, string picName, string onTapMessage)
    {
        var obj = createSprite(matName, picName);
        obj.AddComponent<BoxCollider>(); // takes the sprite quad's bounds
        obj.AddComponent<TouchObject>().onTapMessage = onTapMessage;
        return obj;
    }

    public static void Refresh()
    {
        var state = State;
        state.matList = null;
        state.atlasList = null;
    }
}
