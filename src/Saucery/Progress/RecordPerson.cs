using Saucery.Framework;

namespace Saucery.Progress;

/// <summary>A character with its name and what it does.</summary>
[Serializable]
public sealed class RecordPerson
{
    public enum TYPE
    {
        UNKNOWN = 0,
        TARGET = 1,
        MONSTER = 2,
    }

    public string? id;
    public StringLocalized? name;
    public string? visual;
    public TYPE type = TYPE.UNKNOWN;
    public StringLocalized? action;
}
