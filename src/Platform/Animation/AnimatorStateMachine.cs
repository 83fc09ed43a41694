namespace Platform.Animation;

/// <summary>
/// One running copy of an <see cref="AnimatorController"/>. Requests (triggers, <see cref="Play"/>) are
/// only recorded; <see cref="Tick"/> acts on them, so state scripts hear of a change one update later.
/// Per update: a pending <see cref="Play"/> switches state; else the first update enters the default
/// state; else time advances and either a set trigger of a matching transition switches state (and is
/// consumed) or the current state's scripts get their update. A switch runs the old state's exits, then
/// the new state's enters.
/// </summary>
public sealed class AnimatorStateMachine
{
    private readonly Dictionary<AnimatorState, AnimatorStateScript[]> _scripts = [];
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private PlayRequest? _pendingPlay;
    private float _time;

    public AnimatorStateMachine(AnimatorController controller)
    {
        Controller = controller;
    }

    public AnimatorController Controller { get; }

    /// <summary>The component running this state machine on a game object, if any; scripts reach the object through it.</summary>
    public Animator? Animator { get; internal set; }

    public AnimatorState? CurrentState => _current;

    /// <summary>Time in the current state over its length; a state of length 0 reads 1.</summary>
    public float NormalizedTime => _current is null ? 0f : _current.Length > 0f ? _time / _current.Length : 1f;

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Switches to <paramref name="stateName"/> at the next update, without a transition, even when it is the current state.</summary>
    /// <param name="layer">There is one layer: 0, or -1 for all layers.</param>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (layer is not (-1 or 0))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "An animator has only layer 0.");
        }

        var state = Controller.FindState(stateName)
            ?? throw new ArgumentException($"The state \"{stateName}\" does not exist in \"{Controller.Name}\".", nameof(stateName));
        _pendingPlay = new PlayRequest(state, normalizedTime);
    }

    /// <summary>This animator's instances of script type <typeparamref name="T"/>, over every state.</summary>
    public IEnumerable<T> GetScripts<T>()
        where T : AnimatorStateScript =>
        Controller.States.SelectMany(ScriptsOf).OfType<T>();

    public void Tick(float deltaTime)
    {
        if (_pendingPlay is { } play)
        {
            _pendingPlay = null;
            Enter(play.State, play.NormalizedTime);
            return;
        }

        if (_current is null)
        {
            if (Controller.DefaultState is { } first)
            {
                Enter(first, 0f);
            }

            return;
        }

        _time += Math.Max(0f, deltaTime);
        if (FindTriggeredTransition() is { } transition)
        {
            _triggers.Remove(transition.Trigger);
            Enter(Controller.FindState(transition.To)!, 0f);
            return;
        }

        foreach (var script in ScriptsOf(_current))
        {
            script.OnStateUpdate(this, NormalizedTime);
        }
    }

    private AnimatorTransition? FindTriggeredTransition()
    {
        AnimatorTransition? own = null;
        foreach (var transition in Controller.Transitions)
        {
            if (!_triggers.Contains(transition.Trigger))
            {
                continue;
            }

            if (transition.From is null && transition.To != _current!.Name)
            {
                return transition;
            }

            if (own is null && transition.From == _current!.Name)
            {
                own = transition;
            }
        }

        return own;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        if (_current is not null)
        {
            foreach (var script in ScriptsOf(_current))
            {
                script.OnStateExit(this);
            }
        }

        _current = state;
        _time = normalizedTime * state.Length;
        foreach (var script in ScriptsOf(state))
        {
            script.OnStateEnter(this);
        }
    }

    private AnimatorStateScript[] ScriptsOf(AnimatorState state)
    {
        if (!_scripts.TryGetValue(state, out var scripts))
        {
            scripts = [.. state.ScriptFactories.Select(create => create())];
            _scripts[state] = scripts;
        }

        return scripts;
    }

    private readonly record struct PlayRequest(AnimatorState State, float NormalizedTime);
}
