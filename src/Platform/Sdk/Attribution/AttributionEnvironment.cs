/*
 * Names the environment an AttributionSdkConfig is constructed with.
 */
namespace Platform.Sdk.Attribution;

public enum AttributionEnvironment
{
    /// <summary>
    /// Being zero, this is also the enum's default value.
    /// </summary>
    Sandbox = 0,
    Production = 1,
}
