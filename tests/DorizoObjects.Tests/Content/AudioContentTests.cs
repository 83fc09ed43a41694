/*
 * Reads the committed WAV clips and checks their format, length, loudness, edges and loop seam,
 * the exact set of files, and that SoundLibrary.Generate still produces the same bytes.
 * EffectNames drives the theory data, the folder check and the expected file count, so adding or
 * removing an effect starts there. ClipPath turns a name such as Sfx/Click into a path under the
 * Audio content folder, and PcmWav.Parse turns the bytes into samples. The parser asserts the
 * format as it reads, so a malformed file fails whichever test opens it.
 */
using System.Buffers.Binary;
using SoundGen;

namespace DorizoObjects.Tests.Content;

public sealed class AudioContentTests
{
    private const int SampleRate = 44100;

    /// <summary>-2 dBFS: the clips are mastered to -3 dBFS, so anything louder has lost its headroom.</summary>
    private static readonly double HeadroomCeiling = Math.Pow(10, -2.0 / 20);

    /// <summary>-30 dBFS: a clip quieter than this at its peak would be lost under the music.</summary>
    private static readonly double AudibleFloor = Math.Pow(10, -30.0 / 20);

    private static readonly string[] EffectNames =
    [
        "Bend", "Chimes", "Click", "Count", "Item", "No", "Ping", "Pluck", "Shms", "Sparkes", "Takep", "Woosh",
        "Complete", "ClosePopup", "ChestOpen", "ChestShaking", "EventItem",
    ];

    public static TheoryData<string, double, double, int> Clips()
    {
        // The values after the name are the shortest and longest length in seconds and the highest
        // channel count, so the theme may be mono or stereo while an effect must be mono.
        var clips = new TheoryData<string, double, double, int> { { "Music/MainTheme", 30.0, 48.0, 2 } };
        foreach (var name in EffectNames)
        {
            clips.Add($"Sfx/{name}", 0.1, 1.5, 1);
        }

        return clips;
    }

    public static TheoryData<string> Effects() => new(EffectNames);

    [Theory]
    [MemberData(nameof(Clips))]
    public void clip_is_16_bit_pcm_of_the_expected_length_audible_and_unclipped(string clip, double minSeconds, double maxSeconds, int maxChannels)
    {
        var wav = PcmWav.Parse(File.ReadAllBytes(ClipPath(clip)));

        Assert.Equal(SampleRate, wav.SampleRate);
        Assert.InRange(wav.Channels, 1, maxChannels);
        Assert.InRange(wav.Duration, minSeconds, maxSeconds);
        // The cast to int comes before Math.Abs because the short overload throws on -32768, which
        // has no positive 16-bit counterpart. Full scale becomes 1.0, so a loudest sample of 16384
        // gives 0.5, between the limits of about 0.032 and 0.794.
        var peak = wav.Samples.Max(sample => Math.Abs((int)sample)) / 32768.0;
        Assert.InRange(peak, AudibleFloor, HeadroomCeiling);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void effect_starts_and_ends_in_silence_so_it_does_not_click(string name)
    {
        var samples = PcmWav.Parse(File.ReadAllBytes(ClipPath($"Sfx/{name}"))).Samples;

        // Eight steps out of 32768 is about -72 dBFS, which leaves room for rounding but not for
        // an audible jump from or to silence.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 8);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 8);
    }

    [Fact]
    public void theme_loops_without_a_jump_at_the_seam()
    {
        var samples = PcmWav.Parse(File.ReadAllBytes(ClipPath("Music/MainTheme"))).Samples;
        var steps = new int[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        }

        // Sorting turns the steps into a percentile table, so the seam is judged against the
        // theme's own movement and not a fixed limit. With 1000 steps the limit is entry 990,
        // which at most nine steps exceed.
        Array.Sort(steps);
        var seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"the loop jumps by {seam} where it wraps around");
    }

    [Fact]
    public void audio_folders_hold_exactly_the_clips_the_game_plays()
    {
        var root = AudioRoot();
        // Files of every extension are listed, so a stray file fails as surely as a missing clip.
        // Both sides use forward slashes and ordinal order because the sequences are compared item
        // by item.
        var found = Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        var expected = EffectNames.Select(name => $"Sfx/{name}.wav").Append("Music/MainTheme.wav").Order(StringComparer.Ordinal);

        Assert.Equal(expected, found);
    }

    [Fact]
    public void generator_reproduces_the_committed_files_byte_for_byte()
    {
        // The generator writes to a temporary folder so the committed clips stay untouched, and
        // the finally block removes it even when an assertion fails.
        var output = Directory.CreateTempSubdirectory("soundgen-");
        try
        {
            var written = SoundLibrary.Generate(output.FullName);

            // The extra one is the theme. Without this count, an empty or short result would pass
            // the loop below.
            Assert.Equal(EffectNames.Length + 1, written.Count);
            foreach (var path in written)
            {
                // The same relative path picks the committed counterpart, so the generator must
                // lay out its folders as the Audio folder does.
                var relative = Path.GetRelativePath(output.FullName, path);
                Assert.True(
                    File.ReadAllBytes(path).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(AudioRoot(), relative))),
                    $"{relative} differs from the committed file; run the generator and commit its output");
            }
        }
        finally
        {
            output.Delete(recursive: true);
        }
    }

    private static string ClipPath(string clip) => Path.Combine(AudioRoot(), clip + ".wav");

    private static string AudioRoot() => ContentFolder.PathOf("Audio");

    /// <summary>Just enough of a RIFF/WAVE reader to check the files: the format chunk and 16-bit PCM data, any chunk order.</summary>
    private sealed record PcmWav(int Channels, int SampleRate, short[] Samples)
    {
        /// <summary>
        /// Samples holds the channels interleaved, hence the division by Channels: 2,646,000 stereo
        /// samples at 44100 Hz last 30 seconds.
        /// </summary>
        public double Duration => (double)Samples.Length / Channels / SampleRate;

        public static PcmWav Parse(byte[] bytes)
        {
            // The length test comes first so that a shorter file fails with this message and not
            // with a slicing exception.
            Assert.True(bytes.Length >= 12 && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8), "not a RIFF/WAVE file");
            int? channels = null, sampleRate = null;
            short[]? samples = null;
            for (var offset = 12; offset + 8 <= bytes.Length;)
            {
                var id = bytes.AsSpan(offset, 4);
                var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
                // Slicing throws when the size is negative or runs past the end, so a truncated
                // chunk fails the test here.
                var body = bytes.AsSpan(offset + 8, size);
                if (id.SequenceEqual("fmt "u8))
                {
                    // Format tag 1 is uncompressed PCM, and the field at offset 14 is the bits per
                    // sample; the sample loop below relies on both.
                    Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                    Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
                    channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                    sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                }
                else if (id.SequenceEqual("data"u8))
                {
                    samples = new short[size / 2];
                    for (var i = 0; i < samples.Length; i++)
                    {
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                    }
                }

                // Chunks are padded to an even length and the pad byte is not counted in the size:
                // a size of 5 advances by 8 + 5 + 1 = 14.
                offset += 8 + size + (size & 1);
            }

            Assert.True(channels is not null && sampleRate is not null && samples is { Length: > 0 }, "missing format or data chunk");
            return new PcmWav(channels.Value, sampleRate.Value, samples);
        }
    }
}
