/*
 * Plays three rising mallet notes, then a chord and a bell together, and finishes with reverb and
 * a fade.
 */
using SoundGen.Instruments;
using SoundGen.Synthesis;

namespace SoundGen.Effects;

/// <summary>The success stamp: a quick major arpeggio landing on a ringing C major chord.</summary>
public sealed class CompleteClip : IClipRecipe
{
    private static readonly string[] Arpeggio = ["C5", "E5", "G5"];
    private static readonly string[] Chord = ["G5", "C6", "E6"];
    private const double Spacing = 0.09;

    public string Name => "Complete";

    public SampleBuffer Render()
    {
        var dry = SampleBuffer.OfSeconds(1.4);
        for (var n = 0; n < Arpeggio.Length; n++)
        {
            dry.Mix(Mallet(Arpeggio[n], 0.08, 0.25), n * Spacing, 0.8);
        }

        // Lands one step after the last arpeggio note: 3 * 0.09 = 0.27 s, with G5 at 0.18 s, so
        // the chord keeps the rhythm.
        var landing = Arpeggio.Length * Spacing;
        foreach (var note in Chord)
        {
            dry.Mix(Mallet(note, 0.5, 0.5), landing, 0.55);
        }

        dry.Mix(Bell.Strike(Pitch.Frequency("C7"), 0.8, 0.3), landing, 0.25);
        return Tail.FadeOut(EffectRunner.Blend(dry, new Reverb(0.75, 0.35), 0.4), 0.3);
    }

    /// <summary>
    /// Ratio 1 puts the modulator at the note's own pitch; callers vary only how long the note
    /// holds and releases.
    /// </summary>
    private static SampleBuffer Mallet(string note, double gate, double release) =>
        FmVoice.Note(Pitch.Frequency(note), gate, new Adsr(0.003, 0.5, 0.4, release), 1, 1.6, 0.12);
}
