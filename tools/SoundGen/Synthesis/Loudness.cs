namespace SoundGen.Synthesis;

/// <summary>
/// How loud a short sound feels at its loudest moment: the signal is weighted like the broadcast loudness meters
/// (a lift above about 1.7 kHz, low rumble removed), then the highest RMS over any 100 ms window is taken.
/// </summary>
public static class Loudness
{
    private const double WindowSeconds = 0.1;

    public static double ShortTerm(SampleBuffer clip)
    {
        var shelf = new Biquad();
        shelf.SetHighShelf(1681, 4);
        var rumble = Biquad.HighPass(60, 0.5);
        var weighted = new double[clip.Length];
        for (var i = 0; i < clip.Length; i++)
        {
            weighted[i] = rumble.Process(shelf.Process(clip[i]));
        }

        var window = Math.Min(clip.Length, SampleBuffer.ToSamples(WindowSeconds));
        var sum = 0.0;
        for (var i = 0; i < window; i++)
        {
            sum += weighted[i] * weighted[i];
        }

        var loudest = sum;
        for (var i = window; i < clip.Length; i++)
        {
            sum += weighted[i] * weighted[i] - weighted[i - window] * weighted[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return Math.Sqrt(Math.Max(loudest, 0) / window);
    }
}
