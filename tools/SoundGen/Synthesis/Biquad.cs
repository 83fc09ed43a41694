/*
 * Computes each output from the current input, the two inputs before it and the two outputs before
 * it, weighted by five coefficients. The public setters turn a frequency and q into raw
 * coefficients through Prepare, and Set normalises and stores them. Retuning leaves the signal
 * history alone, so a sweep can retune between calls to Process. That history also ties an
 * instance to one signal at a time.
 */
namespace SoundGen.Synthesis;

/// <summary>Second-order filter after the well-known audio-EQ cookbook formulas; may be retuned every sample for sweeps.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double frequency, double q = 0.7071)
    {
        var filter = new Biquad();
        filter.SetLowPass(frequency, q);
        return filter;
    }

    public static Biquad HighPass(double frequency, double q = 0.7071)
    {
        var filter = new Biquad();
        filter.SetHighPass(frequency, q);
        return filter;
    }

    public static Biquad BandPass(double frequency, double q)
    {
        var filter = new Biquad();
        filter.SetBandPass(frequency, q);
        return filter;
    }

    public void SetLowPass(double frequency, double q = 0.7071)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double frequency, double q = 0.7071)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public void SetBandPass(double frequency, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Shelf lifting (or cutting) everything above <paramref name="frequency"/> by <paramref name="gainDb"/>.</summary>
    public void SetHighShelf(double frequency, double gainDb, double q = 0.7071)
    {
        var (cos, alpha) = Prepare(frequency, q);
        // This is the square root of the shelf's final gain: 4 dB gives about 1.259 here, and its
        // square, 1.585, is the gain reached at the top.
        var a = Math.Pow(10, gainDb / 40);
        var root = 2 * Math.Sqrt(a) * alpha;
        Set(
            a * ((a + 1) + (a - 1) * cos + root),
            -2 * a * ((a - 1) + (a + 1) * cos),
            a * ((a + 1) + (a - 1) * cos - root),
            (a + 1) - (a - 1) * cos + root,
            2 * ((a - 1) - (a + 1) * cos),
            (a + 1) - (a - 1) * cos - root);
    }

    public double Process(double input)
    {
        var output = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older values shift first, or the previous input and output would be overwritten before
        // they are copied.
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return output;
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // Keeps the angle below half a turn, where the sine and so alpha stay positive for a
        // positive q. A request for 24000 Hz becomes 19845 Hz.
        var limited = Math.Clamp(frequency, 10.0, SampleBuffer.SampleRate * 0.45);
        var omega = 2 * Math.PI * limited / SampleBuffer.SampleRate;
        return (Math.Cos(omega), Math.Sin(omega) / (2 * q));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
