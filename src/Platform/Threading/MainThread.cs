namespace Platform.Threading;

/// <summary>The thread that steps frames; every scene object must be touched only from it.</summary>
public static class MainThread
{
    private static int _threadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _threadId;

    internal static void Capture() => _threadId = Environment.CurrentManagedThreadId;
}
