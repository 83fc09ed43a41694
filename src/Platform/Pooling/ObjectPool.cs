namespace Platform.Pooling;

/// <summary>
/// Reuses objects: <see cref="Get"/> hands out the one released last, or a new one; <see cref="Release"/>
/// keeps it idle while fewer than <see cref="MaxIdle"/> are, and destroys it otherwise.
/// </summary>
public sealed class ObjectPool<T>
    where T : class
{
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;
    private readonly Stack<T> _idle = new();
    private readonly HashSet<T> _taken = new(ReferenceEqualityComparer.Instance);

    public ObjectPool(
        Func<T> create,
        Action<T>? onGet = null,
        Action<T>? onRelease = null,
        Action<T>? onDestroy = null,
        int maxIdle = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxIdle);
        _create = create;
        _onGet = onGet;
        _onRelease = onRelease;
        _onDestroy = onDestroy;
        MaxIdle = maxIdle;
    }

    public int MaxIdle { get; }

    public int CountIdle => _idle.Count;

    /// <summary>Objects handed out and not released yet.</summary>
    public int CountTaken => _taken.Count;

    public T Get()
    {
        var item = _idle.Count > 0 ? _idle.Pop() : _create();
        _taken.Add(item);
        _onGet?.Invoke(item);
        return item;
    }

    /// <exception cref="InvalidOperationException">The object is idle already (a double release) or never came from this pool.</exception>
    public void Release(T item)
    {
        if (!_taken.Remove(item))
        {
            throw new InvalidOperationException("This object was already released to the pool, or was never taken from it.");
        }

        _onRelease?.Invoke(item);
        if (_idle.Count < MaxIdle)
        {
            _idle.Push(item);
        }
        else
        {
            _onDestroy?.Invoke(item);
        }
    }

    /// <summary>Destroys every idle object; taken ones stay with their users.</summary>
    public void Clear()
    {
        while (_idle.TryPop(out var item))
        {
            _onDestroy?.Invoke(item);
        }
    }
}
