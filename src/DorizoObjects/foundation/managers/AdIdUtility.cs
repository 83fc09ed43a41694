using Platform.Device;

namespace KelvoraGames.Managers;

public static class AdIdUtility
{
    /// <summary>Asks for the advertising id; the answer (possibly empty) may arrive on another thread.</summary>
    public static void FetchAndDo(Action<string> callback) => _ = AdvertisingId.Fetch(callback);
}
