/*
 * Shows each provider's readiness and logs the module's two value tables on request; both buttons
 * send every pair through LogValue, which masks the keys listed in the module's secrets.
 */
using System.Text.Json;
using KelvoraGames.Framework;
using Platform.Serialization;

namespace KelvoraGames.ZephyrinModule;

/// <summary>Debug page of <see cref="Zephyrin"/>: each provider's readiness, and buttons that log the defaults and the cache.</summary>
public sealed class ZephyrinDebugger : ModuleDebugger<ZephyrinDebugger, Zephyrin, ZephyrinConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // The lambda reads Ready anew at each call, so the view can follow a provider that becomes
        // ready later. A provider missing from Services when this loop runs gets no view from it.
        foreach (var (name, service) in Zephyrin.Services)
            AddRequiredView(name, () => service.Ready, null, int.MinValue + 5);
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("Log Default Variables", LogDefaultVariables, 1);
        AddOptionalButton("Log Cached Variables", LogCachedVariables, 2);
    }

    public static void LogDefaultVariables()
    {
        // ToArray takes a snapshot, so a table changed during the logging does not break the
        // enumeration.
        foreach (var (key, value) in Module.DefaultRemoteVariables.ToArray())
            LogValue(key, value);
    }

    public static void LogCachedVariables()
    {
        foreach (var (key, value) in Zephyrin.CacheStore.storedValues.ToArray())
            LogValue(key, value);
    }

    /// <summary>A number or flag as "{0} = {1}", a text after " = ", anything else as JSON; secrets masked.</summary>
    private static void LogValue(string key, object? value)
    {
        var logger = Module.Logger;
        // Tested before null and type, so no later branch can write a secret's value; even a null
        // secret logs the mask.
        if (Module.Secrets.Contains(key))
            logger.Debug(key + " = " + RemoteSecrets.Mask);
        else if (value is null)
            logger.Debug(key + " = null");
        else if (value.GetType().IsPrimitive)
            logger.Debug("{0} = {1}", key, value);
        else if (value is string text)
            logger.Debug(key + " = " + text);
        else
            logger.Debug(key + " = " + JsonSerializer.Serialize(value, value.GetType(), JsonText.Options));
    }
}
