/*
 * Serves remote settings to the ad tests from a dictionary the test fills, with Zephyrin's
 * defaults behind it.
 */
using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>A remote-settings provider that starts at once and serves <see cref="Values"/>.</summary>
public sealed class AdsRemoteSettings : IRemoteSettingsService
{
    public const string Name = "AdsRemoteSettings";

    public Dictionary<string, object?> Values { get; } = new(StringComparer.Ordinal);

    public bool Ready { get; private set; }

    public void Initialize() => Ready = true;

    public void WhenReady(Action<InitializationResult> callback) => callback(InitializationResult.Initialized);

    /// <summary>
    /// A key stored with null returns null and not the default. The requested type is ignored, so
    /// values must be stored in the type the reader expects.
    /// </summary>
    public object? GetValue(Type type, string key) =>
        Values.TryGetValue(key, out var value) ? value : Zephyrin.Instance.DefaultRemoteVariables.GetValueOrDefault(key);
}
