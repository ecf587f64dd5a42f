using System.Numerics;

namespace Saucery.Engine.Tests;

// Components for the tests. Scene files name them by class name, so the names are unique to this project.
// Their designer fields are set by the scene loader through reflection.
#pragma warning disable CS0649

/// <summary>Records its life: the hooks in order, and the frames of its first frame and steps.</summary>
internal sealed class LifeProbe : Behaviour
{
    [RuntimeOnly] public List<string> Events = new();
    [RuntimeOnly] public List<int> UpdateFrames = new();
    [RuntimeOnly] public int StartFrame = -1;
    [RuntimeOnly] public Action<LifeProbe>? OnStep;
    [RuntimeOnly] public Action<LifeProbe>? OnFirstFrame;

    protected override void OnCreate() => Events.Add("create");
    protected override void OnEnable() => Events.Add("enable");
    protected override void OnDisable() => Events.Add("disable");
    protected override void OnDestroy() => Events.Add("destroy");
    protected override void OnApplicationPause(bool paused) => Events.Add(paused ? "pause" : "resume");
    protected override void OnApplicationQuit() => Events.Add("quit");

    protected override void OnStart()
    {
        Events.Add("start");
        StartFrame = Time.Frame;
        OnFirstFrame?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        Events.Add("update");
        UpdateFrames.Add(Time.Frame);
        OnStep?.Invoke(this);
    }
}

/// <summary>Receives named messages into a journal shared by the test.</summary>
internal sealed class MessageProbe : Behaviour
{
    [RuntimeOnly] public List<string> Journal = new();
    [RuntimeOnly] public Action<string?>? Reaction;

    private void Ping(string? argument)
    {
        Journal.Add(SceneObject.Name + ":ping:" + argument);
        Reaction?.Invoke(argument);
        Journal.Add(SceneObject.Name + ":ping-done");
    }

    private void Pong(string? argument) => Journal.Add(SceneObject.Name + ":pong:" + argument);

    private void Done(string? argument) => Journal.Add(SceneObject.Name + ":done:" + argument);
}

/// <summary>Designer fields of every kind the loader binds.</summary>
internal sealed class FieldProbe : Behaviour
{
    public float Speed;
    public Vector3 Offset;
    public Texture? Picture;
    public SceneObject? Template;
    public SceneObject? Partner;
    public int Count;
    public string Label = "";
    public bool Flag;
    public WrapMode Mode;
    public Vector2 Size;
    public Color Tint;
    public Color Glow;
    public Color Shade;
    public Rect Area;
    public float[] Steps = [];
    public List<string> Names = new();
    public List<Cue> Cues = new();
    public Material? Paint;
    public TextAsset? Notes;
    public Transform? PartnerTransform;
    public LifeProbe? PartnerProbe;
    public float? Optional;
    public string? Caption = "none yet";
    public string?[] Lines = [];
    [AtMost(10)] public int Cells;
    [AtLeast(2)] public int Gap = 5;
}

/// <summary>A designer record held by value in a scene file.</summary>
[Serializable]
internal sealed class Cue
{
    public float At;
    public string Say = "";
    public List<string> Tags = new();
}

/// <summary>Holds references into and out of its tree, and what it saw when it woke.</summary>
internal sealed class LinkProbe : Behaviour
{
    public SceneObject? Link;
    public LifeProbe? LinkedProbe;
    public SceneObject? Outside;
    [Serialized] private string _secret = "";
    [RuntimeOnly] public SceneObject? LinkAtCreate;

    public string Secret
    {
        get => _secret;
        set => _secret = value;
    }

    protected override void OnCreate() => LinkAtCreate = Link;
}

/// <summary>A component that shows a named picture, for picture keys of clips.</summary>
internal sealed class PictureProbe : Component, ISpritePicture
{
    public string Picture = "";

    public void SetPicture(string pictureName) => Picture = pictureName;
}

/// <summary>A behaviour with nothing of its own, to run timed sequences on.</summary>
internal sealed class SequenceRunner : Behaviour;
