/*
 * Keeps one ReactiveMember per key, each pairing a live Subject with a list of remembered
 * callbacks. Subscribe and Unsubscribe change that list, and touch the Subject only while the
 * model is bound; Bind and Unbind attach or detach the whole list at once. A key must be created
 * through Set before anything can subscribe to it.
 */
using KelvoraGames.Framework;
using Platform.Diagnostics;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>
/// Named observable values shared by a screen's controller and view. Subscribers are remembered by key and
/// hear values only while the model is bound, which its view does while its handlers are bound.
/// </summary>
public class BaseModel
{
    private readonly OrderedDictionary<string, ReactiveMember<object?>> _cache;
    private bool _isBound;

    public BaseModel()
    {
        // Must exist before Initialize runs, because a subclass that calls Set there writes to it;
        // the subclass's own constructor body has not run yet at that point.
        _cache = new OrderedDictionary<string, ReactiveMember<object?>>(StringComparer.Ordinal);
        Initialize();
    }

    /// <summary>Subclasses set their keys here; it runs inside the base constructor.</summary>
    protected virtual void Initialize()
    {
    }

    /// <summary>
    /// Throws KeyNotFoundException for a key that was never set, where Subscribe and Unsubscribe
    /// only log an error.
    /// </summary>
    public object? Get(string key) => _cache[key].Value;

    /// <summary>
    /// Unboxing needs the exact type: after Set("coins", 5), reading it as int gives 5, but reading
    /// it as long throws InvalidCastException.
    /// </summary>
    public T Get<T>(string key) => (T)Get(key)!;

    public void Set(string key, object? value)
    {
        if (_cache.TryGetValue(key, out var member))
            member.Value = value;
        else
            _cache.Add(key, new ReactiveMember<object?>(value));
    }

    public void Subscribe(string key, Subject<object?>.SubscriptionCallback? callback)
    {
        if (!_cache.TryGetValue(key, out var member))
        {
            PlatformLog.Error("Cannot subscribe, " + key + " does not exist.");
            return;
        }
        member.Subscribe(callback, _isBound);
    }

    public void Unsubscribe(string key, Subject<object?>.SubscriptionCallback? callback)
    {
        if (!_cache.TryGetValue(key, out var member))
        {
            PlatformLog.Error("Cannot unsubscribe, " + key + " does not exist.");
            return;
        }
        member.Unsubscribe(callback, _isBound);
    }

    public void Bind()
    {
        if (_isBound)
            return;
        _isBound = true;
        // The copy keeps this loop valid if a callback adds a key through Set meanwhile.
        foreach (var member in _cache.Values.ToArray())
            member.Bind();
    }

    public void Unbind()
    {
        if (!_isBound)
            return;
        _isBound = false;
        foreach (var member in _cache.Values.ToArray())
            member.Unbind();
    }

    /// <summary>One value and the callbacks remembered for it, live on the value only while bound.</summary>
    public sealed class ReactiveMember<T>
    {
        private readonly Subject<T> _member;
        private readonly List<Subject<T>.SubscriptionCallback> _bindings = [];

        public ReactiveMember(T newValue)
        {
            _member = new Subject<T>(newValue);
        }

        public T Value
        {
            get => _member.Value;
            set => _member.Value = value;
        }

        public void Bind()
        {
            foreach (var callback in _bindings.ToArray())
                _member.Subscribe(callback);
        }

        /// <summary>
        /// Leaves the list in place, so a later Bind attaches the same callbacks again.
        /// </summary>
        public void Unbind()
        {
            foreach (var callback in _bindings)
                _member.Unsubscribe(callback);
        }

        public void Subscribe(Subject<T>.SubscriptionCallback? callback, bool isBound)
        {
            if (callback is null)
            {
                PlatformLog.Error("Callback cannot be null.");
                return;
            }
            if (isBound)
                _member.Subscribe(callback);
            // Remembered even while unbound, so that the next Bind attaches it; duplicates are
            // kept, and Unsubscribe takes one entry per call off this list.
            _bindings.Add(callback);
        }

        public void Unsubscribe(Subject<T>.SubscriptionCallback? callback, bool isBound)
        {
            if (callback is null)
            {
                PlatformLog.Error("Callback cannot be null.");
                return;
            }
            if (isBound)
                _member.Unsubscribe(callback);
            _bindings.Remove(callback);
        }
    }
}
