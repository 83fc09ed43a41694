/*
 * Lets a test decide when a module's start is answered: Initialize keeps the callback, runs
 * StartWork, then answers unless AnswerAtOnce is null.
 */
using KelvoraGames.Framework;

namespace DorizoObjects.Tests.Foundation.Sample;

/// <summary>A module whose start answers at once with <see cref="AnswerAtOnce"/>, or waits for <see cref="Answer"/>.</summary>
public sealed class SampleModule : Module<SampleModule, SampleModuleConfig, SampleModuleDebugger>
{
    private Action<InitializationResult>? _setResult;

    public InitializationResult? AnswerAtOnce { get; set; } = InitializationResult.Initialized;

    public Action? StartWork { get; set; }

    public int Starts { get; private set; }

    public List<SampleService> Services { get; } = [];

    /// <summary>
    /// Needs an earlier Initialize; until then the callback is null and this throws.
    /// </summary>
    public void Answer(InitializationResult result) => _setResult!(result);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        Starts++;
        _setResult = setResult;
        // Runs after the callback is stored, so the work may call Answer itself.
        StartWork?.Invoke();
        if (AnswerAtOnce is { } answer)
            setResult(answer);
    }
}
