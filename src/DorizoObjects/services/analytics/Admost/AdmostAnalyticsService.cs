/*
 * Reports store purchases through the second ad SDK. Initialize waits for the bridge and for the
 * start-up time-out, and each of the two reports its own result through the stored callback.
 * Purchases are passed on after initialization, provided they have a receipt.
 */
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.SDKBridges;
using Platform.Device;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// The second ad mediation SDK's analytics: store-revenue tracking only. It starts once <see cref="KQAdmostBridge"/>
/// has, within the shared start-up time-out; custom events are refused.
/// </summary>
public sealed class AdmostAnalyticsService
    : Service<AdmostAnalyticsService, Quillan, QuillanConfig, QuillanDebugger>, IAdmostAnalyticsService
{
    /// <summary>
    /// Kept in a field because OnTimeout takes no arguments and has to reach the callback given to
    /// Initialize.
    /// </summary>
    private Action<InitializationResult>? _resultCallback;

    /// <summary>The start hook: hands the service to <see cref="Quillan"/>.</summary>
    public static void Inject() => Instance.RegisterToModule();

    public override void RegisterToModule() => Quillan.RegisterService(this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _resultCallback = setResult;
        // In the editor the failure is reported at once, without a time-out listener or a wait for
        // the bridge.
        if (PlatformIdentity.IsEditor)
        {
            setResult(InitializationResult.FailedToInitialize);
            Logger.Error("Admost is not available in editor");
            return;
        }
        // Registered before waiting on the bridge, so a bridge that is already up finds a listener
        // to remove in its callback.
        TimeoutManager.Instance?.StartListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        KQAdmostBridge.Instance.WhenInitialized(() =>
        {
            TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
            _resultCallback?.Invoke(InitializationResult.Initialized);
        });
    }

    private void OnTimeout()
    {
        Logger.Info("Initialized with failure. Reason: Timeout");
        _resultCallback?.Invoke(InitializationResult.FailedToInitialize);
    }

    public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        WhenInitialized(() => Logger.Warning("Sending custom events is not available"), nameof(SendCustom));

    public void SendIapEvent(string[] tags, string identifier, string receipt, string isoCurrencyCode, float localPrice) =>
        WhenInitialized(() =>
        {
            // A receipt of blanks alone is refused like an empty one.
            if (string.IsNullOrWhiteSpace(receipt))
            {
                Logger.Error("receipt is invalid");
                return;
            }
            // The conversion from float to decimal rounds to about seven significant digits, so
            // 4.99f becomes 4.99 without the binary tail.
            KQAdmostBridge.Sdk.TrackIapAndroid(receipt, (decimal)localPrice, isoCurrencyCode, tags);
        }, nameof(SendIapEvent));
}
