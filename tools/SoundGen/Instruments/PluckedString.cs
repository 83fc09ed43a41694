using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>Karplus-Strong string: a burst of seeded noise circulating in a delay line one period long, smoothed each pass.</summary>
public static class PluckedString
{
    /// <param name="damping">0..1, how much of each pass is smoothed away; higher sounds duller and shorter.</param>
    public static SampleBuffer Pluck(double frequency, double seconds, double damping, SeededRandom random)
    {
        var period = Math.Max(2, (int)Math.Round(SampleBuffer.SampleRate / frequency));
        var line = new double[period];
        var smooth = Biquad.LowPass(frequency * 6);
        for (var i = 0; i < period; i++)
        {
            line[i] = smooth.Process(random.NextNoise());
        }

        var window = new Adsr(0.001, 1, 1, seconds * 0.3);
        var gate = seconds * 0.7;
        var note = SampleBuffer.OfSeconds(window.Length(gate));
        var position = 0;
        for (var i = 0; i < note.Length; i++)
        {
            var next = (position + 1) % period;
            var current = line[position];
            line[position] = (1 - damping) * current + damping * 0.5 * (current + line[next]);
            line[position] *= 0.996;
            note[i] = current * window.Level((double)i / SampleBuffer.SampleRate, gate);
            position = next;
        }

        return note;
    }
}
