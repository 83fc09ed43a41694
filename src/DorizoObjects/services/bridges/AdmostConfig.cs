namespace KelvoraGames.SDKBridges;

/// <summary>Settings of the second ad mediation SDK's start; an empty Android application id refuses the start.</summary>
public sealed class AdmostConfig
{
    public bool AutoInitialize = true;
    public string IosAppId = "";
    public string AndroidAppId = "";
    public bool IsHuaweiApp;
    public bool IsApiHttps = true;
}
