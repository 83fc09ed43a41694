/*
 * Sums three oscillators sample by sample, dulls the sum with a low-pass filter and shapes it with
 * a fixed envelope. Oscillators and filter carry state between samples, so each note creates its
 * own.
 */
using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>A round, soft bass: a sine with a little triangle for definition on small speakers.</summary>
public static class Bass
{
    private static readonly Adsr Envelope = new(0.006, 0.35, 0.55, 0.07);

    public static SampleBuffer Note(double frequency, double gate)
    {
        var sine = new Oscillator(Waveform.Sine);
        var triangle = new Oscillator(Waveform.Triangle);
        var octave = new Oscillator(Waveform.Sine);
        var filter = Biquad.LowPass(900);
        var note = SampleBuffer.OfSeconds(Envelope.Length(gate));
        for (var i = 0; i < note.Length; i++)
        {
            var raw = sine.Next(frequency) + 0.35 * triangle.Next(frequency) + 0.2 * octave.Next(frequency * 2);
            // Filtering comes before the envelope, so the filter's ringing fades with the note.
            note[i] = filter.Process(raw) * Envelope.Level((double)i / SampleBuffer.SampleRate, gate);
        }

        return note;
    }
}
