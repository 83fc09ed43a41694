using Platform.Device;

namespace Platform.Resources;

/// <summary>Assets loaded by address; there is only the asynchronous form, answered on the main thread.</summary>
public static class Addressables
{
    private static readonly AssetRegistry Assets = new();

    public static void Register(string address, Func<object> factory) => Assets.Register(address, factory);

    public static bool Unregister(string address) => Assets.Unregister(address);

    /// <summary>Answers the asset, or null when the address is unknown or of another type, through the main-thread poster.</summary>
    public static void LoadAssetAsync<T>(string address, Action<T?> onLoaded) where T : class
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        MainThreadPoster.Post(() => onLoaded(Assets.Load<T>(address)));
    }

    public static void Reset() => Assets.Clear();
}
