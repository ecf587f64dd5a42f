using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Draws one named frame of a texture atlas on its object's quad.</summary>
public class SpriteTextureMap2D : ObjBase, IRedrawableSprite, ISpritePicture, IAlphaTarget, IContentCheck
{
    public string pictureName = "none";
    public Vector2 zero = new(0.5f, 0.5f);
    public Vector2 zeroOffset;

    [RuntimeOnly] public Vector2 size = Vector2.One;
    public Vector2 scale = Vector2.One;
    [RuntimeOnly] public Rect textureCoords = new(0, 0, 1, 1);
    [RuntimeOnly] public TextureMapPlist? texMap;
    [RuntimeOnly] public TextureMapItem? mapItem;
    [RuntimeOnly] public string? lastPictureName;
    [RuntimeOnly] public MeshFilter? meshFilter;
    [RuntimeOnly] public MeshRenderer? meshRenderer;
    [RuntimeOnly] public Mesh? meshSample;
    // The missing picture last reported: a sprite without its frame retries every frame.
    private string? _reportedPicture;

    int IRedrawableSprite.RedrawOrder => 0;

    protected override void OnCreate()
    {
        meshFilter = SceneObject.GetComponent<MeshFilter>();
        meshRenderer = SceneObject.GetComponent<MeshRenderer>();
    }

    protected override void OnStart() => rebuild();

    // A sprite whose frame is not there yet keeps trying, so it shows up once its atlas can be read.
    protected override void OnUpdate()
    {
        if (mapItem is null && !string.IsNullOrEmpty(pictureName)) rebuild();
    }

    public void setPictureName(string? name)
    {
        pictureName = name!;
        if (name == lastPictureName) return;
        if (string.IsNullOrEmpty(name)) return;
        lastPictureName = name;
        rebuild();
    }

    public string getPictureName() => pictureName;

    /// <summary>Writing drops a mesh left stale by a name change without a build, then sets the picture.</summary>
    [RuntimeOnly]
    public string PictureName
    {
        get => pictureName;
        set
        {
            if (pictureName != lastPictureName && !string.IsNullOrEmpty(pictureName) && meshFilter?.SharedMesh is { } stale)
            {
                stale.Clear();
                meshFilter.SharedMesh = null;
            }
            setPictureName(value);
        }
    }

    void ISpritePicture.SetPicture(string name) => setPictureName(name);

    void IAlphaTarget.SetAnimatedAlpha(float alpha) => setAlpha(alpha);

    public void Redraw() => rebuild();

    public void UpdateMesh() => rebuild();

    public void rebuild()
    {
        meshFilter ??= SceneObject.GetComponent<MeshFilter>();
        meshRenderer ??= SceneObject.GetComponent<MeshRenderer>();
        var atlasName = meshRenderer?.SharedMaterial?.MainTexture?.Name;
        if (atlasName is not null && (texMap is null || texMap.plistFileName != atlasName))
            texMap = ResourceManager.getAtlas(atlasName);
        mapItem = atlasName is null ? null : texMap?.getItem(pictureName);
        if (mapItem is null)
        {
            if (pictureName != _reportedPicture) ReportMissingPicture();
            initEmpty();
            return;
        }
        setTextureCoords(mapItem.textureRect);
        size = mapItem.spriteSize;
        setZero();
        InitializeMesh();
    }

    private void ReportMissingPicture()
    {
        _reportedPicture = pictureName;
        if (MissingPicture() is { } problem) Context.Log.Error($"object \"{SceneObject.Path}\": SpriteTextureMap2D: {problem}");
    }

    IEnumerable<(string Field, string Problem)> IContentCheck.ContentProblems()
    {
        _reportedPicture = pictureName;
        if (MissingPicture() is { } problem) yield return (nameof(pictureName), problem);
    }

    /// <summary>
    /// Why the picture cannot be drawn; null when its frame is there, when no picture is asked for, or when
    /// the renderer or the atlas has said why already.
    /// </summary>
    private string? MissingPicture()
    {
        if (string.IsNullOrEmpty(pictureName)) return null;
        var renderer = meshRenderer ?? SceneObject.GetComponent<MeshRenderer>();
        if (renderer is null) return $"no MeshRenderer on the object to draw \"{pictureName}\" with";
        if (renderer.SharedMaterial is not { } material) return null;
        if (material.MainTexture?.Name is not { } atlasName) return $"the material \"{material.Name}\" has no texture to take \"{pictureName}\" from";
        var atlas = ResourceManager.getAtlas(atlasName);
        if (atlas.hashTable is null || atlas.getItem(pictureName) is not null) return null;
        return $"no frame \"{pictureName}\" in the atlas \"{atlasName}\", so nothing is drawn";
    }

    /// <summary>No frame: the quad collapses to a point and nothing is drawn.</summary>
    public void initEmpty()
    {
        size = Vector2.Zero;
        setZero();
        InitializeMesh();
    }

    /// <summary>Puts the centre of the untrimmed picture on the origin, so trimmed frames of one animation line up.</summary>
    public void setZero()
    {
        if (size.X == 0 || size.Y == 0) return;
        var offset = mapItem?.spriteOffset ?? Vector2.Zero;
        zero = new Vector2((0.5f * size.X - offset.X) / size.X, (0.5f * size.Y - offset.Y) / size.Y);
    }

    public void InitializeMesh()
    {
        if (meshFilter is null) return;
        var drawn = size * scale;
        var pivot = zero + zeroOffset;
        bool rotated = mapItem?.textureRotated ?? false;
        var mesh = meshFilter.SharedMesh;
        if (mesh is null)
        {
            meshSample ??= SpriteQuad.CreateMesh(drawn, pivot, textureCoords, rotated);
            mesh = meshSample.Copy();
            meshFilter.Mesh = mesh;
        }
        SpriteQuad.ResizeMesh(mesh, drawn, pivot, textureCoords, rotated);
    }

    /// <summary>Sets the drawn size by the scale factor; the frame's size stays.</summary>
    public void setSize(Vector2 v)
    {
        scale = v / size;
        rebuild();
    }

    public Vector2 getSize() => size;

    public Vector2 getSourceSize() => mapItem?.spriteSourceSize ?? Vector2.Zero;

    public Vector2 getOffset() => mapItem?.spriteOffset ?? Vector2.Zero;

    public TextureMapPlist? getTexMap() => texMap;

    public TextureMapItem? getMapItem() => mapItem;

    /// <summary>Alpha of the renderer's own material (copied from the shared one at first use).</summary>
    public void setAlpha(float a)
    {
        if (meshRenderer?.Material is not { } material) return;
        material.Color = material.Color.WithAlpha(a);
    }

    public float getAlpha() => meshRenderer?.SharedMaterial?.Color.A ?? 1f;

    /// <summary>The pivot in units; writes are ignored on a sprite of zero size.</summary>
    [RuntimeOnly]
    public Vector2 Zero
    {
        get => zero * size;
        set { if (SpriteUnits.TryFraction(value, size, out var f)) zero = f; }
    }

    [RuntimeOnly]
    public Vector2 ZeroOffset
    {
        get => zeroOffset * size;
        set { if (SpriteUnits.TryFraction(value, size, out var f)) zeroOffset = f; }
    }

    public void setZeroOffset(Vector2 v) => zeroOffset = v;

    public Vector2 getZeroOffset() => zeroOffset;

    /// <summary>Stores a rectangle in pixels as fractions of the texture; without texture the pixels stay.</summary>
    public void setTextureCoords(Rect pixels) => textureCoords = SpriteUnits.ToFractions(pixels, TextureSize);

    public Rect NonNormalizedTextureCoords => SpriteUnits.ToPixels(textureCoords, TextureSize);

    public Vector2 TextureSize => SpriteUnits.TextureSize(meshRenderer);
}
