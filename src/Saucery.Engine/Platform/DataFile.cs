namespace Saucery.Engine;

/// <summary>
/// Every file the game opens in the player's data folder goes through here. Only a regular file is opened
/// (a link is followed, and its target must be one): a named pipe there would hold the open until someone
/// writes to it, and a device such as /dev/zero never ends. Each read stops at the size its kind of file can
/// have. A refusal is a <see cref="DataFileRefusedException"/>, an <see cref="IOException"/> the callers
/// already log and survive.
/// </summary>
public static class DataFile
{
    /// <summary>The account; nothing the game stores comes near it.</summary>
    public const long MaxSaveBytes = 4 * 1024 * 1024;
    /// <summary>A player's table of texts (the localization override) or another record kept as XML.</summary>
    public const long MaxTextTableBytes = 8 * 1024 * 1024;

    private const int ReadChunk = 64 * 1024;

    /// <summary>The whole file, refused when it is not a regular file or holds more than <paramref name="limit"/> bytes.</summary>
    public static byte[] ReadAllBytes(string path, long limit)
    {
        using var stream = OpenRead(path);
        return ReadAll(stream, limit, path);
    }

    /// <summary>Opens a regular file to read; a missing one or a folder throws as a plain open does.</summary>
    public static FileStream OpenRead(string path)
    {
        RefuseUnlessRegular(path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }

    /// <summary>
    /// What is left of the stream, refused past <paramref name="limit"/> bytes. It reads rather than trusts
    /// the length, which a device gives as 0 and a file being written may outgrow.
    /// </summary>
    public static byte[] ReadAll(Stream stream, long limit, string path)
    {
        using var bytes = new MemoryStream();
        var chunk = new byte[ReadChunk];
        while (true)
        {
            int wanted = (int)Math.Min(chunk.Length, limit + 1 - bytes.Length);
            int read = stream.Read(chunk, 0, wanted);
            if (read == 0) return bytes.ToArray();
            bytes.Write(chunk, 0, read);
            if (bytes.Length > limit) throw new DataFileRefusedException(path, $"holds more than {limit} bytes");
        }
    }

    /// <summary>Opens a regular file to add to its end, making it when missing.</summary>
    public static FileStream OpenAppend(string path)
    {
        RefuseUnlessRegular(path);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    /// <summary>
    /// Opens a file to write from its start, made or emptied. <paramref name="deviceAllowed"/> lets a
    /// character device through (a log named on the command line may be /dev/null or /dev/full); a named
    /// pipe never is.
    /// </summary>
    public static FileStream Create(string path, bool deviceAllowed = false)
    {
        if (!(deviceAllowed && FileKinds.Of(path) == FileKind.CharacterDevice)) RefuseUnlessRegular(path);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
    }

    /// <summary>Throws when the path names a named pipe, a device or a socket; a missing file or a folder is left for the open to report.</summary>
    public static void RefuseUnlessRegular(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind is FileKind.Regular or FileKind.Unknown or FileKind.Missing or FileKind.Directory) return;
        throw new DataFileRefusedException(path, "is " + FileKinds.Describe(kind) + ", not a regular file");
    }
}
