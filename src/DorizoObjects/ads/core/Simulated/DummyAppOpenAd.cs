/*
 * Feeds the app-open outcomes and delay from the simulated service's configuration to
 * DummyFullScreenAd, with separate names for load and show lines.
 */
namespace KelvoraGames.LumaroModule;

public sealed class DummyAppOpenAd : DummyFullScreenAd
{
    protected override string LoadName => "App Open";

    protected override string ShowName => "AppOpen";

    protected override bool LoadSucceeds => Config.LoadAppOpenSuccessfully;

    protected override bool ShowSucceeds => Config.ShowAppOpenSuccessfully;

    protected override int LoadDelay => Config.LoadAppOpenDelay;
}
