namespace Platform.Device;

/// <summary>
/// Hands work to the main thread. The program installs the main-thread queue's enqueue here; until then the
/// work runs at once on the posting thread. Tests install a queue they drain themselves.
/// </summary>
public static class MainThreadPoster
{
    private static readonly Action<Action> RunNow = action => action();
    private static Action<Action> _poster = RunNow;

    public static Action<Action> Poster
    {
        get => Volatile.Read(ref _poster);
        set => Volatile.Write(ref _poster, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static void Post(Action action) => Poster(action ?? throw new ArgumentNullException(nameof(action)));

    public static void Reset() => Poster = RunNow;
}
