/*
 * Sums the filtered saw pairs of all notes into one buffer, then applies the shared envelope once
 * to the finished sum and divides by the note count, so the level does not grow with the chord.
 */
using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>A soft held chord: each note two slightly detuned saws through a gentle low-pass.</summary>
public static class Pad
{
    private const double DetuneCents = 6;

    public static SampleBuffer Chord(IReadOnlyList<double> frequencies, double gate, Adsr envelope, double lowPassFrequency)
    {
        var chord = SampleBuffer.OfSeconds(envelope.Length(gate));
        // Six cents is a ratio of about 1.0035, so a 440 Hz note becomes saws near 438.5 and 441.5
        // Hz that beat about three times a second.
        var detune = Math.Pow(2, DetuneCents / 1200);
        for (var n = 0; n < frequencies.Count; n++)
        {
            var low = new Oscillator(Waveform.Saw, 0.13 * n);
            var high = new Oscillator(Waveform.Saw, 0.57 + 0.29 * n);
            // The filter remembers past samples, so each note needs its own.
            var filter = Biquad.LowPass(lowPassFrequency, 0.6);
            for (var i = 0; i < chord.Length; i++)
            {
                var raw = low.Next(frequencies[n] / detune) + high.Next(frequencies[n] * detune);
                chord[i] += filter.Process(raw) * 0.5;
            }
        }

        for (var i = 0; i < chord.Length; i++)
        {
            chord[i] *= envelope.Level((double)i / SampleBuffer.SampleRate, gate) / frequencies.Count;
        }

        return chord;
    }
}
