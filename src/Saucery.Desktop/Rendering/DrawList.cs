using System.Numerics;
using Saucery.Engine;
using EngineColor = Saucery.Engine.Color;
using Material = Saucery.Engine.Material;
using Mesh = Saucery.Engine.Mesh;

namespace Saucery.Desktop;

/// <summary>
/// What the main camera sees this frame, in draw order: each renderer's mesh, material and matrix to
/// window pixels. It keeps the previous frame's list, so it can tell that the picture has not changed
/// (and then nothing need be drawn), and it sorts only when a draw key changed. Reading and
/// collecting allocate nothing once the arrays have grown to the scene.
/// </summary>
public sealed class DrawList
{
    private const int InitialCapacity = 256;
    private static readonly Comparison<DrawKey> Order = DrawOrder.Instance.Compare;

    private Frame _current = new(InitialCapacity);
    private Frame _previous = new(InitialCapacity);
    private DrawKey[] _sorted = new DrawKey[InitialCapacity];
    private bool _sortedValid;

    /// <summary>Renderers to draw this frame.</summary>
    public int Count => _current.Count;

    /// <summary>False when this frame would draw exactly the picture of the previous one.</summary>
    public bool Changed { get; private set; }

    /// <summary>The background the camera clears to.</summary>
    public EngineColor Background => _current.Background;

    /// <summary>Whether the last <see cref="Collect"/> had to sort (or check the order of) its keys.</summary>
    public bool Sorted { get; private set; }

    /// <summary>The k-th renderer to draw, back to front; an index for <see cref="Matrix"/>, <see cref="Mesh"/>, <see cref="Material"/>.</summary>
    public int At(int k) => _sorted[k].Index;

    public ref Matrix4x4 Matrix(int index) => ref _current.Entries[index].Matrix;

    public Mesh Mesh(int index) => _current.Entries[index].Mesh!;

    public Material? Material(int index) => _current.Entries[index].Material;

    /// <summary>Gathers the main camera's view of the enabled renderers for a window of that size.</summary>
    public bool Collect(EngineContext context, int width, int height)
    {
        (_current, _previous) = (_previous, _current);
        var frame = _current;
        frame.Width = width;
        frame.Height = height;
        var camera = context.MainCamera;
        frame.HasCamera = camera is not null;
        frame.Background = camera?.BackgroundColor ?? EngineColor.Black;
        frame.Count = camera is null ? 0 : Gather(frame, context.Rendering.Slots, camera, width, height);
        frame.Release(frame.Count);
        bool sameKeys = frame.SameKeys(_previous);
        Changed = !sameKeys || !frame.SamePicture(_previous);
        sameKeys &= _sortedValid;
        Sorted = !sameKeys;
        if (!sameKeys) SortKeys(frame);
        frame.Filled = true;
        return Changed;
    }

    private static int Gather(Frame frame, ReadOnlySpan<MeshRenderer?> slots, Camera camera, int width, int height)
    {
        frame.Grow(slots.Length);
        var worldToPixels = ViewMapping.WorldToPixels(camera, width, height);
        float near = camera.NearClipPlane, far = camera.FarClipPlane;
        var keys = frame.Keys;
        var entries = frame.Entries;
        int count = 0;
        foreach (var renderer in slots)
        {
            if (renderer is null) continue;
            var mesh = renderer.Filter?.SharedMesh;
            if (mesh is null || mesh.Triangles.Length == 0) continue;
            // Written in place: a renderer the camera does not see is overwritten by the next one.
            ref var entry = ref entries[count];
            entry.Matrix = renderer.Transform.LocalToWorldMatrix * worldToPixels;
            float depth = entry.Matrix.M43;
            if (depth < near || depth > far) continue;
            var material = renderer.SharedMaterial;
            keys[count] = new DrawKey(depth, renderer.SortingOrder, material?.RenderQueue ?? 0, count);
            entry.Mesh = mesh;
            entry.MeshVersion = mesh.Version;
            entry.Material = material;
            entry.MaterialVersion = material?.Version ?? 0;
            count++;
        }
        return count;
    }

    private void SortKeys(Frame frame)
    {
        if (_sorted.Length < frame.Keys.Length) _sorted = new DrawKey[frame.Keys.Length];
        var keys = _sorted.AsSpan(0, frame.Count);
        frame.Keys.AsSpan(0, frame.Count).CopyTo(keys);
        // Flat scenes mostly arrive in order already (one depth, registration order), so look before sorting.
        if (!IsSorted(keys)) keys.Sort(Order);
        _sortedValid = true;
    }

    private static bool IsSorted(ReadOnlySpan<DrawKey> keys)
    {
        for (int i = 1; i < keys.Length; i++)
            if (Order(keys[i - 1], keys[i]) > 0) return false;
        return true;
    }

    /// <summary>One frame's list; two are kept and swapped, so a frame is compared with the last without copying.</summary>
    private sealed class Frame(int capacity)
    {
        public DrawKey[] Keys = new DrawKey[capacity];
        public Entry[] Entries = new Entry[capacity];
        public int Count;
        public int Width;
        public int Height;
        public bool HasCamera;
        public EngineColor Background;
        public bool Filled;
        private int _held;

        public void Grow(int needed)
        {
            if (Keys.Length >= needed) return;
            int size = Math.Max(needed, Keys.Length * 2);
            Array.Resize(ref Keys, size);
            Array.Resize(ref Entries, size);
        }

        public bool SameKeys(Frame other) =>
            Count == other.Count && Keys.AsSpan(0, Count).SequenceEqual(other.Keys.AsSpan(0, Count));

        /// <summary>Whether the two frames show the same picture, given that their keys are the same.</summary>
        public bool SamePicture(Frame other)
        {
            if (Width != other.Width || Height != other.Height
                || HasCamera != other.HasCamera || Background != other.Background || !other.Filled) return false;
            var mine = Entries.AsSpan(0, Count);
            var theirs = other.Entries.AsSpan(0, Count);
            for (int i = 0; i < mine.Length; i++)
            {
                ref var a = ref mine[i];
                ref var b = ref theirs[i];
                if (!ReferenceEquals(a.Mesh, b.Mesh) || a.MeshVersion != b.MeshVersion
                    || !ReferenceEquals(a.Material, b.Material) || a.MaterialVersion != b.MaterialVersion
                    || a.Matrix != b.Matrix) return false;
            }
            return true;
        }

        /// <summary>Lets go of the meshes and materials past the count, so a smaller scene keeps no dead ones alive.</summary>
        public void Release(int count)
        {
            if (_held > count)
            {
                Array.Clear(Entries, count, _held - count);
            }
            _held = count;
        }
    }

    /// <summary>One renderer's part of a frame, kept together so gathering and comparing walk one array.</summary>
    private struct Entry
    {
        public Matrix4x4 Matrix;
        public Mesh? Mesh;
        public Material? Material;
        public int MeshVersion;
        public int MaterialVersion;
    }
}
