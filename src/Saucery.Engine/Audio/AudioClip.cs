/*
 * Represents a sound by its name, length and source file, leaving decoding to the audio backend.
 * FromFile reads the bytes once and works out the length from the container's own fields, through
 * WavLength or OggLength. BackendData is a slot for the backend and is not touched here.
 */
using System.Buffers.Binary;

namespace Saucery.Engine;

/// <summary>A sound file. Its length is read from the file header; samples are the backend's business.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string? file = null)
    {
        Name = name;
        Length = length;
        File = file;
    }

    /// <summary>The file name without folders or extension.</summary>
    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public string? File { get; }

    /// <summary>The backend's decoded sound; null until first played or after a release.</summary>
    public object? BackendData { get; set; }

    public static AudioClip FromFile(string file, string resourcePath)
    {
        var bytes = System.IO.File.ReadAllBytes(file);
        // The extension alone picks the parser: whatever is not .wav is read as Ogg Vorbis.
        float length = file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? WavLength(bytes) : OggLength(bytes);
        return new AudioClip(Path.GetFileName(resourcePath), length, file);
    }

    private static float WavLength(ReadOnlySpan<byte> b)
    {
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8)) throw new InvalidDataException("not a WAV file");
        int byteRate = 0;
        int pos = 12;
        // Walks the chunks, each an 8-byte header and a body. The format chunk must come before
        // the data chunk, since its byte rate turns bytes into seconds.
        while (pos + 8 <= b.Length)
        {
            var id = b.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b[(pos + 4)..]);
            if (size < 0) break;
            if (id.SequenceEqual("fmt "u8) && pos + 16 <= b.Length) byteRate = BinaryPrimitives.ReadInt32LittleEndian(b[(pos + 16)..]);
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0) break;
                // Capped at the bytes present, in case the header claims more. 88200 bytes at
                // 44100 bytes per second give 2 seconds.
                return (float)Math.Min(size, b.Length - pos - 8) / byteRate;
            }
            // Chunk bodies are padded to an even size: a size of 5 moves on by 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("WAV file without format or data");
    }

    // Length of an Ogg Vorbis stream: the last page's granule position over the sample rate.
    private static float OggLength(ReadOnlySpan<byte> b)
    {
        if (b.Length < 28 + 30 || !b[..4].SequenceEqual("OggS"u8)) throw new InvalidDataException("not an Ogg file");
        // The first page has a 27-byte header and one segment-table byte, so the Vorbis
        // identification header starts at 28.
        var head = b[28..];
        if (head[0] != 1 || !head.Slice(1, 6).SequenceEqual("vorbis"u8)) throw new InvalidDataException("not an Ogg Vorbis file");
        int rate = BinaryPrimitives.ReadInt32LittleEndian(head[12..]);
        if (rate <= 0) throw new InvalidDataException("bad sample rate");
        // Scanning backwards meets the last page first. Starting 27 bytes before the end leaves
        // room for a full page header, so the reads below stay in range.
        for (int pos = b.Length - 27; pos >= 0; pos--)
        {
            if (b[pos] == 'O' && b[pos + 1] == 'g' && b[pos + 2] == 'g' && b[pos + 3] == 'S')
            {
                long granule = BinaryPrimitives.ReadInt64LittleEndian(b[(pos + 6)..]);
                // Pages without a positive position are passed over. A position of 96000 at 48000
                // Hz gives 2 seconds.
                if (granule > 0) return (float)((double)granule / rate);
            }
        }
        return 0;
    }

    public override string ToString() => $"AudioClip({Name} {Length:0.00}s)";
}
