/*
 * Stores triangle geometry in arrays that callers may replace or write into. Version tells a
 * backend when its derived data is stale: assigning an array raises it, while writing into one
 * needs MarkChanged. Bounds is separate and follows the vertices only when RecalculateBounds is
 * called. Quad runs the whole sequence: fill the arrays, then compute bounds and normals.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>Triangles with positions and texture coordinates.</summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private Vector3[] _normals = [];

    public string Name { get; set; } = "mesh";

    /// <summary>Bumped on every change, so a backend can cache what it derived.</summary>
    public int Version { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        // The array is kept by reference, not copied, and even assigning the same one raises
        // Version. Bounds keeps its old value.
        set { _vertices = value; Version++; }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set { _uv = value; Version++; }
    }

    public int[] Triangles
    {
        get => _triangles;
        set { _triangles = value; Version++; }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value; Version++; }
    }

    public Bounds Bounds { get; private set; }

    public int VertexCount => _vertices.Length;

    /// <summary>Call after writing into the arrays in place.</summary>
    public void MarkChanged() => Version++;

    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _triangles = [];
        _normals = [];
        Bounds = default;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { Bounds = default; return; }
        // Starting from a real vertex matters: starting from zero would stretch the box to the
        // origin for a mesh lying away from it.
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Flat meshes face the viewer: every normal is -z.</summary>
    public void RecalculateNormals()
    {
        // The array is reused when the length fits, so a caller holding Normals sees it
        // overwritten.
        if (_normals.Length != _vertices.Length) _normals = new Vector3[_vertices.Length];
        for (int i = 0; i < _normals.Length; i++) _normals[i] = -Vector3.UnitZ;
        Version++;
    }

    /// <summary>
    /// Cloned arrays keep edits to the copy away from the source. Fields are set directly, so the
    /// copy starts at Version 0.
    /// </summary>
    public Mesh Copy() => new()
    {
        Name = Name,
        _vertices = (Vector3[])_vertices.Clone(),
        _uv = (Vector2[])_uv.Clone(),
        _triangles = (int[])_triangles.Clone(),
        _normals = (Vector3[])_normals.Clone(),
        Bounds = Bounds,
    };

    public void Destroy()
    {
        Clear();
        IsDestroyed = true;
    }

    /// <summary>A w × h quad with its pivot (fractions of the size) at the origin, corners 0 (0,0), 1 (0,h), 2 (w,h), 3 (w,0).</summary>
    public static Mesh Quad(float width, float height, Vector2 pivot, Rect? uv = null)
    {
        var r = uv ?? new Rect(0, 0, 1, 1);
        // Moves the pivot to the origin: a 100 × 50 quad with pivot (0.5, 0.5) shifts by (-50,
        // -25), so its corners run from (-50, -25) to (50, 25).
        var shift = new Vector3(-pivot.X * width, -pivot.Y * height, 0);
        var mesh = new Mesh
        {
            Name = "quad",
            Vertices = [shift, new Vector3(0, height, 0) + shift, new Vector3(width, height, 0) + shift, new Vector3(width, 0, 0) + shift],
            Uv = [new(r.XMin, r.YMin), new(r.XMin, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.YMin)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        return mesh;
    }
}
