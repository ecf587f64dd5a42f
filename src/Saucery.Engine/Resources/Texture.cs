using System.Buffers.Binary;

namespace Saucery.Engine;

/// <summary>A picture file. Its size is read from the file; pixels are the backend's business.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, string? file = null)
    {
        Name = name;
        Width = width;
        Height = height;
        File = file;
    }

    /// <summary>The texture's name: the file name without folders or extension.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Full path of the PNG, or null for a texture made in code.</summary>
    public string? File { get; }

    /// <summary>The backend's handle (a GPU texture); null until first drawn or after a release.</summary>
    public object? BackendData { get; set; }

    /// <summary>PNG bytes held in memory (a picture fetched from the web), or null for a file texture.</summary>
    public byte[]? EncodedData { get; private init; }

    public static Texture FromFile(string file, string resourcePath)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = System.IO.File.OpenRead(file))
        {
            if (stream.Read(header) != 24) throw new InvalidDataException("not a PNG file");
        }
        var (width, height) = PngSize(header);
        return new Texture(Path.GetFileName(resourcePath), width, height, file);
    }

    /// <summary>A texture from PNG bytes; null when they are not a PNG.</summary>
    public static Texture? FromPngBytes(string name, byte[] bytes)
    {
        if (bytes.Length < 24) return null;
        try
        {
            var (width, height) = PngSize(bytes.AsSpan(0, 24));
            return new Texture(name, width, height) { EncodedData = bytes };
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> header)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || header[12] != 'I' || header[13] != 'H' || header[14] != 'D' || header[15] != 'R')
            throw new InvalidDataException("not a PNG file");
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    public override string ToString() => $"Texture({Name} {Width}x{Height})";
}
