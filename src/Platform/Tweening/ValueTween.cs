namespace Platform.Tweening;

/// <summary>Drives a value through a getter and a setter, from where it is (or a given value) to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly Func<T, T, T> _add;
    private readonly T _endValue;
    private T _from;
    private T _to;
    private bool _hasFrom;
    private bool _relative;

    internal ValueTween(
        Func<T> getter,
        Action<T> setter,
        T endValue,
        float duration,
        Func<T, T, float, T> interpolate,
        Func<T, T, T> add)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _interpolate = interpolate;
        _add = add;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once, even during the delay.</summary>
    public ValueTween<T> From(T value)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("The start value of a tween cannot change once it has started.");
        }

        _from = value;
        _hasFrom = true;
        _setter(value);
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A tween cannot become relative once it has started.");
        }

        _relative = relative;
        return this;
    }

    private protected override void OnStart()
    {
        if (!_hasFrom)
        {
            _from = _getter();
        }

        _to = _relative ? _add(_from, _endValue) : _endValue;
    }

    private protected override void RenderPass(int loop, float easedProgress) =>
        _setter(_interpolate(_from, _to, easedProgress));
}
