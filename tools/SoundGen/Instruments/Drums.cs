/*
 * Synthesizes each hit from scratch: a pitch-swept sine for the kick, filtered noise for the
 * hi-hat, and noise plus a tone for the snare.
 */
using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>The light kit of the theme: a soft kick, a brushed snare and a closed hi-hat.</summary>
public static class Drums
{
    public static SampleBuffer Kick()
    {
        var envelope = Adsr.Struck(0.002, 0.35, 0.05);
        var oscillator = new Oscillator(Waveform.Sine);
        var note = SampleBuffer.OfSeconds(envelope.Length(0.25));
        for (var i = 0; i < note.Length; i++)
        {
            var t = (double)i / SampleBuffer.SampleRate;
            // Drops from 138 Hz at the start towards 48 Hz, reaching about 81 Hz after 0.03 s,
            // which gives the kick its punch.
            var frequency = 48 + 90 * Math.Exp(-t / 0.03);
            note[i] = oscillator.Next(frequency) * envelope.Level(t, 0.25);
        }

        return note;
    }

    /// <summary>
    /// Draws one noise value per sample from the caller's generator, so successive hits differ and
    /// the order of calls affects the result.
    /// </summary>
    public static SampleBuffer Snare(SeededRandom random)
    {
        var noiseEnvelope = Adsr.Struck(0.003, 0.22, 0.06);
        var toneEnvelope = Adsr.Struck(0.002, 0.08, 0.03);
        var band = Biquad.BandPass(2200, 0.8);
        var tone = new Oscillator(Waveform.Triangle);
        // The noise envelope sets the length because it outlasts the tone, which has its own
        // shorter gate of 0.05 s.
        var note = SampleBuffer.OfSeconds(noiseEnvelope.Length(0.15));
        for (var i = 0; i < note.Length; i++)
        {
            var t = (double)i / SampleBuffer.SampleRate;
            note[i] = band.Process(random.NextNoise()) * noiseEnvelope.Level(t, 0.15)
                + 0.3 * tone.Next(190) * toneEnvelope.Level(t, 0.05);
        }

        return note;
    }

    public static SampleBuffer HiHat(SeededRandom random, double gate)
    {
        // The gate also sets the envelope's decay, so a longer gate gives a slower fade as well as
        // a longer hit.
        var envelope = Adsr.Struck(0.001, gate, 0.02);
        var high = Biquad.HighPass(7000);
        var note = SampleBuffer.OfSeconds(envelope.Length(gate));
        for (var i = 0; i < note.Length; i++)
        {
            note[i] = high.Process(random.NextNoise()) * envelope.Level((double)i / SampleBuffer.SampleRate, gate);
        }

        return note;
    }
}
