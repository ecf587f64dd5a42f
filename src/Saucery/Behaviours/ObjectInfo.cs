using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours;

/// <summary>What a thing is: its kind (things of one kind are interchangeable), its name in both languages and its spoken name.</summary>
public class ObjectInfo : ObjBase
{
    public string? type;
    public string? txt_rus;
    public string? txt_eng;
    public AudioClip? audio_rus;
    public AudioClip? audio_eng;

    /// <summary>
    /// The kind as a scene file sets it: a component's "type" key names its class there, so the
    /// field of that name is written as "Kind".
    /// </summary>
    public string? Kind
    {
        get => type;
        set => type = value;
    }

    private static bool Russian => Localization.Current == Language.Russian;

    public string? getText() => Russian ? txt_rus : txt_eng;

    public AudioClip? getAudio() => Russian ? audio_rus : audio_eng;

    public StringLocalized getTextLocalized() => new(txt_rus, txt_eng);
}
