using System.Numerics;

namespace Saucery.Engine;

/// <summary>One running tween: a value of one object driven from where it was to a target over a time.</summary>
internal sealed class TweenInstance
{
    public required SceneObject Target;
    public required TweenKind Kind;
    public float Duration;
    public float Delay;
    public Ease Ease = Ease.EaseOutExpo;
    public LoopType Loop;
    public bool IsLocal;
    public bool IncludeChildren = true;
    public string? Name;

    // Move and scale: target per axis, null axes stay. Rotation works in Euler degrees.
    public Vector3? To;
    public float? ToX, ToY, ToZ;
    public Vector3 By;
    public bool Relative;

    public float ToAlpha;
    public float? ToVolume, ToPitch;
    public AudioSource? Source;

    public object? OnComplete;
    public SceneObject? CompleteTarget;
    public object? CompleteParams;

    public float Elapsed;
    public bool Started;
    public bool Paused;
    public bool Finished;
    public bool CompletePending;

    public Vector3 From, End;
    public float FromVolume, FromPitch;
    public MeshRenderer[]? Renderers;
    public float[]? FromAlphas, ToAlphas;
}
