/*
 * Writes a 44-byte header followed by the samples; both sizes come from the sample count
 * beforehand, so nothing is patched afterwards.
 */
namespace Saucery.ContentTools;

/// <summary>16-bit mono WAV writing; samples come in as floats in -1..1.</summary>
public static class WavFile
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        // The folder must already exist; an existing file is replaced.
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Limited before scaling, so 1.2 becomes 32767 instead of overflowing the 16-bit cast.
            float v = Math.Clamp(s, -1f, 1f);
            w.Write((short)Math.Round(v * 32767f));
        }
    }
}
