/*
 * Renders one note sample by sample: the oscillator keeps its phase between calls, so the
 * frequency can change each time without a break in the wave before filter and envelope shape it.
 */
using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>One oscillator whose pitch glides exponentially from a start to an end frequency, through an optional low-pass.</summary>
public static class GlideTone
{
    public static SampleBuffer Render(
        Waveform shape,
        double startFrequency,
        double endFrequency,
        double glideSeconds,
        double gate,
        Adsr envelope,
        double lowPassFrequency = 0,
        double vibratoDepth = 0,
        double vibratoRate = 0)
    {
        var oscillator = new Oscillator(shape);
        var filter = lowPassFrequency > 0 ? Biquad.LowPass(lowPassFrequency) : null;
        var note = SampleBuffer.OfSeconds(envelope.Length(gate));
        for (var i = 0; i < note.Length; i++)
        {
            var t = (double)i / SampleBuffer.SampleRate;
            var progress = Math.Min(1, t / glideSeconds);
            // Equal times cover equal musical intervals, which needs two non-zero frequencies of
            // the same sign: 880 to 220 Hz passes 440 halfway, then holds 220 once progress stops
            // at 1.
            var frequency = startFrequency * Math.Pow(endFrequency / startFrequency, progress);
            frequency *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoRate * t);
            var sample = oscillator.Next(frequency);
            if (filter is not null)
            {
                sample = filter.Process(sample);
            }

            note[i] = sample * envelope.Level(t, gate);
        }

        return note;
    }
}
