using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>
/// Karplus-Strong string: a burst of seeded noise circulating in a delay line one period long, smoothed each pass.
/// A first-order all-pass supplies the fraction of a sample the whole-sample line cannot, so the string plays in tune.
/// </summary>
public static class PluckedString
{
    private const double Sustain = 0.996;

    /// <param name="damping">0..1, how much of each pass is smoothed away; higher sounds duller and shorter.</param>
    public static SampleBuffer Pluck(double frequency, double seconds, double damping, SeededRandom random)
    {
        var loopDelay = SampleBuffer.SampleRate / frequency - damping * 0.5;
        var length = Math.Max(2, (int)Math.Floor(loopDelay - 0.1));
        var fraction = loopDelay - length;
        var allPass = (1 - fraction) / (1 + fraction);

        var line = new double[length];
        var brightness = Biquad.LowPass(frequency * 6);
        for (var i = 0; i < length; i++)
        {
            line[i] = brightness.Process(random.NextNoise());
        }

        // The smoothing passes a constant offset unchanged, so any in the burst would linger as a thump.
        var offset = line.Average();
        for (var i = 0; i < length; i++)
        {
            line[i] -= offset;
        }

        var window = new Adsr(0.001, 1, 1, seconds * 0.3);
        var gate = seconds * 0.7;
        var note = SampleBuffer.OfSeconds(window.Length(gate));
        var position = 0;
        var previous = 0.0;
        var allPassInput = 0.0;
        var allPassOutput = 0.0;
        for (var i = 0; i < note.Length; i++)
        {
            var current = line[position];
            var smoothed = (1 - damping) * current + damping * 0.5 * (current + previous);
            previous = current;
            allPassOutput = allPass * smoothed + allPassInput - allPass * allPassOutput;
            allPassInput = smoothed;
            line[position] = allPassOutput * Sustain;
            note[i] = current * window.Level((double)i / SampleBuffer.SampleRate, gate);
            position = (position + 1) % length;
        }

        return note;
    }
}
