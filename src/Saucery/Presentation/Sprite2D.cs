using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Draws the whole texture of its material, or a rectangle of it, on a quad of a given size.</summary>
public class Sprite2D : ObjBase, IRedrawableSprite
{
    public Vector2 size = Vector2.One;
    public Vector2 zero = new(0.5f, 0.5f);
    /// <summary>Fractions of the texture, y from the top.</summary>
    public Rect textureCoords = new(0, 0, 1, 1);
    public bool pixelCorrect = true;

    [RuntimeOnly] public MeshFilter? meshFilter;
    [RuntimeOnly] public MeshRenderer? meshRenderer;
    [RuntimeOnly] public float alfa = 1f;

    int IRedrawableSprite.RedrawOrder => 1;

    protected override void OnCreate() => FindParts();

    protected override void OnStart() => UpdateMesh();

    private void FindParts()
    {
        meshFilter ??= SceneObject.GetComponent<MeshFilter>();
        meshRenderer ??= SceneObject.GetComponent<MeshRenderer>();
    }

    public void UpdateMesh() => Redraw();

    /// <summary>Replaces the quad by a new one from size, pivot and texture rectangle (never rotated).</summary>
    public void Redraw()
    {
        FindParts();
        if (meshFilter is null) return;
        meshFilter.SharedMesh?.Destroy();
        meshFilter.Mesh = SpriteQuad.CreateMesh(size, zero, textureCoords, rotated: false);
    }

    /// <summary>Moves the four corners of the existing quad in place; texture coordinates and triangles stay.</summary>
    public void setSize(Vector2 v)
    {
        size = v;
        var mesh = meshFilter?.SharedMesh;
        if (mesh is not { VertexCount: 4 }) return;
        var corners = mesh.Vertices;
        float z = corners[0].Z, w = v.X / 2, h = v.Y / 2;
        corners[0] = new Vector3(zero.X - w, zero.Y - h, z);
        corners[1] = new Vector3(zero.X - w, zero.Y + h, z);
        corners[2] = new Vector3(zero.X + w, zero.Y + h, z);
        corners[3] = new Vector3(zero.X + w, zero.Y - h, z);
        mesh.MarkChanged();
        mesh.RecalculateBounds();
    }

    public Vector2 getSize() => size;

    public void setAlfa(float a)
    {
        if (meshRenderer?.Material is not { } material) return;
        material.Color = material.Color.WithAlpha(a);
    }

    public float getAlfa() => meshRenderer?.SharedMaterial?.Color.A ?? 1f;

    [RuntimeOnly]
    public Vector2 Size
    {
        get => size;
        set => size = value;
    }

    [RuntimeOnly]
    public Vector2 Zero
    {
        get => zero * size;
        set { if (SpriteUnits.TryFraction(value, size, out var f)) zero = f; }
    }

    /// <summary>Read and written in pixels; stored as fractions of the texture.</summary>
    [RuntimeOnly]
    public Rect TextureCoords
    {
        get => NonNormalizedTextureCoords;
        set => textureCoords = SpriteUnits.ToFractions(value, TextureSize);
    }

    [RuntimeOnly]
    public float Alfa
    {
        get => alfa;
        set => alfa = value;
    }

    [RuntimeOnly]
    public bool PixelCorrect
    {
        get => pixelCorrect;
        set => pixelCorrect = value;
    }

    public Rect NonNormalizedTextureCoords => SpriteUnits.ToPixels(textureCoords, TextureSize);

    public Vector2 TextureSize
    {
        get
        {
            FindParts();
            return SpriteUnits.TextureSize(meshRenderer);
        }
    }
}
