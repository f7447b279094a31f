/*
 * Writes a 44-byte RIFF header and then the samples, in the little-endian order that BinaryWriter
 * uses and WAV expects.
 */
using System.Text;

namespace Kelvanto.Sittings;

/// <summary>Writes WAV files.</summary>
internal static class Wave
{
    /// <summary>Mono, 16 bits.</summary>
    public static void Write(string path, short[] samples)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var bytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // The size of all that follows this field: 36 more header bytes and the samples, so 100
        // samples give 236.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(SittingMix.SampleRate);
        // Bytes per second, then bytes per frame; both hold for one channel only.
        writer.Write(SittingMix.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in samples)
        {
            writer.Write(sample);
        }
    }
}
