/*
 * Draws the comparison's quads without the engine, giving the frame rate the engine is held
 * against. It takes the same layout, turn per frame, opacity and background as the engine's side,
 * and changes to one side must be matched in the other for the figures to stay comparable. The
 * window must be open from construction until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>The bench's quads drawn straight with raylib, one textured rectangle call per quad.</summary>
internal sealed class PlainQuads : IDisposable
{
    private readonly Texture2D _texture;
    private readonly (Vector2 Position, float Angle)[] _layout;
    private readonly float[] _angles;
    private readonly Rectangle _source;
    private readonly float _size;
    private readonly Vector2 _origin;
    private readonly Color _tint = new(255, 255, 255, (int)(QuadBench.Alpha * 255));
    private readonly Color _background = RaylibRenderer.ToRaylib(QuadBench.Background);

    public PlainQuads(string textureFile, (Vector2 Position, float Angle)[] layout, float size)
    {
        _size = size;
        _origin = new Vector2(size / 2, size / 2);
        _texture = Raylib.LoadTexture(textureFile);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        _source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        _layout = layout;
        _angles = layout.Select(q => q.Angle).ToArray();
    }

    public void Frame()
    {
        float cx = Raylib.GetScreenWidth() / 2f, cy = Raylib.GetScreenHeight() / 2f;
        for (int i = 0; i < _angles.Length; i++) _angles[i] += QuadBench.TurnPerFrame;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_background);
        for (int i = 0; i < _layout.Length; i++)
        {
            var p = _layout[i].Position;
            // Layout has y pointing up from the window centre while raylib counts down from the
            // top: at 1024x768, position (100, 50) becomes (612, 334).
            var dest = new Rectangle(cx + p.X, cy - p.Y, _size, _size);
            // The origin at half the size makes dest's corner the quad's centre. The angle changes
            // sign because y is flipped, and raylib takes degrees.
            Raylib.DrawTexturePro(_texture, _source, dest, _origin, -_angles[i] * (180f / MathF.PI), _tint);
        }
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
