using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace DorizoObjects.Tests.RemoteConfig;

/// <summary>
/// A remote-settings provider for tests: answers its start at once with <see cref="AnswerAtOnce"/> or when told, and
/// serves <see cref="Values"/>; after a failed start, or for a key it lacks, it serves the module's defaults, as a
/// provider that fell back to them does.
/// </summary>
public sealed class ScriptedRemoteSettingsService : IRemoteSettingsService
{
    private readonly InitializationCallbacks _callbacks = new();
    private bool _completed;

    public Dictionary<string, object?> Values { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public InitializationResult? AnswerAtOnce { get; set; } = InitializationResult.Initialized;

    public int Starts { get; private set; }

    public bool Ready => _completed && _callbacks.State.Value == InitializationResult.Initialized;

    public void Initialize()
    {
        Starts++;
        if (AnswerAtOnce is { } result)
            Answer(result);
    }

    public void Answer(InitializationResult result)
    {
        if (_completed)
            return;
        _completed = true;
        _callbacks.Complete(result);
    }

    public void WhenReady(Action<InitializationResult> callback) => _callbacks.WhenReady(_completed, callback);

    public object? GetValue(Type type, string key)
    {
        if (Failing.Contains(key))
            throw new InvalidOperationException($"The value of {key} is unreadable.");
        var failed = _completed && _callbacks.State.Value == InitializationResult.FailedToInitialize;
        if (!failed && Values.TryGetValue(key, out var value))
            return value;
        return Zephyrin.Instance.DefaultRemoteVariables.GetValueOrDefault(key);
    }
}
