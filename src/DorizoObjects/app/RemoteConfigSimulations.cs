using KelvoraGames.ZephyrinModule;
using Platform.Sdk.RemoteConfig;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The simulated back ends of the two remote-setting providers, serving the tester's values of each.</summary>
public static class RemoteConfigSimulations
{
    public static void Install(RemoteValuesFile values)
    {
        ArgumentNullException.ThrowIfNull(values);
        FirebaseRemoteConfigService.Instance.RemoteConfig = new SimulatedRemoteConfig(values.For(ZephyrinConfig.FirebaseProvider));
        var mediationValues = new SimulatedMediationRemoteConfig(values.For(ZephyrinConfig.AdmostProvider));
        AdmostRemoteConfigService.Instance.RemoteConfig = mediationValues;
        // The ad mediation SDK fetches its remote values as the app launches.
        _ = mediationValues.FetchAsync();
    }
}
