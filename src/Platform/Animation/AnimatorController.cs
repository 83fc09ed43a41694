namespace Platform.Animation;

/// <summary>
/// The layout shared by animators: states with lengths and trigger transitions between them. The first
/// state added is where an animator begins.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    internal IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorState AddState(string name, float length)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"The state \"{name}\" already exists.", nameof(name));
        }

        var state = new AnimatorState(name, length);
        _states.Add(state);
        return state;
    }

    public AnimatorController AddTransition(string from, string to, string trigger)
    {
        RequireState(from);
        return Add(new AnimatorTransition(from, to, trigger));
    }

    /// <summary>Taken from every state but <paramref name="to"/> itself; checked before the current state's own transitions.</summary>
    public AnimatorController AddAnyStateTransition(string to, string trigger) =>
        Add(new AnimatorTransition(null, to, trigger));

    public AnimatorState? FindState(string name) => _states.Find(state => state.Name == name);

    private AnimatorController Add(AnimatorTransition transition)
    {
        RequireState(transition.To);
        _transitions.Add(transition);
        return this;
    }

    private void RequireState(string name)
    {
        if (FindState(name) is null)
        {
            throw new ArgumentException($"The state \"{name}\" does not exist.", nameof(name));
        }
    }
}
