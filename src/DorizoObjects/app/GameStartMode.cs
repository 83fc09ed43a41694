using KelvoraGames.GameUtilities;
using Platform.Sdk.Notifications;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>What <see cref="GameHost"/> starts once the platform is wired.</summary>
public abstract record GameStartMode
{
    private GameStartMode()
    {
    }

    /// <summary>The game itself: the module hooks, the loading scene and the start-up chain, then the main scene.</summary>
    /// <param name="Modules">The chain's modules; the shipped ones when null (headless runs answer some at once).</param>
    /// <param name="RemoteValuesPath">The tester's file of values the simulated remote configuration serves; none when null.</param>
    /// <param name="DummyAds">Ads from the simulated mediation service instead of the ad network.</param>
    /// <param name="Notifications">How the simulated notification centre answers; its defaults when null.</param>
    public sealed record FullStartup(StartupModules? Modules = null, string? RemoteValuesPath = null, bool DummyAds = false, NotificationCentreSettings? Notifications = null) : GameStartMode;

    /// <summary>The level files of a folder played in the in-game screen, without the start-up chain.</summary>
    public sealed record LevelFolder(string Folder) : GameStartMode;

    /// <summary>The sample tween screen.</summary>
    public sealed record SampleScreen : GameStartMode;

    /// <summary>The platform and the services only; the test builds the rest with <paramref name="Build"/>.</summary>
    public sealed record TestBed(Action<GameHost> Build) : GameStartMode;
}
