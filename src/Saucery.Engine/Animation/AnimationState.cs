namespace Saucery.Engine;

/// <summary>The playing state of one clip in an animation player.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playing speed; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played, times the speed; a double, as it grows without end while the clip loops.</summary>
    public double Time { get; set; }

    public float Length => Clip.Length;

    public WrapMode WrapMode { get; set; }

    public float NormalizedTime
    {
        get => Length <= 0 ? 0 : (float)(Time / Length);
        set => Time = value * Length;
    }

    public bool Enabled { get; internal set; }
}
