/*
 * Holds a start open: Initialize only stores the callback, and Answer completes it, throwing if no
 * start came first. Registering adds the service to the module's list.
 */
using KelvoraGames.Framework;

namespace DorizoObjects.Tests.Foundation.Sample;

/// <summary>A service whose start waits for <see cref="Answer"/>.</summary>
public sealed class SampleService : Service<SampleService, SampleModule, SampleModuleConfig, SampleModuleDebugger>
{
    private Action<InitializationResult>? _setResult;

    public void Answer(InitializationResult result) => _setResult!(result);

    public override void RegisterToModule() => Module.Services.Add(this);

    protected override void Initialize(Action<InitializationResult> setResult) => _setResult = setResult;
}
