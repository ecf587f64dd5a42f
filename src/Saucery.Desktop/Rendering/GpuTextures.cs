using Raylib_cs;
using Saucery.Engine;
using Texture = Saucery.Engine.Texture;

namespace Saucery.Desktop;

/// <summary>
/// Puts textures on the GPU the first time they are drawn and keeps the copy in Texture.BackendData.
/// Pictures are premultiplied on the way, so blended edges show no dark fringe.
/// </summary>
public sealed unsafe class GpuTextures(ILog log)
{
    /// <summary>The GPU texture to draw with; raylib's white texel for none, or for a picture that would not load.</summary>
    public uint IdOf(Texture? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (texture.BackendData is not GpuTexture gpu) texture.BackendData = gpu = Load(texture);
        return gpu.Failed ? Rlgl.GetTextureIdDefault() : gpu.Id;
    }

    public void Release(Texture texture)
    {
        if (texture.BackendData is GpuTexture { Failed: false } gpu && Raylib.IsWindowReady()) Raylib.UnloadTexture(gpu.Handle);
        texture.BackendData = null;
    }

    private GpuTexture Load(Texture texture)
    {
        Image image = default;
        if (texture.EncodedData is { } bytes) image = Raylib.LoadImageFromMemory(".png", bytes);
        else if (texture.File is { } file && File.Exists(file)) image = Raylib.LoadImage(file);
        if (image.Data == null)
        {
            log.Warning($"texture \"{texture.Name}\" could not be loaded; drawing it white");
            return new GpuTexture(default, failed: true);
        }
        Raylib.ImageAlphaPremultiply(ref image);
        var handle = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(handle, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(handle, TextureWrap.Clamp); // no bleeding of the far edge into a sprite's border
        return new GpuTexture(handle);
    }
}
