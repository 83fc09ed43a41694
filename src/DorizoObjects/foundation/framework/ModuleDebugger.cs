/*
 * Builds and maintains a module's page in the debug console. Initialize queues a routine on the
 * main thread dispatcher, which waits, checks that the console has started, and then adds the
 * required rows followed by the module's optional ones. Optional rows collect in one container
 * while a second holds only the expand button; expanding or collapsing swaps which of the two the
 * console shows. Value rows take getters that read the module or its configuration when called, so
 * they need no rebuild when a value changes.
 */
using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using Platform.Debugging;
using Platform.Routines;

namespace KelvoraGames.Framework;

/// <summary>
/// A module's page in the debug console: the required rows every module shows, then the module's own optional rows,
/// folded away behind "ExpandOptions" until asked for. The page is built 5 s after <see cref="Initialize"/>, and
/// only when the console has been started by then.
/// </summary>
public abstract class ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>
    where TModuleDebugger : ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>, new()
    where TModule : Module<TModule, TModuleConfig, TModuleDebugger>, new()
    where TModuleConfig : Framework.ModuleConfig
{
    private const float InitializeDelaySeconds = 5f;

    /// <summary>
    /// Static fields belong to each closed generic type, so every module has a separate page
    /// instance.
    /// </summary>
    private static Lazy<TModuleDebugger> _lazyInstance = NewInstanceHolder();

    private readonly DebugOptionContainer _addOptionalContainer = new();
    /// <summary>
    /// Set only after both groups of rows are added; if the console had not started, it stays false
    /// and a later Initialize can try again.
    /// </summary>
    private bool _initialized;

    static ModuleDebugger()
    {
        StaticState.Register(() => _lazyInstance = NewInstanceHolder());
    }

    public static TModuleDebugger Instance => _lazyInstance.Value;

    public static TModule Module => Module<TModule, TModuleConfig, TModuleDebugger>.Instance;

    /// <summary>
    /// Null while the configuration asset is missing, which is why the row getters fall back to
    /// false or LogFlags.None.
    /// </summary>
    public static TModuleConfig? ModuleConfig => Module<TModule, TModuleConfig, TModuleDebugger>.Config;

    public DebugOptionContainer OptionalContainer { get; } = new();

    private static string Category => typeof(TModule).Name;

    public void Initialize()
    {
        if (_initialized)
            return;
        // With no dispatcher instance nothing is queued, and the page stays unbuilt until another
        // call.
        UnityMainThreadDispatcher.Instance?.Enqueue(InitializeInternal());
    }

    public void AddRequiredButton(string name, Action callback, int sortPriority) =>
        DebugConsole.Add(new DebugButton(name, Category, sortPriority, callback));

    public void AddOptionalButton(string name, Action callback, int sortPriority) =>
        AddButton(OptionalContainer, name, callback, sortPriority);

    public void AddButton(DebugOptionContainer container, string name, Action callback, int sortPriority) =>
        container.Add(new DebugButton(name, Category, sortPriority, callback));

    public void AddRequiredView<T>(string name, Func<T> getter, Action<T>? setter, int sortPriority) =>
        DebugConsole.Add(new DebugValueView<T>(name, Category, sortPriority, getter, setter));

    public void AddOptionalView<T>(string name, Func<T> getter, Action<T>? setter, int sortPriority) =>
        OptionalContainer.Add(new DebugValueView<T>(name, Category, sortPriority, getter, setter));

    public void ExpandOptions()
    {
        DebugConsole.Add(OptionalContainer);
        DebugConsole.Remove(_addOptionalContainer);
    }

    public void CollapseOptions()
    {
        DebugConsole.Remove(OptionalContainer);
        DebugConsole.Add(_addOptionalContainer);
    }

    /// <summary>Rebuilds the optional rows, for pages whose rows follow changing data; keeps "CollapseOptions".</summary>
    public void RefreshOptionalContainer()
    {
        // The first option is "CollapseOptions", added before the module's own rows, so Skip(1)
        // spares it. ToList takes a copy because the loop removes from the collection it would
        // otherwise be reading.
        foreach (var option in OptionalContainer.Options.Skip(1).ToList())
            OptionalContainer.Remove(option);
        // Takes the optional container off the console before it is refilled, so the page is left
        // folded after a refresh.
        CollapseOptions();
        InitializeOptionalParameters();
    }

    protected virtual void InitializeRequiredParameters()
    {
        // Required rows count up from the smallest int, so "Enabled" has int.MinValue and
        // "InitializationDuration" int.MinValue + 5, keeping their order fixed and their values
        // below ordinary priorities.
        var priority = int.MinValue;
        AddRequiredView("Enabled", () => ModuleConfig?.Enabled ?? false, null, priority);
        AddRequiredView("Ready", () => Module.Ready, null, priority + 1);
        AddRequiredView("State", () => Module.State.Value.ToString(), null, priority + 2);
        AddRequiredView("LogFlags", () => ModuleConfig?.LogFlags ?? LogFlags.None, null, priority + 3);
        // The manual button appears when the configuration is missing or does not ask for an
        // automatic start; otherwise priority + 4 is left unused.
        if (ModuleConfig is not { AutoInitialize: true })
            AddRequiredButton("Initialize", Module.Initialize, priority + 4);
        AddRequiredView("InitializationDuration", () => Module.InitializationDuration, null, priority + 5);

        AddButton(_addOptionalContainer, "ExpandOptions", ExpandOptions, 0);
        // Must go in before InitializeOptionalParameters runs, since RefreshOptionalContainer
        // keeps whichever option comes first.
        AddButton(OptionalContainer, "CollapseOptions", CollapseOptions, 0);
        DebugConsole.Add(_addOptionalContainer);
    }

    /// <summary>Adds the module's own rows with <see cref="AddOptionalButton"/> and <see cref="AddOptionalView{T}"/>.</summary>
    protected abstract void InitializeOptionalParameters();

    private IEnumerator InitializeInternal()
    {
        yield return new WaitForSecondsRealtime(InitializeDelaySeconds);
        if (!DebugConsole.IsStarted)
            yield break;
        InitializeRequiredParameters();
        InitializeOptionalParameters();
        _initialized = true;
    }

    private static Lazy<TModuleDebugger> NewInstanceHolder() =>
        new(() => new TModuleDebugger(), LazyThreadSafetyMode.ExecutionAndPublication);
}
