/*
 * Builds a Mesh from JSON in one of two forms, chosen by whether the "quad" key is present. Read
 * checks the key names first, then either hands the size, pivot and uv to Mesh.Quad or fills the
 * arrays itself and validates them. An unknown key or mismatched arrays throw ContentException, so
 * no half-built mesh is returned. FromFile wraps Read for a mesh in a file of its own and names
 * it.
 */
using System.Numerics;
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Meshes in scene files: { "quad": [w, h], "pivot": [0.5, 0.5], "uv": [x, y, w, h] }, or explicit
/// { "vertices": [[x,y,z],...], "uv": [[u,v],...], "triangles": [...] }.
/// </summary>
internal static class MeshReader
{
    private static readonly string[] QuadKeys = ["quad", "pivot", "uv"];
    private static readonly string[] ExplicitKeys = ["vertices", "uv", "triangles"];

    public static Mesh Read(JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object) throw new ContentException("a mesh is an object");
        var keys = Keys(node);
        // The two forms do not mix: "vertices" beside "quad" is reported as an unknown key.
        var known = keys.Contains("quad") ? QuadKeys : ExplicitKeys;
        if (keys.FirstOrDefault(k => !known.Contains(k, StringComparer.Ordinal)) is { } unknown)
            throw new ContentException($"a mesh has no key \"{unknown}\" (known: {string.Join(", ", known)})");
        if (node.TryGetKey("quad", out var quad))
        {
            var size = ValueReader.Floats(quad, 2, 2);
            var pivot = node.TryGetKey("pivot", out var p) ? ValueReader.Floats(p, 2, 2) : [0.5f, 0.5f];
            Rect? uv = null;
            // Here uv is one rectangle of four numbers, not the list of pairs the explicit form
            // takes; without it Mesh.Quad receives null.
            if (node.TryGetKey("uv", out var u)) { var r = ValueReader.Floats(u, 4, 4); uv = new Rect(r[0], r[1], r[2], r[3]); }
            return Mesh.Quad(size[0], size[1], new Vector2(pivot[0], pivot[1]), uv);
        }
        var mesh = new Mesh();
        if (node.TryGetKey("vertices", out var vs)) mesh.Vertices = vs.EnumerateArray().Select(ValueReader.ReadVector3).ToArray();
        if (node.TryGetKey("uv", out var uvs)) mesh.Uv = uvs.EnumerateArray().Select(e => { var f = ValueReader.Floats(e, 2, 2); return new Vector2(f[0], f[1]); }).ToArray();
        if (node.TryGetKey("triangles", out var ts)) mesh.Triangles = ts.EnumerateArray().Select(e => e.GetInt32()).ToArray();
        if (mesh.Uv.Length != mesh.Vertices.Length) throw new ContentException("a mesh needs one uv per vertex");
        // With 4 vertices the indices run from 0 to 3; six of them make two triangles, while five
        // are refused.
        if (mesh.Triangles.Length % 3 != 0 || mesh.Triangles.Any(t => t < 0 || t >= mesh.Vertices.Length)) throw new ContentException("mesh triangles must be index triples inside the vertex list");
        // Bounds and normals are worked out last, after the index checks have passed.
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        return mesh;
    }

    // Checked first: a misspelt key left the mesh empty, so it drew nothing and nothing said why.
    private static List<string> Keys(JsonElement node)
    {
        var keys = new List<string>();
        foreach (var prop in node.EnumerateObject())
            keys.Add(ValueReader.TryGetName(prop, out var key) ? key : throw new ContentException("a mesh key is " + ValueReader.BrokenText));
        return keys;
    }

    public static Mesh FromFile(string file, string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var mesh = Read(doc.RootElement);
        // The name is the last part of the path, so "props/crate" gives "crate".
        mesh.Name = Path.GetFileName(path);
        return mesh;
    }
}
