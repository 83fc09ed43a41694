/*
 * Feeds each input to all the combs in parallel, averages what leaves them, and passes that
 * through the further delay stages in turn to blur it into denser echoes. Each delay line is a
 * ring buffer with its own position, so an instance belongs to one signal. Only delayed sound is
 * returned, so the output is silent for the first 1116 samples, about 25 ms.
 */
namespace SoundGen.Synthesis;

/// <summary>A small mono room: parallel damped comb filters into series all-passes (the classic Schroeder layout).</summary>
public sealed class Reverb : IEffect
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllPassLengths = [556, 441, 341];

    private readonly double[][] _combs;
    private readonly double[] _combFilterState;
    private readonly int[] _combPositions;
    private readonly double[][] _allPasses;
    private readonly int[] _allPassPositions;
    private readonly double _feedback;
    private readonly double _damping;

    public Reverb(double roomSize, double damping)
    {
        _feedback = roomSize;
        _damping = damping;
        _combs = [.. CombLengths.Select(length => new double[length])];
        _combFilterState = new double[CombLengths.Length];
        _combPositions = new int[CombLengths.Length];
        _allPasses = [.. AllPassLengths.Select(length => new double[length])];
        _allPassPositions = new int[AllPassLengths.Length];
    }

    public double Process(double input)
    {
        var sum = 0.0;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var position = _combPositions[c];
            var delayed = line[position];
            // Each trip round a comb is low-passed, so high frequencies die sooner; _feedback must
            // stay below 1 for the echoes to fade.
            _combFilterState[c] = delayed * (1 - _damping) + _combFilterState[c] * _damping;
            line[position] = input + _combFilterState[c] * _feedback;
            _combPositions[c] = (position + 1) % line.Length;
            sum += delayed;
        }

        var output = sum / _combs.Length;
        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var position = _allPassPositions[a];
            var delayed = line[position];
            // The line takes the stage's input before output is replaced, because both formulas
            // need it.
            line[position] = output + delayed * 0.5;
            output = delayed - output * 0.5;
            _allPassPositions[a] = (position + 1) % line.Length;
        }

        return output;
    }
}
