/*
 * Lays out the whole file in one array sized up front from the sample count. Encode writes the
 * header fields at fixed little-endian offsets, then the samples directly after them. It only
 * reads the buffer and keeps no state between calls.
 */
using System.Buffers.Binary;

namespace SoundGen.Synthesis;

/// <summary>Encodes a buffer as a canonical 44-byte-header, 16-bit PCM, mono RIFF/WAVE file.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static byte[] Encode(SampleBuffer buffer)
    {
        const int headerSize = 44;
        const int blockAlign = Channels * BitsPerSample / 8;
        var dataSize = buffer.Length * blockAlign;
        var bytes = new byte[headerSize + dataSize];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size excludes its own tag and this field, 8 bytes together, so 100 samples give
        // 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], headerSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleBuffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleBuffer.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        for (var i = 0; i < buffer.Length; i++)
        {
            // Clamping before the cast makes overshoots saturate instead of wrapping: 1.5 scales
            // to about 49150 and is stored as 32767. The floor is -32767, keeping the range
            // symmetric.
            var quantized = (short)Math.Clamp(Math.Round(buffer[i] * short.MaxValue), short.MinValue + 1, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + i * blockAlign)..], quantized);
        }

        return bytes;
    }
}
