/*
 * Computes a prime bucket count for a given number of entries by replaying growth from the
 * smallest prime. For doubles the size and rounds it up through PrimeAtLeast, which uses the table
 * first and a search with IsPrime beyond it.
 */
namespace Platform.Serialization;

/// <summary>
/// The bucket count a standard-library table reaches after adding n entries one by one; it is written as the
/// table's "HashSize" so our streams match the standard serializer's.
/// </summary>
internal static class NrbfHashSize
{
    private static readonly int[] Primes =
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919,
        1103, 1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591, 17519,
        21023, 25229, 30293, 36353, 43627, 52361, 62851, 75431, 90523, 108631, 130363, 156437, 187751, 225307,
        270371, 324449, 389357, 467237, 560689, 672827, 807403, 968897, 1162687, 1395263, 1674319, 2009191,
        2411033, 2893249, 3471899, 4166287, 4999559, 5999471, 7199369,
    ];

    public static int For(int count)
    {
        if (count == 0)
            return 0;
        var size = Primes[0];
        // Growth is replayed step by step because the result depends on the path: for 8 entries
        // the size goes 3, then 7 (from 6), then 17 (from 14), although 11 would hold them.
        while (size < count)
            size = PrimeAtLeast(size * 2);
        return size;
    }

    private static int PrimeAtLeast(int min)
    {
        foreach (var prime in Primes)
        {
            if (prime >= min)
                return prime;
        }
        for (var candidate = min | 1; ; candidate += 2)
        {
            if (IsPrime(candidate) && (candidate - 1) % 101 != 0)
                return candidate;
        }
    }

    /// <summary>
    /// Expects an odd candidate, since only odd divisors from 3 are tried; 8 would pass as prime.
    /// </summary>
    private static bool IsPrime(int candidate)
    {
        for (var divisor = 3; (long)divisor * divisor <= candidate; divisor += 2)
        {
            if (candidate % divisor == 0)
                return false;
        }
        return true;
    }
}
