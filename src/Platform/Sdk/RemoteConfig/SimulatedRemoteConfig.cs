/*
 * Moves remote values through two stages: a fetch copies the tester's values into a pending set,
 * and an activation promotes that set to the one reads consult first. Setting defaults, fetching
 * and activating all finish through Answer, which changes state only when Deliver runs the
 * callback, so await each task before relying on its effect. GetValue reads synchronously, and one
 * lock guards the three dictionaries these steps swap.
 */
using System.Collections.ObjectModel;
using Platform.Web;

namespace Platform.Sdk.RemoteConfig;

/// <summary>
/// The app SDK's remote configuration, answered in-process. Its remote values are the tester's (see
/// <see cref="RemoteValuesFile"/>); a fetch lands them after the configured latency, fails as configured or when the
/// network cannot be reached, and only an activation makes them the values that reads see.
/// </summary>
public sealed class SimulatedRemoteConfig : SimulatedSdk, IRemoteConfig
{
    private static readonly IReadOnlyDictionary<string, string> NoValues = ReadOnlyDictionary<string, string>.Empty;

    private readonly object _valuesGate = new();
    private readonly Dictionary<string, string> _remoteValues;
    private IReadOnlyDictionary<string, string> _defaults = NoValues;
    /// <summary>
    /// Null means nothing awaits activation; an empty dictionary still counts as a completed fetch.
    /// </summary>
    private IReadOnlyDictionary<string, string>? _fetched;
    private IReadOnlyDictionary<string, string> _active = NoValues;

    public SimulatedRemoteConfig(
        IReadOnlyDictionary<string, string>? remoteValues = null,
        SimulatedSdkSettings? settings = null,
        TimeProvider? time = null,
        Action<Action>? postToMainThread = null)
        : base(settings, time, postToMainThread)
    {
        _remoteValues = new Dictionary<string, string>(remoteValues ?? NoValues, StringComparer.Ordinal);
    }

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        RecordCall("SetConfigSettings", settings.FetchTimeoutInMilliseconds, settings.MinimumFetchIntervalInMilliseconds);
        return Answer(() => true);
    }

    public Task SetDefaultsAsync(IDictionary<string, object?> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        RecordCall("SetDefaults", defaults.Count);
        // Converted before the delay, so later changes to the caller's dictionary have no effect.
        // Null values are left out, and such a key then reads as Static unless a remote value is
        // active.
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
        {
            if (RemoteValueTexts.Of(value) is { } text)
                texts[key] = text;
        }
        return Answer(() =>
        {
            // Replaces the earlier defaults whole; nothing is merged.
            lock (_valuesGate)
                _defaults = texts;
            return true;
        });
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        RecordCall("Fetch", cacheExpiration);
        // The failure is drawn at the call, whereas reachability is checked on delivery. Either
        // failure leaves an earlier pending fetch in place.
        var fails = NextCallFails();
        return Answer(() =>
        {
            if (!Reachability.IsReachable)
                throw new RemoteConfigException("The remote configuration cannot be fetched: the network is unreachable.");
            if (fails)
                throw new RemoteConfigException("The remote configuration fetch failed.");
            lock (_valuesGate)
                _fetched = new Dictionary<string, string>(_remoteValues, StringComparer.Ordinal);
            return true;
        });
    }

    public Task<bool> ActivateAsync()
    {
        RecordCall("Activate");
        return Answer(() =>
        {
            lock (_valuesGate)
            {
                if (_fetched is null)
                    return false;
                _active = _fetched;
                // Clearing the pending set makes a second activation answer false until another
                // fetch lands; the active values stay.
                _fetched = null;
                return true;
            }
        });
    }

    public RemoteConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_valuesGate)
        {
            // With default "50" and fetched "75", a read gives "50" until activation, then "75".
            if (_active.TryGetValue(key, out var remote))
                return new RemoteConfigValue(key, remote, RemoteConfigValueSource.Remote);
            if (_defaults.TryGetValue(key, out var fallback))
                return new RemoteConfigValue(key, fallback, RemoteConfigValueSource.Default);
            return new RemoteConfigValue(key, "", RemoteConfigValueSource.Static);
        }
    }

    /// <summary>
    /// Runs the step inside the delivered callback and carries a RemoteConfigException into the
    /// task, so the awaiting caller sees it.
    /// </summary>
    private Task<T> Answer<T>(Func<T> result)
    {
        var completion = new TaskCompletionSource<T>();
        _ = Deliver(() =>
        {
            try
            {
                completion.SetResult(result());
            }
            catch (RemoteConfigException exception)
            {
                completion.SetException(exception);
            }
        });
        return completion.Task;
    }
}
