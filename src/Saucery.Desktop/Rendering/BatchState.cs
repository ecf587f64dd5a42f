using Raylib_cs;
using Saucery.Engine;
using Material = Saucery.Engine.Material;

namespace Saucery.Desktop;

/// <summary>
/// The texture and pass of the quads being batched. A texture change only starts a new draw call
/// in the batch; a pass or cut-off change flushes the batch first, since it changes GPU state.
/// </summary>
public sealed class BatchState(ILog log) : IDisposable
{
    private CutoutShader? _cutout;
    private bool _cutoutWarned;
    private uint _texture;
    private DrawPass _pass;
    private float _cutoff;
    private bool _begun;

    /// <summary>Texture or shader changes since <see cref="Begin"/>: an upper bound on the draw calls.</summary>
    public int Changes { get; private set; }

    public void Begin()
    {
        Rlgl.DisableBackfaceCulling(); // mirrored sprites are drawn too, whatever their winding
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _pass = DrawPass.Blend;
        _begun = false;
        Changes = 0;
    }

    public void End()
    {
        EndRun();
        if (_pass != DrawPass.Blend)
        {
            Rlgl.DrawRenderBatchActive();
            Leave(_pass);
            _pass = DrawPass.Blend;
        }
        Raylib.EndBlendMode();
        Rlgl.SetTexture(0);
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

    /// <summary>Makes what follows draw with this texture and pass; quads may be sent after it.</summary>
    public void Set(uint texture, DrawPass pass, float cutoff)
    {
        if (pass != _pass)
        {
            EndRun();
            Rlgl.DrawRenderBatchActive();
            Leave(_pass);
            if (pass == DrawPass.Cutout)
            {
                Raylib.BeginShaderMode(_cutout!.Shader);
                _cutout.SetCutoff(cutoff);
                _cutoff = cutoff;
            }
            if (pass == DrawPass.Opaque) Rlgl.DisableColorBlend();
            _pass = pass;
            Changes++;
        }
        else if (pass == DrawPass.Cutout && cutoff != _cutoff)
        {
            EndRun();
            Rlgl.DrawRenderBatchActive();
            _cutout!.SetCutoff(cutoff);
            _cutoff = cutoff;
            Changes++;
        }
        if (_begun && texture == _texture) return;
        EndRun();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        _texture = texture;
        _begun = true;
        Changes++;
    }

    private static void Leave(DrawPass pass)
    {
        if (pass == DrawPass.Cutout) Raylib.EndShaderMode();
        if (pass == DrawPass.Opaque) Rlgl.EnableColorBlend();
    }

    private void EndRun()
    {
        if (!_begun) return;
        Rlgl.End();
        _begun = false;
    }

    public void Dispose() => _cutout?.Dispose();
}
