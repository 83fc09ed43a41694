/*
 * Produces one sample per call from a phase counted in cycles, then advances it by frequency over
 * sample rate and drops whole cycles, so pitch may change on any call without breaking the wave.
 */
namespace SoundGen.Synthesis;

/// <summary>A phase-accumulating oscillator; saw and square are band-limited with PolyBLEP so high notes do not alias.</summary>
public sealed class Oscillator(Waveform shape, double startPhase = 0.0)
{
    private double _phase = startPhase;

    public double Next(double frequency)
    {
        var step = frequency / SampleBuffer.SampleRate;
        var value = shape switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * _phase),
            Waveform.Triangle => 1 - 4 * Math.Abs(_phase - 0.5),
            Waveform.Saw => 2 * _phase - 1 - PolyBlep(_phase, step),
            Waveform.Square => Square(step),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
        _phase += step;
        _phase -= Math.Floor(_phase);
        return value;
    }

    private double Square(double step)
    {
        var value = _phase < 0.5 ? 1.0 : -1.0;
        var shifted = _phase + 0.5;
        // The square jumps up at phase 0 and down at 0.5, so the second correction is subtracted,
        // with the phase shifted half a cycle.
        return value + PolyBlep(_phase, step) - PolyBlep(shifted - Math.Floor(shifted), step);
    }

    /// <summary>
    /// Corrects only samples within one step of a jump: at phase 0 it returns -1, which lifts the
    /// saw from -1 to 0, midway through its jump.
    /// </summary>
    private static double PolyBlep(double t, double step)
    {
        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1;
        }

        if (t > 1 - step)
        {
            var x = (t - 1) / step;
            return x * x + x + x + 1;
        }

        return 0;
    }
}
