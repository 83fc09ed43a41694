using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>Seeded white noise through a band-pass whose centre moves from one frequency through a peak to another.</summary>
public static class NoiseSweep
{
    /// <param name="peakAt">Fraction of the sound's length at which the centre reaches <paramref name="peakFrequency"/>.</param>
    public static SampleBuffer Render(
        double startFrequency,
        double peakFrequency,
        double endFrequency,
        double peakAt,
        double q,
        double gate,
        Adsr envelope,
        SeededRandom random)
    {
        var filter = new Biquad();
        var note = SampleBuffer.OfSeconds(envelope.Length(gate));
        var length = note.Duration;
        for (var i = 0; i < note.Length; i++)
        {
            var t = (double)i / SampleBuffer.SampleRate;
            var progress = t / length;
            var centre = progress < peakAt
                ? LogBetween(startFrequency, peakFrequency, progress / peakAt)
                : LogBetween(peakFrequency, endFrequency, (progress - peakAt) / (1 - peakAt));
            filter.SetBandPass(centre, q);
            note[i] = filter.Process(random.NextNoise()) * envelope.Level(t, gate);
        }

        return note;
    }

    private static double LogBetween(double from, double to, double amount) => from * Math.Pow(to / from, amount);
}
