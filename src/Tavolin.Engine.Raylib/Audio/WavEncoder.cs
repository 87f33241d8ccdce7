/*
 * Converts between float samples and a WAV image made of a fixed 44-byte header followed by
 * little-endian 16-bit samples. encode writes that one layout, and decode accepts only it, at the
 * rate the caller expects, so a change to the header or scale in one must be matched in the other.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib.Audio;

/// <summary>Writes mono float samples as a 16-bit PCM WAV file image, and reads such an image back.</summary>
public static class WavEncoder
{
    public static byte[] encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format 1 is plain PCM; the next field is the single channel.
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: one channel of two bytes per sample.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamped first because a louder sample would not fit a short. Full scale is 32767
            // both ways, so -1 becomes -32767.
            float v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], (short)MathF.Round(v * 32767f));
        }
        return b;
    }

    /// <summary>The samples of an image as <see cref="encode"/> writes it at the rate; null for anything else.</summary>
    public static float[]? decode(ReadOnlySpan<byte> wav, int sampleRate)
    {
        // The length test comes first, so the fixed offsets read below lie within the span.
        if (wav.Length < 44 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8) || !wav[12..16].SequenceEqual("fmt "u8)
            || BinaryPrimitives.ReadInt32LittleEndian(wav[16..]) != 16 || BinaryPrimitives.ReadInt16LittleEndian(wav[20..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(wav[22..]) != 1 || BinaryPrimitives.ReadInt32LittleEndian(wav[24..]) != sampleRate
            || BinaryPrimitives.ReadInt16LittleEndian(wav[34..]) != 16 || !wav[36..40].SequenceEqual("data"u8))
            return null;
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(wav[40..]);
        // The stated size must match the bytes present exactly, so a cut-off or extended image
        // gives null. Zero is allowed and gives an empty array.
        if (dataBytes < 0 || dataBytes % 2 != 0 || dataBytes != wav.Length - 44) return null;
        var samples = new float[dataBytes / 2];
        if (BitConverter.IsLittleEndian)
        {
            // Read in place: the music alone is over a million samples, read at every start.
            var pcm = MemoryMarshal.Cast<byte, short>(wav.Slice(44, dataBytes));
            // Divides by the same 32767 that encode multiplies by, so samples return to within
            // rounding.
            for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] * (1f / 32767f);
        }
        else
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav[(44 + 2 * i)..]) / 32767f;
        return samples;
    }
}
