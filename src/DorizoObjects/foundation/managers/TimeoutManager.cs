using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using Platform.Routines;

namespace KelvoraGames.Managers;

/// <summary>
/// Shared, named time-outs counted in real time. When a context's countdown ends, every callback registered so far
/// is called once and dropped; a listener that arrives after the end is called at once.
/// </summary>
public sealed class TimeoutManager : SingletonBehaviour<TimeoutManager>
{
    public const int DefaultTimeout = 10;
    public const string InitializationContext = "InitializationContext";

    private readonly Dictionary<string, TimeoutContext> _contexts = [];

    /// <summary>Starts a countdown; for an existing context, clears its time-out and adds one more countdown (a running one keeps running).</summary>
    public void CreateContext(string name, float seconds)
    {
        if (!_contexts.TryGetValue(name, out var context))
        {
            context = new TimeoutContext();
            _contexts.Add(name, context);
        }
        context.TimedOut = false;
        StartCoroutine(Countdown(context, seconds));
    }

    /// <summary>Calls back at the context's time-out; an unknown name creates the context with <see cref="DefaultTimeout"/> seconds.</summary>
    public void StartListeningForTimeout(string name, Action callback)
    {
        if (_contexts.TryGetValue(name, out var existing) && existing.TimedOut)
        {
            callback?.Invoke();
            return;
        }
        if (existing is null)
            CreateContext(name, DefaultTimeout);
        _contexts[name].Listen(callback);
    }

    public void StopListeningForTimeout(string name, Action callback)
    {
        if (_contexts.TryGetValue(name, out var context))
            context.StopListening(callback);
    }

    public bool HasTimedOut(string name) => _contexts.TryGetValue(name, out var context) && context.TimedOut;

    /// <summary>Clears the time-out of an existing context without starting a countdown.</summary>
    public void ResetTimeout(string name)
    {
        if (_contexts.TryGetValue(name, out var context))
            context.TimedOut = false;
    }

    private static IEnumerator Countdown(TimeoutContext context, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        context.Raise();
    }

    private sealed class TimeoutContext
    {
        private readonly HashSet<Action> _callbacks = [];
        private Action? _timeout;

        public bool TimedOut { get; set; }

        public void Listen(Action? callback)
        {
            if (callback is not null && _callbacks.Add(callback))
                AtomicDelegate.Add(ref _timeout, callback);
        }

        public void StopListening(Action callback)
        {
            _callbacks.Remove(callback);
            AtomicDelegate.Remove(ref _timeout, callback);
        }

        public void Raise()
        {
            TimedOut = true;
            foreach (var callback in _timeout?.GetInvocationList() ?? [])
            {
                // One faulty listener must not rob the later ones of their time-out.
                try
                {
                    ((Action)callback)();
                }
                catch (Exception exception)
                {
                    exception.Log();
                }
            }
            foreach (var callback in _callbacks)
                AtomicDelegate.Remove(ref _timeout, callback);
            _callbacks.Clear();
        }
    }
}
