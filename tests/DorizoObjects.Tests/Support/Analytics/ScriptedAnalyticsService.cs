using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.Analytics;

/// <summary>An analytics service that answers its start at once with <see cref="AnswerAtOnce"/>, or when told.</summary>
public class ScriptedAnalyticsService : IAnalyticsService
{
    private readonly InitializationCallbacks _callbacks = new();
    private bool _completed;

    public InitializationResult? AnswerAtOnce { get; init; } = InitializationResult.Initialized;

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

    public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
    }
}

/// <summary>A second kind of service, to tell registrations apart.</summary>
public sealed class OtherScriptedAnalyticsService : ScriptedAnalyticsService;
