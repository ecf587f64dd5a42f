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
/// shader, not the number of sprites. The picture is kept in a render target the size of the window,
/// and a frame draws again only the rectangles the draw list found damaged, then shows the target;
/// a frame whose picture has not changed need not be drawn at all.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    /// <summary>The exit code of a --check-damage run in which a frame drawn in parts differed from the full redraw.</summary>
    public const int DamageCheckFailed = 70;

    private readonly GpuTextures _textures;
    private readonly BatchState _batch;
    private readonly ILog _log;
    private readonly DamageStats _stats = new();
    private readonly FramebufferBlit? _blit = FramebufferBlit.TryLoad();
    private RenderTexture2D _target;
    private RenderTexture2D _check;
    private bool _targetValid;
    private readonly PresentPlan _plan = new();

    public RaylibRenderer(ILog log, bool checkDamage = false)
    {
        _log = log;
        _textures = new GpuTextures(log);
        _batch = new BatchState(log);
        CheckDamage = checkDamage;
    }

    /// <summary>This frame's view, gathered by <see cref="Prepare"/>.</summary>
    public DrawList List { get; } = new();

    /// <summary>Renderers drawn in the last frame, counting one drawn into two rectangles twice.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Texture or shader changes in the last frame: an upper bound on its draw calls.</summary>
    public int StateChanges => _batch.Changes;

    /// <summary>Each drawn frame is also drawn whole into a second target and the two compared, pixel by pixel.</summary>
    public bool CheckDamage { get; }

    /// <summary>Frames in which the check found a differing pixel.</summary>
    public int CheckFailures { get; private set; }

    /// <summary>How the drawn frames went: full, in parts or only shown again.</summary>
    public DamageStats Stats => _stats;

    /// <summary>Copies parts of the back buffer to the window; null swaps every frame whole.</summary>
    public WindowCopy? Copy { get; set; }

    /// <summary>How the last frame drawn is to reach the window.</summary>
    public PresentWay Way => _plan.Way;

    /// <summary>Frames shown by copying their changed parts, and frames swapped whole.</summary>
    public int CopiedFrames { get; private set; }

    public int SwappedFrames { get; private set; }

    /// <summary>Frames whose window, read back from the X server, differed from the kept picture.</summary>
    public int WindowCheckFailures { get; private set; }

    /// <summary>Gathers what the camera sees; true when the picture differs from the last one gathered.</summary>
    public bool Prepare(EngineContext context) => List.Collect(context, context.Screen.Width, context.Screen.Height);

    /// <summary>
    /// The kept picture no longer matches the last list gathered (the scene changed under a video that
    /// hid it), so the next frame draws it whole.
    /// </summary>
    public void Invalidate()
    {
        _targetValid = false;
        _plan.Forget();
    }

    /// <summary>
    /// Brings the kept picture up to date with the prepared view and shows it over the whole window;
    /// call between BeginDrawing and EndDrawing. <paramref name="full"/> redraws it all (the window
    /// changed, or a screenshot is due). <paramref name="layers"/> says something is drawn over it this
    /// frame. Then finish the frame with <see cref="Show"/>.
    /// </summary>
    public void Draw(bool full, bool layers = true)
    {
        int width = List.Width, height = List.Height;
        if (width <= 0 || height <= 0)
        {
            _plan.Forget();
            return;
        }
        if (!EnsureTarget(ref _target, width, height)) _targetValid = false;
        var damage = List.Damage;
        DrawnCount = 0;
        bool whole = full || !_targetValid || damage.Full;
        if (whole || !damage.IsEmpty)
        {
            Raylib.BeginTextureMode(_target);
            if (whole) DrawItems(default, width, height);
            else foreach (var rect in damage.Rects) DrawItems(rect, width, height);
            Raylib.EndTextureMode();
            _targetValid = true;
        }
        _stats.Count(whole, damage, width, height);
        if (CheckDamage) Check(width, height, whole);
        _plan.Plan(Copy is not null && _blit is not null, whole, damage.IsEmpty, layers);
        if (_plan.CopyWholeToBack) Present(width, height);
        else _blit!.ToWindow(_target, damage.Rects, height);
    }

    /// <summary>
    /// Ends the frame begun with BeginDrawing: swaps the buffers (raylib's EndDrawing, which also reads
    /// input), or copies the changed parts to the window and reads input.
    /// </summary>
    public void Show()
    {
        if (Way == PresentWay.CopyParts)
        {
            Rlgl.DrawRenderBatchActive();
            Copy!.Show(List.Damage.Rects, List.Height);
            Raylib.PollInputEvents();
            CopiedFrames++;
        }
        else
        {
            Raylib.EndDrawing();
            SwappedFrames++;
        }
        _plan.Shown();
    }

    /// <summary>
    /// Reads the window back from the X server and compares it with the kept picture, when nothing was
    /// drawn over it; call after <see cref="Show"/> in a --check-damage run.
    /// </summary>
    public void CheckWindow(bool layers, PresentWay way)
    {
        int width = List.Width, height = List.Height;
        if (Copy is null || layers || width <= 0 || height <= 0 || !_targetValid) return;
        var shown = Copy.ReadWindow(width, height);
        if (shown is null) return;
        var kept = Raylib.LoadImageFromTexture(_target.Texture);
        int differing = CountDiffering(shown, kept, width, height);
        Raylib.UnloadImage(kept);
        if (differing > 0) WindowCheckFailures++;
        var line = $"window check: frame {_stats.Frames}, {(way == PresentWay.CopyParts ? $"{List.Damage.Count} parts copied" : "swapped")}: {differing} pixels differ";
        if (differing > 0) _log.Error(line);
        else _log.Info(line);
    }

    // The kept picture's rows run up from the bottom; the window's run down. Colour only: the window has no alpha.
    private static unsafe int CountDiffering(uint[] shown, Raylib_cs.Image kept, int width, int height)
    {
        var k = new ReadOnlySpan<uint>(kept.Data, width * height);
        int differing = 0;
        for (int y = 0; y < height; y++)
        {
            var keptRow = k.Slice((height - 1 - y) * width, width);
            var shownRow = shown.AsSpan(y * width, width);
            for (int x = 0; x < width; x++)
                if (((keptRow[x] ^ shownRow[x]) & 0xffffffu) != 0) differing++;
        }
        return differing;
    }

    /// <summary>Draws the items that meet the rectangle into it, over the background; everything when it is empty.</summary>
    private void DrawItems(ScreenRect rect, int width, int height)
    {
        bool scissored = !rect.IsEmpty;
        if (scissored)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            // GL counts rows up from the bottom of the target; the window's run down.
            Rlgl.Scissor(rect.Left, height - rect.Bottom, rect.Width, rect.Height);
        }
        Raylib.ClearBackground(ToRaylib(List.Background)); // a clear honours the scissor
        _batch.Begin();
        var quads = _batch.Quads;
        Material? last = null;
        bool any = false;
        uint packed = 0;
        for (int k = 0; k < List.Count; k++)
        {
            int i = List.At(k);
            if (scissored && !List.Bounds(i).Meets(rect)) continue;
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
        if (scissored) Rlgl.DisableScissorTest();
    }

    // The target copied over the window as it is, texel for pixel: a framebuffer blit (a software
    // driver copies rather than samples), else one quad without blending. Render targets are
    // stored bottom row first, so the quad reads the picture upside down.
    private void Present(int width, int height)
    {
        if (_blit is not null)
        {
            _blit.ToWindow(_target, width, height);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // A second picture drawn whole, read back with the kept one and compared: any differing pixel is damage missed.
    private unsafe void Check(int width, int height, bool whole)
    {
        EnsureTarget(ref _check, width, height);
        Raylib.BeginTextureMode(_check);
        DrawItems(default, width, height);
        Raylib.EndTextureMode();
        var kept = Raylib.LoadImageFromTexture(_target.Texture);
        var fresh = Raylib.LoadImageFromTexture(_check.Texture);
        int pixels = width * height;
        var a = new ReadOnlySpan<uint>(kept.Data, pixels);
        var b = new ReadOnlySpan<uint>(fresh.Data, pixels);
        int differing = 0;
        for (int p = 0; p < pixels; p++)
            if (a[p] != b[p]) differing++;
        Raylib.UnloadImage(kept);
        Raylib.UnloadImage(fresh);
        if (differing > 0) CheckFailures++;
        var damage = List.Damage;
        string drawn = whole ? "drawn whole" + (damage.FullReason is { } why ? $" ({why})" : "")
            : damage.IsEmpty ? "shown again" : $"{damage.Count} rectangles, {100.0 * damage.Area / pixels:0.0} % of the window";
        var line = $"damage check: frame {_stats.Frames}, {drawn}: {differing} pixels differ";
        if (differing > 0) _log.Error(line);
        else _log.Info(line);
    }

    /// <summary>Makes the target the window's size; false when it had to be made anew (its picture is lost).</summary>
    private static bool EnsureTarget(ref RenderTexture2D target, int width, int height)
    {
        if (Raylib.IsRenderTextureValid(target) && target.Texture.Width == width && target.Texture.Height == height) return true;
        if (Raylib.IsRenderTextureValid(target)) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        // Copied texel for pixel: nearest, so presenting is exact.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return false;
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

    public void Dispose()
    {
        if (Raylib.IsRenderTextureValid(_target)) Raylib.UnloadRenderTexture(_target);
        if (Raylib.IsRenderTextureValid(_check)) Raylib.UnloadRenderTexture(_check);
        _batch.Dispose();
    }
}
