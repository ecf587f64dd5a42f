namespace Saucery.Engine;

/// <summary>What a path names once links are followed, as far as the system tells.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A named pipe: opening it waits for the other end, so it would hang the game.</summary>
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    /// <summary>The system cannot say (no way to ask it here): treated as a regular file, with the size limit still in force.</summary>
    Unknown,
}
