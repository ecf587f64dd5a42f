using System.Numerics;
using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>
/// Quads built in managed memory and sent to the GPU a buffer at a time: one upload and one draw call
/// per run of one texture, instead of raylib's ten native calls per quad. Corners and triangles are
/// the ones raylib's own batch would make, with the shader values it sets, so the picture is the same.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Quads per upload; their corners stay within 16-bit indices.</summary>
    public const int Capacity = 8192;

    private const int VerticesPerQuad = 4, IndicesPerQuad = 6;
    private static readonly Vector4 White = Vector4.One;

    private readonly QuadVertex[] _vertices = GC.AllocateArray<QuadVertex>(Capacity * VerticesPerQuad, pinned: true);
    private readonly (uint Texture, int First)[] _runs = new (uint, int)[Capacity + 1]; // a run holds a quad at least, and one more may open
    private readonly uint _vao, _vbo, _ebo;
    private int _quads;
    private int _runCount;
    private uint _shader;
    private int* _locations;

    public QuadBatch()
    {
        var indices = new ushort[Capacity * IndicesPerQuad];
        for (int q = 0, i = 0; q < Capacity; q++, i += IndicesPerQuad)
        {
            ushort k = (ushort)(q * VerticesPerQuad);
            (indices[i], indices[i + 1], indices[i + 2]) = (k, (ushort)(k + 1), (ushort)(k + 2));
            (indices[i + 3], indices[i + 4], indices[i + 5]) = (k, (ushort)(k + 2), (ushort)(k + 3));
        }
        var locations = Rlgl.GetShaderLocsDefault();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (QuadVertex* v = _vertices) _vbo = Rlgl.LoadVertexBuffer(v, _vertices.Length * QuadVertex.Stride, true);
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, QuadVertex.PositionOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, QuadVertex.TexCoordOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, QuadVertex.ColorOffset);
        fixed (ushort* i = indices) _ebo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        UseShader(Rlgl.GetShaderIdDefault(), locations);
    }

    /// <summary>Draws what follows with this shader; call with nothing pending (after <see cref="Flush"/>).</summary>
    public void UseShader(uint shader, int* locations)
    {
        _shader = shader;
        _locations = locations;
    }

    /// <summary>Quads added after this use that texture; a change of texture costs a draw call, not an upload. True when it changed.</summary>
    public bool SetTexture(uint texture)
    {
        if (_runCount > 0 && _runs[_runCount - 1].Texture == texture) return false;
        if (_runCount > 0 && _runs[_runCount - 1].First == _quads) _runCount--; // an empty run: replace it
        _runs[_runCount++] = (texture, _quads);
        return true;
    }

    /// <summary>The four corners of the next quad, to be filled in by the caller.</summary>
    public Span<QuadVertex> Next()
    {
        if (_quads == Capacity) Flush();
        var corners = _vertices.AsSpan(_quads * VerticesPerQuad, VerticesPerQuad);
        _quads++;
        return corners;
    }

    /// <summary>Sends the pending quads with the current shader and GL state; the current texture stays set.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        fixed (QuadVertex* v = _vertices) Rlgl.UpdateVertexBuffer(_vbo, v, _quads * VerticesPerQuad * QuadVertex.Stride, 0);
        Rlgl.EnableShader(_shader);
        Rlgl.SetUniformMatrix(_locations[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixModelview() * Rlgl.GetMatrixProjection());
        var white = White;
        Rlgl.SetUniform(_locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(_locations[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.ActiveTextureSlot(0);
        for (int r = 0; r < _runCount; r++)
        {
            int first = _runs[r].First, end = r + 1 < _runCount ? _runs[r + 1].First : _quads;
            if (end == first) continue;
            Rlgl.EnableTexture(_runs[r].Texture);
            Rlgl.DrawVertexArrayElements(first * IndicesPerQuad, (end - first) * IndicesPerQuad, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        if (_runCount > 0) _runs[0] = (_runs[_runCount - 1].Texture, 0);
        _runCount = Math.Min(_runCount, 1);
        _quads = 0;
    }

    /// <summary>Forgets the texture runs, for a new frame.</summary>
    public void Reset()
    {
        _quads = 0;
        _runCount = 0;
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, QuadVertex.Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
    }
}
