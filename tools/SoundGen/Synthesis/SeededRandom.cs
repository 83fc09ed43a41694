namespace SoundGen.Synthesis;

/// <summary>
/// SplitMix64: a tiny generator whose sequence depends only on the seed, never on the runtime version,
/// so regenerated clips match the committed files bit for bit.
/// </summary>
public sealed class SeededRandom(ulong seed)
{
    private ulong _state = seed;

    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    /// <summary>White noise sample in [-1, 1).</summary>
    public double NextNoise() => 2 * NextDouble() - 1;

    public double NextRange(double min, double max) => min + (max - min) * NextDouble();

    public int NextIndex(int count) => (int)(NextDouble() * count);

    private ulong NextUInt64()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
