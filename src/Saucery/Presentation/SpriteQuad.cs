using System.Numerics;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>
/// The quad both sprite kinds draw: corners 0 (0,0), 1 (0,h), 2 (w,h), 3 (w,0) shifted so the pivot
/// lies at the origin; triangles (0,1,2) and (0,2,3); texture coordinates from a rectangle measured
/// from the texture's top, turned for frames stored rotated.
/// </summary>
public static class SpriteQuad
{
    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    public static Mesh CreateMesh(Vector2 size, Vector2 zero, Rect texCoords, bool rotated)
    {
        var mesh = new Mesh { Name = "sprite" };
        ResizeMesh(mesh, size, zero, texCoords, rotated);
        return mesh;
    }

    /// <summary>Writes the quad into the mesh, reusing its arrays when it already is a quad.</summary>
    public static void ResizeMesh(Mesh mesh, Vector2 size, Vector2 zero, Rect texCoords, bool rotated)
    {
        var v = mesh.Vertices.Length == 4 ? mesh.Vertices : new Vector3[4];
        var uv = mesh.Uv.Length == 4 ? mesh.Uv : new Vector2[4];
        float w = size.X, h = size.Y;
        var shift = new Vector3(-zero.X * w, -zero.Y * h, 0);
        v[0] = shift;
        v[1] = new Vector3(0, h, 0) + shift;
        v[2] = new Vector3(w, h, 0) + shift;
        v[3] = new Vector3(w, 0, 0) + shift;

        float xMin = texCoords.XMin, xMax = texCoords.XMax;
        float yb = 1 - texCoords.YMax, yt = 1 - texCoords.YMin;
        if (rotated)
        {
            uv[0] = new Vector2(xMin, yt);
            uv[1] = new Vector2(xMax, yt);
            uv[2] = new Vector2(xMax, yb);
            uv[3] = new Vector2(xMin, yb);
        }
        else
        {
            uv[0] = new Vector2(xMin, yb);
            uv[1] = new Vector2(xMin, yt);
            uv[2] = new Vector2(xMax, yt);
            uv[3] = new Vector2(xMax, yb);
        }
        if (!ReferenceEquals(mesh.Vertices, v)) mesh.Vertices = v;
        if (!ReferenceEquals(mesh.Uv, uv)) mesh.Uv = uv;
        if (mesh.Triangles.Length != 6) mesh.Triangles = (int[])QuadTriangles.Clone();
        mesh.MarkChanged();
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
    }
}
