namespace Platform.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>, with its clip length and its scripts.</summary>
public sealed class AnimatorState
{
    private readonly List<Func<AnimatorStateScript>> _scriptFactories = [];

    internal AnimatorState(string name, float length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds for normalized time to go from 0 to 1.</summary>
    public float Length { get; }

    internal IReadOnlyList<Func<AnimatorStateScript>> ScriptFactories => _scriptFactories;

    public AnimatorState AddScript<T>()
        where T : AnimatorStateScript, new()
    {
        _scriptFactories.Add(static () => new T());
        return this;
    }
}
