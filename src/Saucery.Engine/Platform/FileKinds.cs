using System.Runtime.InteropServices;
using System.Text;

namespace Saucery.Engine;

/// <summary>Tells a regular file from a named pipe or a device before anything opens it.</summary>
public static class FileKinds
{
    // statx's record is laid out the same on every Linux architecture, unlike stat's.
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxBufferBytes = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && Statx(path) is { } kind) return kind;
        return FromAttributes(path);
    }

    /// <summary>"a named pipe", "a character device", ...: how a refusal names what it found.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.Fifo => "a named pipe",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        FileKind.Missing => "missing",
        _ => "of an unknown kind",
    };

    private static FileKind? Statx(string path)
    {
        var buffer = new byte[StatxBufferBytes];
        int result;
        try
        {
            result = StatxCall(AtCurrentFolder, Encoding.UTF8.GetBytes(path + "\0"), 0, StatxType, buffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (result != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            // Anything else (no such call in a sandbox, no permission) leaves it to the open to say.
            return error is NoSuchFile or NotAFolder ? FileKind.Missing : null;
        }
        return (BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.Fifo,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    // Elsewhere only a folder or a device shows in the attributes; a pipe does not.
    private static FileKind FromAttributes(string path)
    {
        try
        {
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.Directory)) return FileKind.Directory;
            if (attributes.HasFlag(FileAttributes.Device)) return FileKind.CharacterDevice;
            return FileKind.Unknown;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Unknown;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatxCall(int folder, byte[] path, int flags, uint mask, byte[] buffer);
}
