using System.Collections.ObjectModel;
using Platform.Diagnostics;
using Platform.Web;

namespace Platform.Sdk.RemoteConfig;

/// <summary>
/// The remote values of the second ad mediation SDK, answered in-process. Until <see cref="FetchAsync"/> has landed
/// the tester's values (after the configured latency; a failure or an unreachable network lands none), and for a
/// value that does not read as the asked kind, every read answers its fallback.
/// </summary>
public sealed class SimulatedMediationRemoteConfig : SimulatedSdk, IMediationRemoteConfig
{
    private static readonly IReadOnlyDictionary<string, string> NoValues = ReadOnlyDictionary<string, string>.Empty;

    private readonly Dictionary<string, string> _remoteValues;
    private IReadOnlyDictionary<string, string> _values = NoValues;

    public SimulatedMediationRemoteConfig(
        IReadOnlyDictionary<string, string>? remoteValues = null,
        SimulatedSdkSettings? settings = null,
        TimeProvider? time = null,
        Action<Action>? postToMainThread = null)
        : base(settings, time, postToMainThread)
    {
        _remoteValues = new Dictionary<string, string>(remoteValues ?? NoValues, StringComparer.Ordinal);
    }

    /// <summary>Fetches the remote values, as the SDK does when it starts; answers whether they landed.</summary>
    public Task<bool> FetchAsync()
    {
        RecordCall("Fetch");
        var fails = NextCallFails();
        var completion = new TaskCompletionSource<bool>();
        _ = Deliver(() =>
        {
            if (!Reachability.IsReachable || fails)
            {
                PlatformLog.Warning("The ad mediation SDK could not fetch its remote values" + (fails ? "." : ": the network is unreachable."));
                completion.SetResult(false);
                return;
            }
            Volatile.Write(ref _values, new Dictionary<string, string>(_remoteValues, StringComparer.Ordinal));
            completion.SetResult(true);
        });
        return completion.Task;
    }

    public bool GetBool(string key, bool fallback) => Read(key, fallback, value => value.BooleanValue);

    public long GetLong(string key, long fallback) => Read(key, fallback, value => value.LongValue);

    public double GetDouble(string key, double fallback) => Read(key, fallback, value => value.DoubleValue);

    public string GetString(string key, string fallback) => Read(key, fallback, value => value.StringValue);

    private T Read<T>(string key, T fallback, Func<RemoteConfigValue, T> read)
    {
        ArgumentNullException.ThrowIfNull(key);
        RecordCall("Get" + typeof(T).Name, key, fallback);
        if (!Volatile.Read(ref _values).TryGetValue(key, out var text))
            return fallback;
        try
        {
            return read(new RemoteConfigValue(key, text, RemoteConfigValueSource.Remote));
        }
        catch (FormatException exception)
        {
            PlatformLog.Warning(exception.Message + " The fallback answers.");
            return fallback;
        }
    }
}
