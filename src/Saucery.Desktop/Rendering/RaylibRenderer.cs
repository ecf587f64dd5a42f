using System.Numerics;
using Raylib_cs;
using Saucery.Engine;
using EngineColor = Saucery.Engine.Color;
using Material = Saucery.Engine.Material;
using Mesh = Saucery.Engine.Mesh;
using Texture = Saucery.Engine.Texture;

namespace Saucery.Desktop;

/// <summary>
/// Draws the main camera's view of every enabled mesh renderer through raylib's batched immediate
/// mode, blending premultiplied colour (see <see cref="GpuTextures"/>). Draw calls follow changes of
/// texture and shader, not the number of sprites.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly GpuTextures _textures;
    private readonly BatchState _batch;
    private readonly List<MeshRenderer> _renderers = new();
    private DrawKey[] _keys = new DrawKey[256];
    private Matrix4x4[] _matrices = new Matrix4x4[256];
    private Mesh[] _meshes = new Mesh[256];
    private Material?[] _materials = new Material?[256];

    public RaylibRenderer(ILog log)
    {
        _textures = new GpuTextures(log);
        _batch = new BatchState(log);
    }

    /// <summary>Renderers drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Texture or shader changes in the last frame: an upper bound on its draw calls.</summary>
    public int StateChanges => _batch.Changes;

    /// <summary>Clears to the camera's background and draws its view; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(EngineContext context)
    {
        var camera = context.MainCamera;
        Raylib.ClearBackground(ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        DrawnCount = 0;
        if (camera is null) return;
        int count = Collect(context, camera);
        if (!IsSorted(count)) Array.Sort(_keys, 0, count, DrawOrder.Instance);
        Emit(count);
    }

    private int Collect(EngineContext context, Camera camera)
    {
        _renderers.Clear();
        context.Rendering.CollectRenderers(_renderers);
        Grow(_renderers.Count);
        var worldToPixels = ViewMapping.WorldToPixels(camera, context.Screen.Width, context.Screen.Height);
        float near = camera.NearClipPlane, far = camera.FarClipPlane;
        int count = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            var mesh = renderer.SceneObject.GetComponent<MeshFilter>()?.SharedMesh;
            if (mesh is null || mesh.Triangles.Length == 0) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix * worldToPixels;
            float depth = matrix.M43;
            if (depth < near || depth > far) continue;
            var material = renderer.SharedMaterial;
            _keys[count] = new DrawKey(depth, renderer.SortingOrder, material?.RenderQueue ?? 0, count);
            _matrices[count] = matrix;
            _meshes[count] = mesh;
            _materials[count] = material;
            count++;
        }
        return count;
    }

    // Flat scenes mostly arrive in order already (one depth, registration order), so look before sorting.
    private bool IsSorted(int count)
    {
        for (int i = 1; i < count; i++)
            if (DrawOrder.Instance.Compare(_keys[i - 1], _keys[i]) > 0) return false;
        return true;
    }

    private void Emit(int count)
    {
        _batch.Begin();
        for (int k = 0; k < count; k++)
        {
            int i = _keys[k].Index;
            var material = _materials[i];
            var pass = _batch.PassOf(material);
            _batch.Set(_textures.IdOf(material?.MainTexture), pass, pass == DrawPass.Cutout ? material!.GetFloat(Material.CutoffProperty) : 0f);
            var color = material?.Color ?? EngineColor.White;
            float alpha = pass == DrawPass.Opaque ? 1f : Math.Clamp(color.A, 0f, 1f);
            Rlgl.Color4ub(Channel(color.R * alpha), Channel(color.G * alpha), Channel(color.B * alpha), Channel(alpha));
            EmitMesh(_meshes[i], ref _matrices[i]);
            DrawnCount++;
        }
        _batch.End();
        Array.Clear(_meshes, 0, count);
        Array.Clear(_materials, 0, count);
    }

    // Everything goes out as quads, so the batch never switches primitive mode: a two-triangle
    // quad mesh as its four corners, any other triangle as a quad with its last corner repeated.
    private static void EmitMesh(Mesh mesh, ref Matrix4x4 matrix)
    {
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        var triangles = mesh.Triangles;
        bool hasUv = uv.Length == vertices.Length;
        if (vertices.Length == 4 && triangles.Length == 6 && triangles[0] == 0 && triangles[1] == 1 && triangles[2] == 2
            && triangles[3] == 0 && triangles[4] == 2 && triangles[5] == 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            for (int v = 0; v < 4; v++) Vertex(vertices[v], hasUv ? uv[v] : Vector2.Zero, ref matrix);
            return;
        }
        Rlgl.CheckRenderBatchLimit(triangles.Length / 3 * 4);
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            var uc = hasUv ? uv[c] : Vector2.Zero;
            Vertex(vertices[a], hasUv ? uv[a] : Vector2.Zero, ref matrix);
            Vertex(vertices[b], hasUv ? uv[b] : Vector2.Zero, ref matrix);
            Vertex(vertices[c], uc, ref matrix);
            Vertex(vertices[c], uc, ref matrix);
        }
    }

    // The engine's v runs up from the bottom of the picture; the GPU's t runs down from the top.
    private static void Vertex(Vector3 local, Vector2 uv, ref Matrix4x4 matrix)
    {
        var p = Vector3.Transform(local, matrix);
        Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void ReleaseTexture(Texture texture) => _textures.Release(texture);

    private void Grow(int needed)
    {
        if (_keys.Length >= needed) return;
        int size = Math.Max(needed, _keys.Length * 2);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _matrices, size);
        Array.Resize(ref _meshes, size);
        Array.Resize(ref _materials, size);
    }

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public void Dispose() => _batch.Dispose();
}
