/*
 * Answers the base class's questions about a simulated rewarded video from Config at each access,
 * so no outcome or delay is stored here.
 */
namespace KelvoraGames.LumaroModule;

public sealed class DummyRewardedVideoAd : DummyFullScreenAd
{
    protected override string LoadName => "Rewarded Video";

    protected override bool LoadSucceeds => Config.LoadRewardedVideoSuccessfully;

    protected override bool ShowSucceeds => Config.ShowRewardedVideoSuccessfully;

    protected override int LoadDelay => Config.LoadRewardedVideoDelay;

    protected override bool Watched => Config.GiveRewardAfterRewardedVideo;
}
