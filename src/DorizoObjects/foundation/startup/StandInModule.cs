using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// Takes the place in the start-up chain of a module that is not built yet: it says so in the log and answers
/// <see cref="InitializationResult.Initialized"/> at once, so the chain never waits on it.
/// </summary>
public sealed class StandInModule : IAsyncInitialize
{
    private readonly InitializationCallbacks _initState = new();
    private bool _completed;

    public StandInModule(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    public void Initialize()
    {
        if (_completed)
            return;
        Logging.GetLogger(Name).Info(Name + " is a stand-in until the real module is built; it answers Initialized at once.");
        _completed = true;
        _initState.Complete(InitializationResult.Initialized);
    }

    public void WhenReady(Action<InitializationResult> callback) => _initState.WhenReady(_completed, callback);

    public StartupModule AsStartupModule() => new(Name, Initialize, WhenReady, () => 0d);
}
