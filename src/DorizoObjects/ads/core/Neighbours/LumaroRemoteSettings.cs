using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// The remote-settings module as the ad module sees it: the start waits for it, and the start-up hook registers the
/// module's configuration with it. Start-up points these at the remote-settings module; unwired, there is nothing
/// to wait for and nothing to register with.
/// </summary>
public static class LumaroRemoteSettings
{
    static LumaroRemoteSettings()
    {
        StaticState.Register(Reset);
        Reset();
    }

    public static Func<bool> IsReady { get; set; } = null!;

    public static Action<Action<InitializationResult>> WhenReady { get; set; } = null!;

    public static Action<object> RegisterConfig { get; set; } = null!;

    private static void Reset()
    {
        IsReady = () => true;
        WhenReady = callback => callback(InitializationResult.Initialized);
        RegisterConfig = _ => { };
    }
}
