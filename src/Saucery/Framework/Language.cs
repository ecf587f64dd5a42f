namespace Saucery.Framework;

/// <summary>The game's languages; everything but Russian shows the English texts.</summary>
public enum Language
{
    Unknown = 0,
    Russian = 1,
    English = 2,
}
