using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;
using Platform.Device;
using Platform.Scene;

namespace KelvoraGames.JorvelModule;

/// <summary>
/// Keeps old versions from being played: once remote settings are in, an app older than the remote minimum version
/// gets the update popup. A soft popup holds the module's result until the player skips it; a forced one holds it
/// for good, and with it the start-up chain that waits for this module.
/// </summary>
public sealed class Jorvel : Module<Jorvel, JorvelConfig, JorvelDebugger>
{
    private Action<InitializationResult>? _setResult;

    public static new void Inject() => Inject(Zephyrin.RegisterConfig);

    /// <summary>Whether <paramref name="minimumVersion"/> is above <paramref name="appVersion"/>; false when either does not parse.</summary>
    public static bool IsUpdateRequired(string? minimumVersion, string? appVersion) =>
        AppVersion.TryParse(minimumVersion, out var minimum)
        && AppVersion.TryParse(appVersion, out var app)
        && minimum.CompareTo(app) > 0;

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResult = setResult;
        var remoteSettings = Zephyrin.Instance;
        if (!remoteSettings.Ready)
            Logger.Warning("Zephyrin is required for Jorvel. Will continue after Zephyrin initialization");
        remoteSettings.WhenReady(_ => CheckVersion());
    }

    private void CheckVersion()
    {
        var config = Config!;
        if (!IsUpdateRequired(config.minimumVersion, AppInfo.Version))
        {
            _setResult?.Invoke(InitializationResult.Initialized);
            return;
        }
        if (!TemplateRegistry.TryGet(config.jorvelPopupPrefab, out var template))
        {
            Logger.Error("Update popup template \"" + config.jorvelPopupPrefab + "\" is not registered.");
            _setResult?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        Logger.Info("App version " + AppInfo.Version + " is older than the minimum " + config.minimumVersion + ".");
        template.Instantiate();
        if (config.forceUpdate)
            return;
        UpdateRequiredPopup.Closed += OnPopupClosed;
    }

    private void OnPopupClosed()
    {
        UpdateRequiredPopup.Closed -= OnPopupClosed;
        _setResult?.Invoke(InitializationResult.Initialized);
    }
}
