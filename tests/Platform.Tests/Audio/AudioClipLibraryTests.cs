/*
 * Tests how wave files are read and how AudioClipLibrary finds, loads and refuses them. Each test
 * gets its own temporary folder, a library rooted there and a list that collects its warnings;
 * Dispose removes the folder. Most inputs are built in memory by Wav and then cut, patched or
 * written to disk, while one test loads the shipped clips. Files that cannot be loaded must give
 * null and a warning, not an exception.
 */
using System.Text;
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class AudioClipLibraryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("audio-clips-").FullName;
    private readonly List<string> _warnings = [];
    private readonly AudioClipLibrary _library;

    public AudioClipLibraryTests() => _library = new AudioClipLibrary(_folder, _warnings.Add);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The expected length is frames / sample rate whatever the channels and bits: 22050 / 44100 =
    /// 0.5. The extra LIST chunk makes the reader skip a chunk it does not need before it reaches
    /// the data.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 16, 44100, 1f)]
    [InlineData(2, 44100, 16, 22050, 0.5f)]
    [InlineData(1, 48000, 32, 12000, 0.25f)]
    [InlineData(2, 22050, 8, 44100, 2f)]
    public void reads_the_length_from_the_wav_header(int channels, int sampleRate, int bits, int frames, float seconds)
    {
        using var stream = new MemoryStream(Wav(channels, sampleRate, bits, frames, withListChunk: true));

        var header = WavHeader.Read(stream);

        Assert.Equal((channels, sampleRate, bits), (header.Channels, header.SampleRate, header.BitsPerSample));
        Assert.Equal(seconds, header.LengthSeconds, 1e-5f);
    }

    [Fact]
    public void loads_a_clip_by_path_with_or_without_extension_as_one_instance()
    {
        Write("Sfx/Click.wav", Wav(1, 44100, 16, 11025));

        var clip = _library.Load("Sfx/Click");

        Assert.NotNull(clip);
        Assert.Equal(("Click", 0.25f), (clip.Name, clip.Length));
        Assert.Equal(Path.Combine(_folder, "Sfx", "Click.wav"), clip.FilePath);
        // The same object must come back with the extension, so both spellings have to resolve to
        // one cached clip.
        Assert.Same(clip, _library.Load("Sfx/Click.wav"));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Each entry fails at a different point. Cutting at 36 bytes keeps the 12 byte RIFF header and
    /// the 24 byte format chunk but no data chunk. A rate of 0 leaves no valid divisor for the
    /// length, and offset 20 holds the format tag, where 1 means PCM.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "Empty", [] },
        { "Text", Encoding.ASCII.GetBytes("this is not audio at all") },
        { "NoData", Wav(1, 44100, 16, 100)[..36] },
        { "ZeroRate", Wav(1, 0, 16, 100) },
        { "Compressed", Patch(Wav(1, 44100, 16, 100), 20, 2) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void a_file_that_is_no_wave_gives_no_clip_and_one_warning(string name, byte[] bytes)
    {
        Write(name + ".wav", bytes);

        Assert.Null(_library.Load(name));
        Assert.Contains(name, Assert.Single(_warnings));
    }

    [Fact]
    public void a_truncated_data_chunk_counts_only_the_bytes_present()
    {
        var bytes = Wav(1, 1000, 16, 1000);
        // Keeps the 44 header bytes and 500 of the 2000 data bytes. At 2 bytes a frame that is 250
        // frames, or 0.25 seconds at 1000 Hz, although the header still declares a full second.
        Write("Cut.wav", bytes[..(44 + 500)]);

        Assert.Equal(0.25f, _library.Load("Cut")!.Length, 1e-5f);
    }

    [Fact]
    public void a_missing_file_gives_no_clip_and_a_warning()
    {
        Assert.Null(_library.Load("Nowhere"));
        Assert.Single(_warnings);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Sfx/../../outside.wav")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void paths_that_leave_the_audio_folder_are_refused(string path)
    {
        // A valid file is placed just outside the folder, so the two relative paths point at
        // something loadable and a null result cannot be put down to a missing file.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(_folder)!, "outside.wav"), Wav(1, 44100, 16, 10));

        Assert.Null(_library.Load(path));
        Assert.Contains("outside the audio folder", Assert.Single(_warnings));
    }

    [Theory]
    [InlineData("Music/MainTheme")]
    [InlineData("Sfx/Pluck")]
    [InlineData("Sfx/Sparkes")]
    public void loads_the_shipped_clips(string path)
    {
        var folder = ShippedAudioFolder();
        var library = new AudioClipLibrary(folder, _warnings.Add);

        var clip = library.Load(path);

        Assert.NotNull(clip);
        Assert.Equal(Path.GetFileName(path), clip.Name);
        Assert.InRange(clip.Length, 0.05f, 600f);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the first parent that contains content/Audio,
    /// so the result does not depend on the build output's depth. Throws when no parent has it.
    /// </summary>
    internal static string ShippedAudioFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var audio = Path.Combine(folder.FullName, "content", "Audio");
            if (Directory.Exists(audio))
                return audio;
        }

        throw new DirectoryNotFoundException("content/Audio not found above the test folder");
    }

    private void Write(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(_folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Changes the given array in place and returns it only to allow use inside an expression.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int offset, byte value)
    {
        bytes[offset] = value;
        return bytes;
    }

    /// <summary>
    /// Builds a PCM file with silent samples. Without the LIST chunk the data begins at byte 44,
    /// which the tests that cut or patch the bytes rely on.
    /// </summary>
    private static byte[] Wav(int channels, int sampleRate, int bits, int frames, bool withListChunk = false)
    {
        var blockAlign = channels * bits / 8;
        var data = new byte[frames * blockAlign];
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The u8 literals are written as bare bytes; a string would get a length prefix from
        // BinaryWriter and spoil the chunk name.
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)bits);
        if (withListChunk)
        {
            writer.Write("LIST"u8);
            // The declared size is 3 but four bytes follow, because RIFF pads chunks of odd size
            // to an even length without counting the pad byte.
            writer.Write(3);
            writer.Write("abc\0"u8);
        }

        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        var bytes = stream.ToArray();
        // The RIFF size was written as 0, since the total is known only now. It excludes the first
        // 8 bytes, the tag and the size field itself.
        BitConverter.TryWriteBytes(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
