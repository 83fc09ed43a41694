namespace KelvoraGames.Framework;

/// <summary>Adds to and removes from a callback list by compare-and-swap of the whole list, safe from any thread.</summary>
public static class AtomicDelegate
{
    public static void Add<TDelegate>(ref TDelegate? list, TDelegate? callback) where TDelegate : Delegate
    {
        TDelegate? current;
        do
        {
            current = list;
        }
        while (Interlocked.CompareExchange(ref list, (TDelegate?)Delegate.Combine(current, callback), current) != current);
    }

    public static void Remove<TDelegate>(ref TDelegate? list, TDelegate? callback) where TDelegate : Delegate
    {
        TDelegate? current;
        do
        {
            current = list;
        }
        while (Interlocked.CompareExchange(ref list, (TDelegate?)Delegate.Remove(current, callback), current) != current);
    }
}
