using System.Numerics;

namespace Saucery.Engine;

public enum WrapMode { Once, Loop, PingPong, ClampForever }

/// <summary>What a curve of a clip animates.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    Alpha,
    Picture,
}

public readonly record struct Keyframe(float Time, float Value);

public readonly record struct PictureKey(float Time, string Picture);

/// <summary>One animated value of one object of the animated tree ("" for the object itself, else a child path).</summary>
public sealed class AnimationCurve(string path, AnimatedProperty property, Keyframe[] keys, PictureKey[] pictures)
{
    public string Path { get; } = path;
    public AnimatedProperty Property { get; } = property;
    public Keyframe[] Keys { get; } = keys;
    public PictureKey[] Pictures { get; } = pictures;

    /// <summary>Linear between keys, held before the first and after the last.</summary>
    public float Evaluate(float t)
    {
        if (Keys.Length == 0) return 0;
        if (t <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (t <= Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                float span = b.Time - a.Time;
                // With keys (0, 0) and (1, 360), t = 0.25 gives 0 + 360 * 0.25 = 90.
                return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * ((t - a.Time) / span);
            }
        }
        return Keys[^1].Value;
    }

    /// <summary>The picture whose key time was passed last.</summary>
    public string? PictureAt(float t)
    {
        // Before the first key time its picture already shows; null comes back only when the curve
        // has no pictures.
        string? current = Pictures.Length > 0 ? Pictures[0].Picture : null;
        foreach (var key in Pictures)
        {
            // A key counts from its exact time: with keys at 0 and 0.5, t = 0.5 already gives the
            // second picture. Stopping here relies on ascending times.
            if (key.Time > t) break;
            current = key.Picture;
        }
        return current;
    }
}

/// <summary>A keyframed animation of positions, rotations, scales, alpha and pictures over time.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode, IReadOnlyList<AnimationCurve> curves)
    {
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        Curves = curves;
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    public IReadOnlyList<AnimationCurve> Curves { get; }

    /// <summary>
    /// Reads { "length": 1, "wrap": "loop", "curves": [ { "path": "", "property": "RotationZ",
    /// "keys": [[0, 0], [1, 360]] }, { "property": "Picture", "pictures": [[0, "a.png"], [0.5, "b.png"]] } ] };
    /// what cannot be used is logged with the file and left out.
    /// </summary>
    internal static AnimationClip FromFile(EngineContext context, string file, string path) => AnimationClipReader.FromFile(context, file, path);

    /// <summary>Applies the clip at a time to the tree under <paramref name="root"/>.</summary>
    public void Sample(SceneObject root, float time)
    {
        foreach (var curve in Curves)
        {
            // Paths are looked up again on every sample, so changes in the tree are followed; a
            // curve whose object is missing is skipped and the others still apply.
            var target = curve.Path.Length == 0 ? root : FindPath(root, curve.Path);
            if (target is null) continue;
            Apply(target, curve, time);
        }
    }

    private static SceneObject? FindPath(SceneObject root, string path)
    {
        var t = root.Transform;
        // Each part of "body/arm" is looked up from the transform found before it, and the first
        // miss ends the search.
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t.SceneObject;
    }

    private static void Apply(SceneObject target, AnimationCurve curve, float time)
    {
        var tr = target.Transform;
        // Pictures are handled before Evaluate, because such a curve carries its data in Pictures
        // and not in Keys.
        if (curve.Property == AnimatedProperty.Picture)
        {
            var picture = curve.PictureAt(time);
            if (picture is not null && target.GetComponent<ISpritePicture>() is { } sprite) sprite.SetPicture(picture);
            return;
        }
        float v = curve.Evaluate(time);
        switch (curve.Property)
        {
            // Each case replaces one component and keeps the other two, so an axis without a curve
            // keeps the value it had.
            case AnimatedProperty.PositionX: tr.LocalPosition = tr.LocalPosition with { X = v }; break;
            case AnimatedProperty.PositionY: tr.LocalPosition = tr.LocalPosition with { Y = v }; break;
            case AnimatedProperty.PositionZ: tr.LocalPosition = tr.LocalPosition with { Z = v }; break;
            case AnimatedProperty.RotationX: tr.LocalEulerAngles = tr.LocalEulerAngles with { X = v }; break;
            case AnimatedProperty.RotationY: tr.LocalEulerAngles = tr.LocalEulerAngles with { Y = v }; break;
            case AnimatedProperty.RotationZ: tr.LocalEulerAngles = tr.LocalEulerAngles with { Z = v }; break;
            case AnimatedProperty.ScaleX: tr.LocalScale = tr.LocalScale with { X = v }; break;
            case AnimatedProperty.ScaleY: tr.LocalScale = tr.LocalScale with { Y = v }; break;
            case AnimatedProperty.ScaleZ: tr.LocalScale = tr.LocalScale with { Z = v }; break;
            case AnimatedProperty.Alpha:
                // A component that takes alpha itself comes first; the material colour is changed
                // only when there is none.
                if (target.GetComponent<IAlphaTarget>() is { } alphaTarget) alphaTarget.SetAnimatedAlpha(v);
                else if (target.GetComponent<MeshRenderer>()?.Material is { } m) m.Color = m.Color.WithAlpha(v);
                break;
        }
    }

    /// <summary>
    /// The clip-local time for a playing time, by the wrap mode; and whether a once-clip has ended.
    /// The playing time is a double so a loop left running for days still moves by a frame's step.
    /// </summary>
    public static float WrapTime(double time, float length, WrapMode mode, out bool ended)
    {
        ended = false;
        // An empty clip has no range to wrap into, and the remainders below would divide by zero.
        // A once-clip ends immediately; the other modes stay at 0.
        if (length <= 0) { ended = mode == WrapMode.Once; return 0; }
        switch (mode)
        {
            case WrapMode.Loop:
                double t = time % length;
                // The remainder keeps the sign of the time, so backward play needs the shift: with
                // length 1, -0.25 becomes 0.75.
                return (float)(t < 0 ? t + length : t);
            case WrapMode.PingPong:
                double cycle = time % (2.0 * length);
                if (cycle < 0) cycle += 2.0 * length;
                // One cycle is there and back. With length 2, time 3 lies on the way back and
                // gives 4 - 3 = 1; time 5 wraps to 1 on the way out.
                return (float)(cycle <= length ? cycle : 2.0 * length - cycle);
            case WrapMode.ClampForever:
                return (float)Math.Clamp(time, 0, length);
            default:
                // Once ends on reaching the length or on dropping below 0, which covers both play
                // directions; the returned time is the pose to leave behind.
                if (time >= length || time < 0) ended = true;
                return (float)Math.Clamp(time, 0, length);
        }
    }
}
