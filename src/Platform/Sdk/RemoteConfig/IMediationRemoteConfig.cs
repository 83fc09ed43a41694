namespace Platform.Sdk.RemoteConfig;

/// <summary>The remote values of the second ad mediation SDK: reads by key, each answering its fallback when the SDK has no fitting value.</summary>
public interface IMediationRemoteConfig
{
    bool GetBool(string key, bool fallback);

    long GetLong(string key, long fallback);

    double GetDouble(string key, double fallback);

    string GetString(string key, string fallback);
}
