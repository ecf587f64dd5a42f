using System.Numerics;
using Raylib_cs;
using Saucery.Engine;
using EngineColor = Saucery.Engine.Color;
using Material = Saucery.Engine.Material;
using Mesh = Saucery.Engine.Mesh;
using Texture = Saucery.Engine.Texture;

namespace Saucery.Desktop;

/// <summary>
/// Draws the main camera's view of every enabled mesh renderer as batched quads, blending
/// premultiplied colour (see <see cref="GpuTextures"/>). Draw calls follow changes of texture and
/// shader, not the number of sprites; a frame whose picture has not changed need not be drawn at all.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly GpuTextures _textures;
    private readonly BatchState _batch;

    public RaylibRenderer(ILog log)
    {
        _textures = new GpuTextures(log);
        _batch = new BatchState(log);
    }

    /// <summary>This frame's view, gathered by <see cref="Prepare"/>.</summary>
    public DrawList List { get; } = new();

    /// <summary>Renderers drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Texture or shader changes in the last frame: an upper bound on its draw calls.</summary>
    public int StateChanges => _batch.Changes;

    /// <summary>Gathers what the camera sees; true when the picture differs from the last one gathered.</summary>
    public bool Prepare(EngineContext context) => List.Collect(context, context.Screen.Width, context.Screen.Height);

    /// <summary>Clears to the camera's background and draws the prepared view; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Raylib.ClearBackground(ToRaylib(List.Background));
        DrawnCount = 0;
        _batch.Begin();
        var quads = _batch.Quads;
        Material? last = null;
        bool any = false;
        uint packed = 0;
        for (int k = 0; k < List.Count; k++)
        {
            int i = List.At(k);
            var material = List.Material(i);
            // Sprites of one atlas share a material, so runs of them need its state worked out once.
            if (!any || !ReferenceEquals(material, last))
            {
                packed = Apply(material);
                last = material;
                any = true;
            }
            EmitMesh(quads, List.Mesh(i), ref List.Matrix(i), packed);
            DrawnCount++;
        }
        _batch.End();
    }

    // Sets the batch up for the material; its colour, premultiplied, for the corners.
    private uint Apply(Material? material)
    {
        var pass = _batch.PassOf(material);
        _batch.Set(_textures.IdOf(material?.MainTexture), pass, pass == DrawPass.Cutout ? material!.GetFloat(Material.CutoffProperty) : 0f);
        var color = material?.Color ?? EngineColor.White;
        float alpha = pass == DrawPass.Opaque ? 1f : Math.Clamp(color.A, 0f, 1f);
        return QuadVertex.Pack(Channel(color.R * alpha), Channel(color.G * alpha), Channel(color.B * alpha), Channel(alpha));
    }

    // Everything goes out as quads: a two-triangle quad mesh as its four corners, any other
    // triangle as a quad with its last corner repeated.
    private static void EmitMesh(QuadBatch quads, Mesh mesh, ref Matrix4x4 matrix, uint color)
    {
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        var triangles = mesh.Triangles;
        bool hasUv = uv.Length == vertices.Length;
        if (vertices.Length == 4 && triangles.Length == 6 && triangles[0] == 0 && triangles[1] == 1 && triangles[2] == 2
            && triangles[3] == 0 && triangles[4] == 2 && triangles[5] == 3)
        {
            var corners = quads.Next();
            for (int v = 0; v < 4; v++) corners[v] = Vertex(vertices[v], hasUv ? uv[v] : Vector2.Zero, ref matrix, color);
            return;
        }
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            var corners = quads.Next();
            corners[0] = Vertex(vertices[a], hasUv ? uv[a] : Vector2.Zero, ref matrix, color);
            corners[1] = Vertex(vertices[b], hasUv ? uv[b] : Vector2.Zero, ref matrix, color);
            corners[2] = Vertex(vertices[c], hasUv ? uv[c] : Vector2.Zero, ref matrix, color);
            corners[3] = corners[2];
        }
    }

    // The engine's v runs up from the bottom of the picture; the GPU's t runs down from the top.
    private static QuadVertex Vertex(Vector3 local, Vector2 uv, ref Matrix4x4 matrix, uint color)
    {
        var p = Vector3.Transform(local, matrix);
        return new QuadVertex(p.X, p.Y, uv.X, 1f - uv.Y, color);
    }

    public void ReleaseTexture(Texture texture) => _textures.Release(texture);

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public void Dispose() => _batch.Dispose();
}
