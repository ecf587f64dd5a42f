/*
 * Turns an RgbaImage into PNG bytes, and a picture file back into an RgbaImage. Write filters the
 * rows, compresses them and sends each part through WriteChunk, which adds the length and the
 * checksum; the PNG format fixes the order IHDR, IDAT, IEND. The checksum table is built once and
 * only read afterwards. Read shares nothing with that path: Skia decodes the file and the
 * converted pixels are copied out.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Saucery.ContentTools;

/// <summary>
/// Writes PNG files by hand: no time stamps or encoder chunks, so the same pixels always
/// give the same bytes. Reading goes through Skia.
/// </summary>
public static class PngFile
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, RgbaImage image)
    {
        // GetFullPath comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set, no interlacing.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)image.Width);
        WriteBigEndian(header, 4, (uint)image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(file, "IHDR", header);

        int stride = image.Width * 4;
        // One extra byte per row holds the filter type, so a picture 2 pixels wide takes 9 bytes a
        // row.
        var raw = new byte[(stride + 1) * image.Height];
        // Starts as zeros because PNG treats the row above the first one as zero.
        var prevRow = new byte[stride];
        for (int y = 0; y < image.Height; y++)
        {
            // The "up" filter compresses flat artwork well and is cheap.
            int o = y * (stride + 1);
            raw[o] = 2;
            int src = y * stride;
            for (int i = 0; i < stride; i++)
            {
                byte v = image.Pixels[src + i];
                // The difference wraps modulo 256: 10 below 250 is stored as 16, and a reader gets
                // 250 + 16 = 266, which wraps back to 10. prevRow must keep the unfiltered values.
                raw[o + 1 + i] = (byte)(v - prevRow[i]);
                prevRow[i] = v;
            }
        }
        using var packed = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this has to end before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(raw);
        }
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    public static RgbaImage Read(string path)
    {
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"cannot read picture {path}");
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var converted = new SKBitmap(info);
        if (!bitmap.CopyTo(converted, SKColorType.Rgba8888))
        {
            throw new InvalidDataException($"cannot convert picture {path}");
        }
        var image = new RgbaImage(bitmap.Width, bitmap.Height);
        // The single copy relies on the converted rows being exactly Width * 4 bytes, with no
        // padding between them.
        System.Runtime.InteropServices.Marshal.Copy(converted.GetPixels(), image.Pixels, 0, image.Pixels.Length);
        return image;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data but not the
    /// length.
    /// </summary>
    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        crc = UpdateCrc(crc, typeBytes);
        crc = UpdateCrc(crc, data);
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc ^ 0xFFFFFFFFu);
        s.Write(crcBytes);
    }

    private static uint UpdateCrc(uint crc, byte[] data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // One step per bit, lowest first. For n = 128 seven plain shifts leave 1, and the
                // eighth step gives 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }

    private static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
