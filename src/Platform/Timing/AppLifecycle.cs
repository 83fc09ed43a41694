using Platform.Scene;
using Platform.Scenes;

namespace Platform.Timing;

/// <summary>
/// Focus, pause and quit of the application. Requests are queued and dispatched at the start of the
/// next frame, in the order they were made, to every woken behaviour whose object is active in the
/// hierarchy: focus and pause in hierarchy order, and only when the value changes.
/// Quit runs <see cref="Behaviour.OnApplicationQuit"/> ordered by <see cref="Behaviour.ApplicationQuitOrder"/>
/// (hierarchy order among equals), then destroys every object root by root in hierarchy order (for
/// each tree its disable hooks, then its destroy hooks), after which the frame loop stops.
/// </summary>
public static class AppLifecycle
{
    private static readonly Queue<Request> Pending = new();

    private enum RequestKind
    {
        Focus,
        Pause,
        Quit,
    }

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>True from the moment the quit hooks start running.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>True once quitting has finished; further frames do nothing.</summary>
    public static bool HasQuit { get; private set; }

    public static void SetFocus(bool hasFocus) => Pending.Enqueue(new Request(RequestKind.Focus, hasFocus));

    public static void SetPaused(bool paused) => Pending.Enqueue(new Request(RequestKind.Pause, paused));

    public static void Quit() => Pending.Enqueue(new Request(RequestKind.Quit, true));

    /// <summary>Dispatches the queued requests; true when the application has quit.</summary>
    internal static bool Dispatch()
    {
        while (Pending.Count > 0 && !HasQuit)
        {
            var request = Pending.Dequeue();
            switch (request.Kind)
            {
                case RequestKind.Focus when request.Value != HasFocus:
                    HasFocus = request.Value;
                    foreach (var behaviour in Receivers())
                    {
                        SendFocus(behaviour, request.Value);
                    }
                    break;
                case RequestKind.Pause when request.Value != IsPaused:
                    IsPaused = request.Value;
                    foreach (var behaviour in Receivers())
                    {
                        SendPause(behaviour, request.Value);
                    }
                    break;
                case RequestKind.Quit:
                    RunQuit();
                    break;
            }
        }
        Pending.Clear();
        return HasQuit;
    }

    internal static void Reset()
    {
        Pending.Clear();
        HasFocus = true;
        IsPaused = false;
        IsQuitting = false;
        HasQuit = false;
    }

    private static void RunQuit()
    {
        IsQuitting = true;
        var receivers = Receivers().OrderBy(behaviour => behaviour.ApplicationQuitOrder).ToList();
        foreach (var behaviour in receivers)
        {
            if (!behaviour.IsDestroyed)
            {
                SendQuit(behaviour);
            }
        }
        SceneManager.DestroyAllObjects();
        LifeCycle.Reset();
        HasQuit = true;
    }

    private static List<Behaviour> Receivers()
    {
        var receivers = new List<Behaviour>();
        foreach (var gameObject in SceneManager.HierarchyOrder())
        {
            if (!gameObject.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var component in gameObject.Components)
            {
                if (component is Behaviour { IsAwake: true } behaviour)
                {
                    receivers.Add(behaviour);
                }
            }
        }
        return receivers;
    }

    private static void SendFocus(Behaviour behaviour, bool hasFocus)
    {
        try
        {
            behaviour.OnApplicationFocus(hasFocus);
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }

    private static void SendPause(Behaviour behaviour, bool paused)
    {
        try
        {
            behaviour.OnApplicationPause(paused);
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }

    private static void SendQuit(Behaviour behaviour)
    {
        try
        {
            behaviour.OnApplicationQuit();
        }
        catch (Exception exception) when (HookErrors.Swallow(exception))
        {
        }
    }

    private readonly record struct Request(RequestKind Kind, bool Value);
}
