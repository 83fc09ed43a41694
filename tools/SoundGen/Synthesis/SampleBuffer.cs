namespace SoundGen.Synthesis;

/// <summary>A mono signal at the project's fixed sample rate, in linear amplitude (1.0 = full scale).</summary>
public sealed class SampleBuffer
{
    public const int SampleRate = 44100;

    private readonly double[] _samples;

    public SampleBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _samples = new double[length];
    }

    public static SampleBuffer OfSeconds(double seconds) => new(ToSamples(seconds));

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public int Length => _samples.Length;

    public double Duration => (double)_samples.Length / SampleRate;

    public double this[int index]
    {
        get => _samples[index];
        set => _samples[index] = value;
    }

    /// <summary>Adds <paramref name="source"/> starting at <paramref name="offsetSeconds"/>; what falls past the end is dropped.</summary>
    public void Mix(SampleBuffer source, double offsetSeconds, double gain = 1.0)
    {
        var offset = ToSamples(offsetSeconds);
        var count = Math.Min(source.Length, _samples.Length - offset);
        for (var i = Math.Max(0, -offset); i < count; i++)
        {
            _samples[offset + i] += source._samples[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>, wrapping past the end to the start, so a loop keeps its tails.</summary>
    public void MixWrapped(SampleBuffer source, int offset, double gain = 1.0)
    {
        for (var i = 0; i < source.Length; i++)
        {
            _samples[(offset + i) % _samples.Length] += source._samples[i] * gain;
        }
    }

    /// <summary>A copy of the first <paramref name="length"/> samples (all of them if the buffer is shorter).</summary>
    public SampleBuffer Truncated(int length)
    {
        var copy = new SampleBuffer(Math.Min(length, _samples.Length));
        _samples.AsSpan(0, copy.Length).CopyTo(copy._samples);
        return copy;
    }

    public void Scale(double gain)
    {
        for (var i = 0; i < _samples.Length; i++)
        {
            _samples[i] *= gain;
        }
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var sample in _samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
