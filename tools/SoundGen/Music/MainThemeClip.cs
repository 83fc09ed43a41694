/*
 * Builds the loop in three stages. Render first creates silent tracks of the full loop length and
 * has the writers place notes from ThemeScore in them, converting eighths to sample offsets. It
 * then derives reverb and echo from the tracks, which must be complete by then because the effects
 * read the whole loop, and finally sums everything with fixed gains. One random generator runs
 * through the chord and drum writers in turn, so their order is part of the result.
 */
using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Music;

/// <summary>
/// The background theme at 100 beats a minute: mallet melody, soft pad, round bass, a plucked arpeggio in the
/// second half and a light kit. Every note is written around the loop's end, and the echo and room run over
/// the loop twice, so the last sample flows into the first with no seam.
/// </summary>
public sealed class MainThemeClip : IClipRecipe
{
    /// <summary>
    /// The integer divisions come out exact here, at 13230 samples or 0.3 s. Offsets count in these
    /// whole samples and EighthSeconds is derived from them, so durations and placement agree.
    /// </summary>
    private const int EighthSamples = SampleBuffer.SampleRate * 60 / 100 / 2;
    private const double EighthSeconds = (double)EighthSamples / SampleBuffer.SampleRate;
    private const int ArpeggioFromBar = 8;

    private static readonly Adsr LeadEnvelope = new(0.004, 0.7, 0.35, 0.18);
    private static readonly Adsr PadEnvelope = new(0.15, 1.2, 0.75, 0.4);

    public string Name => "MainTheme";

    public SampleBuffer Render()
    {
        var length = ThemeScore.Bars * ThemeScore.EighthsPerBar * EighthSamples;
        var random = new SeededRandom(1);
        var lead = new SampleBuffer(length);
        var pad = new SampleBuffer(length);
        var bass = new SampleBuffer(length);
        var arpeggio = new SampleBuffer(length);
        var kick = new SampleBuffer(length);
        var snare = new SampleBuffer(length);
        var hats = new SampleBuffer(length);

        WriteLead(lead);
        WriteChords(pad, bass, arpeggio, random);
        WriteDrums(kick, snare, hats, random);

        var send = Sum(length, (lead, 0.35), (pad, 0.5), (arpeggio, 0.5), (snare, 0.4));
        var room = EffectRunner.ApplyLooped(send, new Reverb(0.82, 0.35));
        // Three eighths make the echo 0.9 s late. ApplyLooped returns only the echoes, so the dry
        // lead is added separately below.
        var echo = EffectRunner.ApplyLooped(lead, new FeedbackDelay(3 * EighthSeconds, 0.3, 0.45));

        return Sum(
            length,
            (lead, 0.38),
            (pad, 0.2),
            (bass, 0.36),
            (arpeggio, 0.16),
            (kick, 0.42),
            (snare, 0.1),
            (hats, 0.06),
            (room, 0.32),
            (echo, 0.09));
    }

    private static void WriteLead(SampleBuffer lead)
    {
        foreach (var note in ThemeScore.Melody())
        {
            var gate = note.Length * EighthSeconds * 0.9;
            var sound = FmVoice.Note(Pitch.FromMidi(note.Midi), gate, LeadEnvelope, 1, 1.3, 0.18);
            lead.MixWrapped(sound, note.Start * EighthSamples);
        }
    }

    private static void WriteChords(SampleBuffer pad, SampleBuffer bass, SampleBuffer arpeggio, SeededRandom random)
    {
        foreach (var chord in ThemeScore.Chords())
        {
            var start = chord.Start * EighthSamples;
            var voicing = chord.Voicing.Select(Pitch.Frequency).ToArray();
            // A full-bar chord is gated for 2.35 s and releases for 0.4 s, so it overlaps the next
            // bar's chord by 0.35 s instead of leaving a gap.
            pad.MixWrapped(Pad.Chord(voicing, chord.Length * EighthSeconds - 0.05, PadEnvelope, 1300), start);

            foreach (var (offset, length, note) in BassLine(chord))
            {
                bass.MixWrapped(Bass.Note(Pitch.Frequency(note), length * EighthSeconds * 0.85), (chord.Start + offset) * EighthSamples);
            }

            if (chord.Start >= ArpeggioFromBar * ThemeScore.EighthsPerBar)
            {
                for (var step = 0; step < chord.Length; step++)
                {
                    // Steps run through voicing indexes 0, 1, 2, 1 and repeat, an octave up
                    // through the doubling; the outer modulo keeps the index valid for voicings of
                    // fewer than three notes.
                    var tone = voicing[(step % 4 == 3 ? 1 : step % 4) % voicing.Length] * 2;
                    var pluck = PluckedString.Pluck(tone, 0.4, 0.35, random);
                    arpeggio.MixWrapped(pluck, (chord.Start + step) * EighthSamples, step % 2 == 0 ? 0.8 : 1.0);
                }
            }
        }
    }

    /// <summary>Root, a pickup on the root, then the fifth and the root again; a half-bar chord gets root and pickup only.</summary>
    private static IEnumerable<(int Offset, int Length, string Note)> BassLine(ChordSegment chord)
    {
        // The short pattern fills four eighths exactly, as the long one fills eight, so a shorter
        // chord is expected to be half a bar.
        if (chord.Length < ThemeScore.EighthsPerBar)
        {
            return [(0, 3, chord.Root), (3, 1, chord.Root)];
        }

        return [(0, 3, chord.Root), (3, 1, chord.Root), (4, 2, chord.Fifth), (6, 2, chord.Root)];
    }

    private static void WriteDrums(SampleBuffer kick, SampleBuffer snare, SampleBuffer hats, SeededRandom random)
    {
        // The kick takes no random input, so one rendering serves every bar, while snares and hats
        // are rendered per hit from the shared generator.
        var kickSound = Drums.Kick();
        for (var bar = 0; bar < ThemeScore.Bars; bar++)
        {
            var barStart = bar * ThemeScore.EighthsPerBar;
            kick.MixWrapped(kickSound, barStart * EighthSamples);
            kick.MixWrapped(kickSound, (barStart + 4) * EighthSamples, 0.8);
            snare.MixWrapped(Drums.Snare(random), (barStart + 2) * EighthSamples);
            snare.MixWrapped(Drums.Snare(random), (barStart + 6) * EighthSamples);
            for (var step = 0; step < ThemeScore.EighthsPerBar; step++)
            {
                var offbeat = step % 2 == 1;
                hats.MixWrapped(Drums.HiHat(random, offbeat ? 0.06 : 0.03), (barStart + step) * EighthSamples, offbeat ? 1.0 : 0.6);
            }
        }
    }

    /// <summary>
    /// Adds into a fresh buffer and leaves the tracks unchanged, as Render reads lead three times.
    /// </summary>
    private static SampleBuffer Sum(int length, params (SampleBuffer Track, double Gain)[] tracks)
    {
        var mix = new SampleBuffer(length);
        foreach (var (track, gain) in tracks)
        {
            mix.Mix(track, 0, gain);
        }

        return mix;
    }
}
