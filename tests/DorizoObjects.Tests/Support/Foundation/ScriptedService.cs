using KelvoraGames.Framework;

namespace DorizoObjects.Tests.Foundation;

/// <summary>A service whose start a test answers: at once with <see cref="AnswerAtOnce"/>, or when told; only the first answer counts.</summary>
public abstract class ScriptedService
{
    private readonly InitializationCallbacks _callbacks = new();
    private bool _completed;

    public InitializationResult? AnswerAtOnce { get; set; } = InitializationResult.Initialized;

    public int Starts { get; private set; }

    public bool Ready => _completed && _callbacks.State.Value == InitializationResult.Initialized;

    /// <summary>The start was answered, and its answer was a failure.</summary>
    protected bool StartFailed => _completed && _callbacks.State.Value == InitializationResult.FailedToInitialize;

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
}
