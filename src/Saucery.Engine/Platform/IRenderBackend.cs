namespace Saucery.Engine;

/// <summary>What the engine asks of the drawing side; drawing itself reads the renderers directly.</summary>
public interface IRenderBackend
{
    /// <summary>Frees the GPU copy of a texture; it is made again when next drawn.</summary>
    void ReleaseTexture(Texture texture);
}

/// <summary>No drawing: tests and the headless mode.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public void ReleaseTexture(Texture texture) => texture.BackendData = null;
}
