using System.Numerics;
using Saucery.Engine;
using EngineColor = Saucery.Engine.Color;
using Material = Saucery.Engine.Material;
using Mesh = Saucery.Engine.Mesh;

namespace Saucery.Desktop;

/// <summary>
/// What the main camera sees this frame, in draw order: each renderer's mesh, material and matrix to
/// window pixels, and the pixels it may touch. It keeps the previous frame's list, so it can tell that
/// the picture has not changed (and then nothing need be drawn) and which parts of the window did
/// (<see cref="Damage"/>), and it sorts only when a draw key changed. Reading and collecting
/// allocate nothing once the arrays have grown to the scene.
/// </summary>
public sealed class DrawList
{
    private const int InitialCapacity = 256;
    private static readonly Comparison<DrawKey> Order = DrawOrder.Instance.Compare;

    private Frame _current = new(InitialCapacity);
    private Frame _previous = new(InitialCapacity);
    private DrawKey[] _sorted = new DrawKey[InitialCapacity];
    private bool _sortedValid;
    private int _serial;

    /// <summary>Blank pixels kept around each item's bounds: bilinear filtering and rounding may reach them.</summary>
    public const int BoundsPadding = 2;

    /// <summary>Renderers to draw this frame.</summary>
    public int Count => _current.Count;

    /// <summary>False when this frame would draw exactly the picture of the previous one.</summary>
    public bool Changed { get; private set; }

    /// <summary>The window size the list was gathered for.</summary>
    public int Width => _current.Width;

    public int Height => _current.Height;

    /// <summary>The background the camera clears to.</summary>
    public EngineColor Background => _current.Background;

    /// <summary>Whether the last <see cref="Collect"/> had to sort (or check the order of) its keys.</summary>
    public bool Sorted { get; private set; }

    /// <summary>
    /// What changed on screen since the last <see cref="Collect"/>: the old and new bounds of every item
    /// whose picture, place or colour changed or that came or went, or the whole window when the view,
    /// the background, the size or the order of the items that stayed changed.
    /// </summary>
    public DamageRegion Damage { get; } = new();

    /// <summary>The window pixels the item may touch, padded; empty when it is outside the window.</summary>
    public ScreenRect Bounds(int index) => _current.Entries[index].Bounds;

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
        frame.Serial = ++_serial;
        frame.View = camera is null ? default : ViewMapping.WorldToPixels(camera, width, height);
        frame.Count = camera is null ? 0 : Gather(frame, context.Rendering.Slots, camera, width, height);
        frame.Release(frame.Count);
        bool sameKeys = frame.SameKeys(_previous);
        Changed = !sameKeys || !frame.SamePicture(_previous);
        sameKeys &= _sortedValid;
        Sorted = !sameKeys;
        if (!sameKeys) SortKeys(frame);
        FindDamage(frame, _previous);
        frame.Filled = true;
        return Changed;
    }

    private static int Gather(Frame frame, ReadOnlySpan<MeshRenderer?> slots, Camera camera, int width, int height)
    {
        frame.Grow(slots.Length);
        var worldToPixels = frame.View;
        float near = camera.NearClipPlane, far = camera.FarClipPlane;
        var keys = frame.Keys;
        var entries = frame.Entries;
        int count = 0;
        for (int slot = 0; slot < slots.Length; slot++)
        {
            var renderer = slots[slot];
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
            entry.Slot = slot;
            frame.SlotSerial[slot] = frame.Serial;
            frame.SlotEntry[slot] = count;
            count++;
        }
        return count;
    }

    // Items are known across frames by their renderer's slot, not by where they fall in the list, so one
    // that appears early in the list does not make every later one look changed.
    private void FindDamage(Frame frame, Frame previous)
    {
        var damage = Damage;
        damage.Reset(frame.Width, frame.Height);
        if (!previous.Filled) damage.MarkFull("first frame");
        else if (frame.Width != previous.Width || frame.Height != previous.Height) damage.MarkFull("window resized");
        else if (frame.HasCamera != previous.HasCamera || frame.View != previous.View) damage.MarkFull("camera moved");
        else if (frame.Background != previous.Background) damage.MarkFull("background changed");
        var entries = frame.Entries;
        var before = previous.Entries;
        int lastRank = -1;
        for (int k = 0; k < frame.Count; k++)
        {
            ref var entry = ref entries[_sorted[k].Index];
            entry.Rank = k;
            int p = previous.EntryOf(entry.Slot);
            if (p < 0)
            {
                entry.Bounds = BoundsOf(entry.Mesh!, ref entry.Matrix, frame.Width, frame.Height);
                damage.Add(entry.Bounds);
                continue;
            }
            ref var old = ref before[p];
            // The items that stay must keep their order, or where two of them overlap would change unseen.
            if (old.Rank < lastRank) damage.MarkFull("order changed");
            lastRank = old.Rank;
            if (ReferenceEquals(entry.Mesh, old.Mesh) && entry.MeshVersion == old.MeshVersion && entry.Matrix == old.Matrix)
                entry.Bounds = old.Bounds;
            else entry.Bounds = BoundsOf(entry.Mesh!, ref entry.Matrix, frame.Width, frame.Height);
            if (entry.Bounds != old.Bounds || !ReferenceEquals(entry.Mesh, old.Mesh) || entry.MeshVersion != old.MeshVersion
                || !ReferenceEquals(entry.Material, old.Material) || entry.MaterialVersion != old.MaterialVersion || entry.Matrix != old.Matrix)
            {
                damage.Add(old.Bounds);
                damage.Add(entry.Bounds);
            }
        }
        if (previous.Filled && previous.Width == frame.Width && previous.Height == frame.Height)
        {
            for (int p = 0; p < previous.Count; p++)
                if (frame.EntryOf(before[p].Slot) < 0) damage.Add(before[p].Bounds); // gone
        }
        damage.Finish();
    }

    /// <summary>Every pixel the mesh may touch through this matrix, padded for filtering.</summary>
    public static ScreenRect BoundsOf(Mesh mesh, ref Matrix4x4 matrix, int width, int height)
    {
        var vertices = mesh.Vertices;
        if (vertices.Length == 0) return default;
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        bool nan = false;
        foreach (var v in vertices)
        {
            var p = Vector3.Transform(v, matrix);
            nan |= float.IsNaN(p.X) || float.IsNaN(p.Y);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return nan ? new ScreenRect(0, 0, width, height) : ScreenRect.Around(minX, minY, maxX, maxY, BoundsPadding, width, height);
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
        public Matrix4x4 View;
        public bool Filled;
        public int Serial;
        /// <summary>Per renderer slot: the frame that last listed it, and where.</summary>
        public int[] SlotSerial = new int[capacity];
        public int[] SlotEntry = new int[capacity];
        private int _held;

        public void Grow(int needed)
        {
            if (Keys.Length >= needed) return;
            int size = Math.Max(needed, Keys.Length * 2);
            Array.Resize(ref Keys, size);
            Array.Resize(ref Entries, size);
            Array.Resize(ref SlotSerial, size);
            Array.Resize(ref SlotEntry, size);
        }

        /// <summary>Where this frame lists the renderer in that slot; -1 when it does not.</summary>
        public int EntryOf(int slot) =>
            (uint)slot < (uint)SlotSerial.Length && SlotSerial[slot] == Serial ? SlotEntry[slot] : -1;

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
        public int Slot;
        /// <summary>Its place in the frame's draw order.</summary>
        public int Rank;
        public ScreenRect Bounds;
    }
}
