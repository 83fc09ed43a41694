/*
 * Walks the chunks of a RIFF stream until the data chunk, then derives frame count and length from
 * the format met on the way. Read checks the 12-byte opening, hands the fmt chunk to ReadFormat
 * and passes over other chunks with Skip. It returns with the stream at the first sample byte and
 * leaves closing it to the caller.
 */
using System.Buffers.Binary;

namespace Platform.Audio;

/// <summary>The format and sample count of a RIFF WAVE file, read without loading its samples.</summary>
public readonly record struct WavHeader(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>
    /// Bytes in one frame, which holds a sample per channel: 2 channels of 16 bits give 2 * 16 / 8
    /// = 4.
    /// </summary>
    public int BlockAlign => Channels * BitsPerSample / 8;

    /// <summary>
    /// Integer division drops a partial last frame: 10 bytes at 4 per frame count as 2.
    /// </summary>
    public long FrameCount => DataBytes / BlockAlign;

    public float LengthSeconds => (float)((double)FrameCount / SampleRate);

    /// <summary>Reads the header; throws <see cref="InvalidDataException"/> for anything that is not a playable WAVE file.</summary>
    public static WavHeader Read(Stream stream)
    {
        Span<byte> riff = stackalloc byte[12];
        if (stream.ReadAtLeast(riff, riff.Length, throwOnEndOfStream: false) < riff.Length
            || !riff[..4].SequenceEqual("RIFF"u8) || !riff[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        (int Channels, int SampleRate, int Bits)? format = null;
        Span<byte> chunkHeader = stackalloc byte[8];
        while (stream.ReadAtLeast(chunkHeader, chunkHeader.Length, throwOnEndOfStream: false) == chunkHeader.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunkHeader[4..]);
            if (chunkHeader[..4].SequenceEqual("fmt "u8))
            {
                format = ReadFormat(stream, size);
            }
            else if (chunkHeader[..4].SequenceEqual("data"u8))
            {
                if (format is not { } f)
                    throw new InvalidDataException("data chunk before the fmt chunk");
                // A seekable stream caps the declared size at the bytes left, so a cut-off file
                // reports the length it really has; otherwise the declared size stands.
                var available = stream.CanSeek ? Math.Min(size, stream.Length - stream.Position) : size;
                return new WavHeader(f.Channels, f.SampleRate, f.Bits, available);
            }
            else
            {
                // Chunks are padded to an even length that the size field leaves out, so a size of
                // 5 skips 6 bytes.
                Skip(stream, size + (size & 1));
            }
        }

        throw new InvalidDataException("no data chunk");
    }

    private static (int, int, int) ReadFormat(Stream stream, uint size)
    {
        if (size < 16)
            throw new InvalidDataException("fmt chunk too short");
        Span<byte> fmt = stackalloc byte[16];
        stream.ReadExactly(fmt);
        Skip(stream, size - 16 + (size & 1));

        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (encoding is not (PcmFormat or FloatFormat or ExtensibleFormat))
            throw new InvalidDataException($"unsupported encoding {encoding}");
        // A zero channel count or bit depth would make FrameCount divide by zero.
        if (channels == 0 || sampleRate <= 0 || bits == 0 || bits % 8 != 0)
            throw new InvalidDataException("invalid format values");
        return (channels, sampleRate, bits);
    }

    private static void Skip(Stream stream, long count)
    {
        if (stream.CanSeek)
        {
            stream.Seek(count, SeekOrigin.Current);
            return;
        }

        Span<byte> buffer = stackalloc byte[256];
        while (count > 0)
        {
            // Read may deliver less than asked, so only what arrived is counted; zero means the
            // stream ended inside the chunk.
            var read = stream.Read(buffer[..(int)Math.Min(count, buffer.Length)]);
            if (read == 0)
                throw new InvalidDataException("truncated chunk");
            count -= read;
        }
    }
}
