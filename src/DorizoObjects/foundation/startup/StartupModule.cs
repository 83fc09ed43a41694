using KelvoraGames.Framework;

namespace KelvoraGames.GameUtilities;

/// <summary>One module of the start-up chain as the chain sees it: a name, a start, a wait for its answer and how long the start took.</summary>
public sealed class StartupModule
{
    private readonly Action _initialize;
    private readonly Action<Action<InitializationResult>> _whenReady;
    private readonly Func<double> _initializationDuration;

    public StartupModule(string name, Action initialize, Action<Action<InitializationResult>> whenReady, Func<double> initializationDuration)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(initialize);
        ArgumentNullException.ThrowIfNull(whenReady);
        ArgumentNullException.ThrowIfNull(initializationDuration);
        Name = name;
        _initialize = initialize;
        _whenReady = whenReady;
        _initializationDuration = initializationDuration;
    }

    /// <summary>The step's name in the start-up report.</summary>
    public string Name { get; }

    public double InitializationDuration => _initializationDuration();

    /// <summary>
    /// A framework module, named after its type. The instance is read at each call, so a module reset between runs
    /// is the one started.
    /// </summary>
    public static StartupModule Of<TModule, TConfig, TDebugger>(Func<Module<TModule, TConfig, TDebugger>> module)
        where TModule : Module<TModule, TConfig, TDebugger>, new()
        where TConfig : ModuleConfig
        where TDebugger : ModuleDebugger<TDebugger, TModule, TConfig>, new()
    {
        ArgumentNullException.ThrowIfNull(module);
        return new StartupModule(typeof(TModule).Name,
            () => module().Initialize(),
            callback => module().WhenReady(callback),
            () => module().InitializationDuration);
    }

    public void Initialize() => _initialize();

    public void WhenReady(Action<InitializationResult> callback) => _whenReady(callback);
}
