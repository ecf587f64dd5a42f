using System.Globalization;
using System.Numerics;
using System.Text;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Desktop;

/// <summary>
/// Added by --probe, for driving and checking the window from outside: logs where things come to rest,
/// in window pixels from the top-left. A touchable thing (not frozen) is logged once it first stands still, with its
/// picture's and its touch area's rectangles, and again whenever it comes to rest changed: moved, or
/// showing other pictures (a card turned). Anything else with a picture is logged only where it can be
/// seen, when it came to rest changed by itself, not carried by its parent (a catcher that stepped
/// aside, a card turned while it cannot be touched), or when it first rests after it was made, unless
/// it came with a new parent or stands in for one logged there before (a walker made afresh for each
/// way it faces, but not a clock's text remade every second). A thing rests when it has
/// stayed the same for <see cref="RestFrames"/> frames; a pulse of its size is no change.
/// </summary>
public sealed class RestProbe : Behaviour
{
    public const string Prefix = "rest";
    public const int RestFrames = 8;

    private readonly Dictionary<SceneObject, Watch> _watched = new();
    private readonly HashSet<SceneObject> _touchable = new();
    private readonly List<SceneObject> _gone = new();
    private readonly HashSet<string> _madeAt = new();
    private Matrix4x4 _toPixels;
    private float _pixelsPerUnit;
    private int _frame;

    private sealed class Watch
    {
        public string State = "";
        public int SameFor;
        public string? Logged;
        public int Born;
    }

    protected override void OnUpdate()
    {
        if (Context.MainCamera is not { } camera) return;
        _toPixels = ViewMapping.WorldToPixels(camera, Context.Screen.Width, Context.Screen.Height);
        _pixelsPerUnit = camera.OrthographicSize <= 0 ? 1f : Context.Screen.Height / (2f * camera.OrthographicSize);
        _frame++;
        _touchable.Clear();
        foreach (var collider in Context.Physics.Colliders)
            if (collider.SceneObject.ActiveInHierarchy && !Frozen(collider.SceneObject)) _touchable.Add(collider.SceneObject);
        foreach (var scene in Context.Scenes.LoadedScenes)
        foreach (var root in scene.RootObjects)
            Visit(root);
        _gone.Clear();
        foreach (var obj in _watched.Keys)
            if (obj.IsDestroyed) _gone.Add(obj);
        foreach (var obj in _gone) _watched.Remove(obj);
    }

    private void Visit(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        Look(obj);
        foreach (var child in obj.Transform.Children) Visit(child.SceneObject);
    }

    private void Look(SceneObject obj)
    {
        bool touchable = _touchable.Contains(obj);
        bool ownPicture = obj.GetComponent<MeshRenderer>() is not null;
        var t = obj.Transform;
        // A touchable thing counts as moved wherever it went; anything else only when it moved by itself.
        var state = touchable
            ? FormattableString.Invariant($"{Round(Vector3.Transform(t.Position, _toPixels))} {Showing(obj)}")
            : FormattableString.Invariant($"{Round(t.LocalPosition)} {(ownPicture ? Showing(obj) : "")}");
        if (!_watched.TryGetValue(obj, out var watch))
        {
            watch = new Watch { Born = _frame };
            _watched[obj] = watch;
        }
        if (state != watch.State)
        {
            watch.State = state;
            watch.SameFor = 0;
            return;
        }
        if (++watch.SameFor != RestFrames || state == watch.Logged) return;
        bool first = watch.Logged is null;
        watch.Logged = state;
        // What was there from the start is the scenery until it moves; what went off the screen is gone.
        var picture = TouchOutlines.Picture(obj, _toPixels)?.Bounds;
        if (!touchable && ((first && !MadeAlone(obj, watch)) || picture is not { } seen || !OnScreen(seen))) return;
        var origin = Vector3.Transform(t.Position, _toPixels);
        var at = FormattableString.Invariant($"at ({origin.X:0},{origin.Y:0})");
        if (!touchable && first && !_madeAt.Add(obj.Name + " " + at)) return;
        var line = new StringBuilder(FormattableString.Invariant($"{Prefix} {obj.Name} #{obj.InstanceId} {at} showing {Showing(obj)}"));
        if (picture is { } shown) line.Append(" picture ").Append(Format(shown));
        if (touchable && obj.GetComponent<Collider>() is { Enabled: true } collider && TouchOutlines.Area(collider, _toPixels, _pixelsPerUnit) is { } area)
            line.Append(" box ").Append(Format(area.Bounds));
        Context.Log.Info(line.ToString());
    }

    /// <summary>A thing on a frozen page (one being revealed, say) does not answer yet, whatever its own state.</summary>
    private static bool Frozen(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.GetComponents<ObjBase>())
                if (c.frozen) return true;
        return false;
    }

    /// <summary>Made after the probe's first frame, and not as part of something made with it.</summary>
    private bool MadeAlone(SceneObject obj, Watch watch) =>
        watch.Born > 1 && (obj.Transform.Parent?.SceneObject is not { } parent || !_watched.TryGetValue(parent, out var p) || p.Born < watch.Born);

    private static string Round(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#},{p.Y:0.#})");

    /// <summary>The names of the object and its descendants whose pictures are visible, in tree order.</summary>
    private static string Showing(SceneObject obj)
    {
        var names = new List<string>();
        Collect(obj, names);
        return names.Count == 0 ? "nothing" : string.Join('+', names);
    }

    private static void Collect(SceneObject obj, List<string> names)
    {
        if (!obj.ActiveInHierarchy) return;
        if (VisiblePicture.OwnRect(obj) is not null) names.Add(obj.Name);
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, names);
    }

    private bool OnScreen((float Left, float Top, float Width, float Height) r) =>
        r.Left < Context.Screen.Width && r.Top < Context.Screen.Height && r.Left + r.Width > 0 && r.Top + r.Height > 0;

    private static string Format((float Left, float Top, float Width, float Height) r) =>
        string.Create(CultureInfo.InvariantCulture, $"({r.Left:0},{r.Top:0},{r.Width:0},{r.Height:0})");
}
