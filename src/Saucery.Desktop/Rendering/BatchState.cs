using Raylib_cs;
using Saucery.Engine;
using Material = Saucery.Engine.Material;

namespace Saucery.Desktop;

/// <summary>
/// The texture and pass of the quads being batched. A texture change only starts a new draw call
/// in the batch; a pass or cut-off change sends the batch first, since it changes GPU state.
/// </summary>
public sealed unsafe class BatchState(ILog log) : IDisposable
{
    private readonly QuadBatch _quads = new();
    private CutoutShader? _cutout;
    private bool _cutoutWarned;
    private DrawPass _pass;
    private float _cutoff;

    /// <summary>Texture or shader changes since <see cref="Begin"/>: an upper bound on the draw calls.</summary>
    public int Changes { get; private set; }

    public QuadBatch Quads => _quads;

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive(); // whatever raylib batched goes first
        Rlgl.DisableBackfaceCulling(); // mirrored sprites are drawn too, whatever their winding
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _pass = DrawPass.Blend;
        _quads.Reset();
        _quads.UseShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Changes = 0;
    }

    public void End()
    {
        _quads.Flush();
        Leave(_pass);
        _pass = DrawPass.Blend;
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The pass a material draws in; cutout falls back to blending where the shader would not compile.</summary>
    public DrawPass PassOf(Material? material)
    {
        if (material is null) return DrawPass.Blend;
        if (material.Shader == Shaders.Opaque) return DrawPass.Opaque;
        if (material.Shader != Shaders.Cutout) return DrawPass.Blend;
        _cutout ??= new CutoutShader();
        if (_cutout.IsValid) return DrawPass.Cutout;
        if (!_cutoutWarned) log.Warning("the cutout shader did not compile; cutout materials draw as transparent");
        _cutoutWarned = true;
        return DrawPass.Blend;
    }

    /// <summary>Makes what follows draw with this texture and pass; quads may be added after it.</summary>
    public void Set(uint texture, DrawPass pass, float cutoff)
    {
        if (pass != _pass)
        {
            _quads.Flush();
            Leave(_pass);
            if (pass == DrawPass.Cutout)
            {
                _cutout!.SetCutoff(cutoff);
                _cutoff = cutoff;
                _quads.UseShader(_cutout.Shader.Id, _cutout.Shader.Locs);
            }
            if (pass == DrawPass.Opaque) Rlgl.DisableColorBlend();
            _pass = pass;
            Changes++;
        }
        else if (pass == DrawPass.Cutout && cutoff != _cutoff)
        {
            _quads.Flush();
            _cutout!.SetCutoff(cutoff);
            _cutoff = cutoff;
            Changes++;
        }
        if (_quads.SetTexture(texture)) Changes++;
    }

    private void Leave(DrawPass pass)
    {
        if (pass == DrawPass.Cutout) _quads.UseShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        if (pass == DrawPass.Opaque) Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        _quads.Dispose();
        _cutout?.Dispose();
    }
}
