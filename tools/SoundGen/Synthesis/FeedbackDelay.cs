/*
 * Runs the signal through a ring buffer one delay long: Process returns the oldest sample, then
 * overwrites it with the new input plus a low-passed, scaled share of what came out.
 */
namespace SoundGen.Synthesis;

/// <summary>An echo: each repeat is darker and quieter than the last.</summary>
public sealed class FeedbackDelay(double delaySeconds, double feedback, double damping) : IEffect
{
    private readonly double[] _line = new double[SampleBuffer.ToSamples(delaySeconds)];
    private int _position;
    private double _lowPassed;

    public double Process(double input)
    {
        var delayed = _line[_position];
        _lowPassed += (delayed - _lowPassed) * (1 - damping);
        _line[_position] = input + _lowPassed * feedback;
        _position = (_position + 1) % _line.Length;
        return delayed;
    }
}
