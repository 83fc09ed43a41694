namespace Platform.Web;

/// <summary>
/// The device's network reachability. The desktop has no real probe: it is "reachable via LAN" unless the
/// program (its "--offline" option) or a test sets it otherwise.
/// </summary>
public static class Reachability
{
    private static int _current = (int)NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Raised with the new value whenever <see cref="Current"/> changes.</summary>
    public static event Action<NetworkReachability>? Changed;

    public static NetworkReachability Current
    {
        get => (NetworkReachability)Volatile.Read(ref _current);
        set
        {
            if (Interlocked.Exchange(ref _current, (int)value) != (int)value)
                Changed?.Invoke(value);
        }
    }

    public static bool IsReachable => Current != NetworkReachability.NotReachable;

    public static void Reset()
    {
        Changed = null;
        _current = (int)NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
