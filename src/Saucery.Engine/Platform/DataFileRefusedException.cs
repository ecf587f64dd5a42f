namespace Saucery.Engine;

/// <summary>A file in the player's data folder that the game will not open or read: not a regular file, or too large.</summary>
public sealed class DataFileRefusedException : IOException
{
    public DataFileRefusedException(string path, string reason)
        : base(path + " " + reason + ", so it is not opened")
    {
        FilePath = path;
    }

    public string FilePath { get; }
}
