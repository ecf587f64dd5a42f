using System.Runtime.InteropServices;

namespace Saucery.Engine;

/// <summary>The enabled cameras and renderers, kept up to date by their life, for drawing and camera look-up.</summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer?> _renderers = new();
    private long _nextOrder;
    private int _holes;

    internal RenderRegistry() { }

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera on an object tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.SceneObject.CompareTag(SceneObject.MainCameraTag)) return c;
            return null;
        }
    }

    public int RendererCount => _renderers.Count - _holes;

    /// <summary>
    /// The renderer slots in the order they were enabled, read in place; null slots are renderers that
    /// were disabled since. Valid until a renderer is enabled or disabled.
    /// </summary>
    public ReadOnlySpan<MeshRenderer?> Slots => CollectionsMarshal.AsSpan(_renderers);

    /// <summary>Enabled renderers in the order they were enabled (with holes skipped); for the backend's drawing.</summary>
    public void CollectRenderers(List<MeshRenderer> into)
    {
        foreach (var r in _renderers)
            if (r is not null) into.Add(r);
    }

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.Slot >= 0) return;
        renderer.RegistrationOrder = _nextOrder++;
        if (_holes > _renderers.Count / 2 && _holes > 16) Compact();
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (renderer.Slot < 0) return;
        _renderers[renderer.Slot] = null;
        renderer.Slot = -1;
        _holes++;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _renderers.Count; read++)
        {
            var r = _renderers[read];
            if (r is null) continue;
            r.Slot = write;
            _renderers[write++] = r;
        }
        _renderers.RemoveRange(write, _renderers.Count - write);
        _holes = 0;
    }
}
