namespace Platform.Timing;

/// <summary>
/// Keeps one failing hook, routine or stage from breaking the others. Failures go to
/// <see cref="FrameLoop.UnhandledException"/>; without a handler, a failure inside a frame is rethrown
/// when the frame ends, and one outside a frame propagates at once.
/// </summary>
internal static class HookErrors
{
    private static readonly List<Exception> Unhandled = [];

    public static event Action<Exception>? Handlers;

    /// <summary>Used as an exception filter: true when the failure is taken care of and must not propagate.</summary>
    public static bool Swallow(Exception exception)
    {
        var handlers = Handlers;
        if (handlers is not null)
        {
            handlers(exception);
            return true;
        }
        if (FrameLoop.IsStepping)
        {
            Unhandled.Add(exception);
            return true;
        }
        return false;
    }

    public static void ThrowCollected()
    {
        if (Unhandled.Count == 0)
        {
            return;
        }
        var failures = Unhandled.ToArray();
        Unhandled.Clear();
        if (failures.Length == 1)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failures[0]);
        }
        throw new AggregateException("Several frame hooks failed.", failures);
    }

    public static void Reset()
    {
        Unhandled.Clear();
        Handlers = null;
    }
}
