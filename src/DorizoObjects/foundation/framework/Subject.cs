namespace KelvoraGames.Framework;

/// <summary>
/// An observable value: subscribers hear the current value at once and every later change to an unequal value.
/// </summary>
public sealed class Subject<T>
{
    public delegate void SubscriptionCallback(bool init, T value);

    private SubscriptionCallback? _e;
    private T _value;

    public Subject(T value)
    {
        _value = value;
    }

    public T Value
    {
        get => _value;
        set
        {
            // General object equality: value types by value (two float NaNs are equal), strings by content.
            if (Equals(_value, value))
                return;
            _value = value;
            _e?.Invoke(false, value);
        }
    }

    public static implicit operator T(Subject<T> subject) => subject.Value;

    public void Subscribe(SubscriptionCallback callback)
    {
        AtomicDelegate.Add(ref _e, callback);
        callback?.Invoke(true, _value);
    }

    public void Unsubscribe(SubscriptionCallback callback) => AtomicDelegate.Remove(ref _e, callback);
}
