namespace DorizoObjects.ArtGen.Drawing;

/// <summary>A small xorshift generator, so the same seed draws the same picture on every runtime.</summary>
internal sealed class SeededRandom
{
    private ulong _state;

    public SeededRandom(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public ulong NextBits()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Int(int minInclusive, int maxExclusive) =>
        minInclusive + (int)(NextBits() % (ulong)(maxExclusive - minInclusive));

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];
}
