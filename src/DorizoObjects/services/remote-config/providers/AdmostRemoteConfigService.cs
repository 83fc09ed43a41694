using System.Globalization;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.SDKBridges;
using Platform.Sdk.RemoteConfig;

namespace KelvoraGames.ZephyrinModule;

/// <summary>
/// The remote-setting provider over the second ad mediation SDK's remote values. It reports the SDK bridge's result,
/// or a failure when the shared start-up time-out comes first, and reads every value from the SDK with the module's
/// default as the fallback, whatever its result was.
/// </summary>
public sealed class AdmostRemoteConfigService
    : Service<AdmostRemoteConfigService, Zephyrin, ZephyrinConfig, ZephyrinDebugger>, IRemoteSettingsService
{
    private Action<InitializationResult>? _initResult;

    /// <summary>The SDK's remote values; the program installs the simulated ones. Without them every read answers its fallback.</summary>
    public IMediationRemoteConfig? RemoteConfig { get; set; }

    /// <summary>The start hook, run before the first scene loads.</summary>
    public static void Inject() => Instance.RegisterToModule();

    public override void RegisterToModule() => Zephyrin.RegisterService(ZephyrinConfig.AdmostProvider, this);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _initResult = setResult;
        TimeoutManager.Instance?.StartListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        KQAdmostBridge.Instance.WhenReady(result =>
        {
            TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
            _initResult?.Invoke(result);
        });
    }

    public object? GetValue(Type type, string key)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(key);
        if (!Module.DefaultRemoteVariables.TryGetValue(key, out var fallback))
        {
            Logger.Error(key + " isn't in defaultValues dictionary. Returning\"default\"...");
            return null;
        }
        if (type.IsEnum)
            return RemoteValueConversion.ToEnum(type, ReadLong(key, fallback), key);
        if (type == typeof(bool))
        {
            var flag = Convert.ToBoolean(fallback, CultureInfo.InvariantCulture);
            return RemoteConfig?.GetBool(key, flag) ?? flag;
        }
        if (type == typeof(int))
            return RemoteValueConversion.ToInt32(ReadLong(key, fallback), key);
        if (type == typeof(long))
            return ReadLong(key, fallback);
        if (type == typeof(float))
            return RemoteValueConversion.ToSingle(ReadDouble(key, fallback), key);
        if (type == typeof(double))
            return ReadDouble(key, fallback);
        var text = Convert.ToString(fallback, CultureInfo.InvariantCulture) ?? "";
        return RemoteConfig?.GetString(key, text) ?? text;
    }

    private long ReadLong(string key, object? fallback)
    {
        var number = Convert.ToInt64(fallback, CultureInfo.InvariantCulture);
        return RemoteConfig?.GetLong(key, number) ?? number;
    }

    private double ReadDouble(string key, object? fallback)
    {
        var number = Convert.ToDouble(fallback, CultureInfo.InvariantCulture);
        return RemoteConfig?.GetDouble(key, number) ?? number;
    }

    private void OnTimeout()
    {
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        Logger.Error("Timeout");
        _initResult?.Invoke(InitializationResult.FailedToInitialize);
    }
}
