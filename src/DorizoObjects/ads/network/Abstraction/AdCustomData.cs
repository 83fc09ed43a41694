using System.Text.Json;
using Platform.Device;

namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>The custom data sent with every show: the app version, device model and system, as the device reports them.</summary>
public static class AdCustomData
{
    /// <summary>The three entries in their fixed order, read from the device now.</summary>
    public static Dictionary<string, string?> Capture() => new()
    {
        ["app_version"] = AppInfo.Version,
        ["device_model"] = DeviceInfo.Model,
        ["os_version"] = DeviceInfo.OperatingSystemDescription,
    };

    /// <summary>A compact JSON object; the writer escapes whatever quotes the device's texts hold.</summary>
    public static string ToJson(IReadOnlyDictionary<string, string?> parameters) => JsonSerializer.Serialize(parameters);
}
