/*
 * Builds a bell by adding decaying sine partials, then applies a window that softens the strike
 * and the end.
 */
using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>Struck metal: a few inharmonic partials, the higher ones dying first.</summary>
public static class Bell
{
    /// <summary>
    /// Paired by index with Levels, so both arrays must keep the same length.
    /// </summary>
    private static readonly double[] Ratios = [1.0, 2.0, 2.76, 4.07, 5.4];
    private static readonly double[] Levels = [1.0, 0.45, 0.32, 0.18, 0.1];

    /// <param name="brightness">0 = pure fundamental, 1 = full set of partials.</param>
    public static SampleBuffer Strike(double frequency, double ringSeconds, double brightness = 1.0)
    {
        // Release and gate split the ring time 15 to 85, so together they span ringSeconds.
        var window = new Adsr(0.0015, 1, 1, ringSeconds * 0.15);
        var gate = ringSeconds * 0.85;
        var note = SampleBuffer.OfSeconds(window.Length(gate));
        for (var i = 0; i < note.Length; i++)
        {
            var t = (double)i / SampleBuffer.SampleRate;
            var sum = 0.0;
            for (var p = 0; p < Ratios.Length; p++)
            {
                var partial = frequency * Ratios[p];
                // Skips partials near or above half the sample rate, which would alias to false
                // pitches.
                if (partial > SampleBuffer.SampleRate * 0.45)
                {
                    continue;
                }

                var level = p == 0 ? Levels[p] : Levels[p] * brightness;
                // At t = ringSeconds the fundamental is down to exp(-6), about 0.0025; higher
                // ratios fall faster. ringSeconds must not be zero.
                var decay = Math.Exp(-6 * t * Math.Pow(Ratios[p], 0.7) / ringSeconds);
                sum += level * decay * Math.Sin(2 * Math.PI * partial * t);
            }

            note[i] = sum * window.Level(t, gate);
        }

        return note;
    }
}
