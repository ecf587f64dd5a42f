using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>A texture's GPU copy, kept in Texture.BackendData; Failed marks a picture that would not load.</summary>
public sealed class GpuTexture(Texture2D handle, bool failed = false)
{
    public Texture2D Handle { get; } = handle;

    public bool Failed { get; } = failed;

    public uint Id => Handle.Id;
}
