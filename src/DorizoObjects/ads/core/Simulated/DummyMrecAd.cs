/*
 * Feeds the MREC outcomes and load delay from the simulated service's configuration to
 * DummyPartialScreenAd, which does the work.
 */
namespace KelvoraGames.LumaroModule;

public sealed class DummyMrecAd : DummyPartialScreenAd
{
    protected override string Name => "Mrec";

    protected override bool LoadSucceeds => Config.LoadMrecSuccessfully;

    protected override bool ShowSucceeds => Config.ShowMrecSuccessfully;

    protected override int LoadDelay => Config.LoadMrecDelay;
}
