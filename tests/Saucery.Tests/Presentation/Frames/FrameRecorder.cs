using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Tests.Presentation.Frames;

/// <summary>Writes down each picture its object's atlas sprite is given, with the game time it came.</summary>
public sealed class FrameRecorder : Behaviour
{
    public readonly List<(string Name, double Time)> Shown = [];
    public readonly List<string> Messages = [];
    private string? _last;

    protected override void OnUpdate() => Look();

    public void Look()
    {
        var name = SceneObject.GetComponent<SpriteTextureMap2D>()?.pictureName;
        if (string.IsNullOrEmpty(name) || name == _last) return;
        _last = name;
        Shown.Add((name, Context.Time.Total));
    }

    /// <summary>Messages sent upwards by the children.</summary>
    public void MessageManager(string message) => Messages.Add(message);

    public string[] Names => Shown.Select(s => Path.GetFileNameWithoutExtension(s.Name)).ToArray();
}
