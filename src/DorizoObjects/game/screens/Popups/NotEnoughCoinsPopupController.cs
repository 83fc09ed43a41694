using System.Globalization;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Views;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// Opens when a booster is tapped with none owned and too few coins for it: a watched rewarded ad grants a few of
/// that booster and closes the popup; a skipped or failed ad leaves it open with nothing granted.
/// </summary>
public sealed class NotEnoughCoinsPopupController : PopupController<NotEnoughCoinsPopupView>
{
    public const string AdTag = "NotEnoughCoinsPopup";

    private RewardType rewardType = RewardType.Hint;

    public RewardType RewardType => rewardType;

    protected override bool KillsOwnTweensOnCloseEnd => true;

    /// <summary>Shows the booster of this opening and the number of boosters the ad grants.</summary>
    public void Initialize(RewardType type)
    {
        if (!View.rewardSprites.TryGetValue(type, out var sprite))
            throw new InvalidOperationException($"The not-enough-coins popup has no picture of {type}.");
        rewardType = type;
        foreach (var image in View.rewardImage)
            image.Sprite = sprite;
        if (View.adRewardCountText is { } count)
            count.Text = Services.Config.adBoosterCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClaimButtonClicked()
    {
        Services.Ads.ShowRewarded(AddReward, null, AdTag);
        Services.Analytics.SendRewardedEvent(AdTag);
    }

    /// <summary>The ad was watched to the end.</summary>
    public void AddReward()
    {
        Services.Profile.AddReward(rewardType, Services.Config.adBoosterCount);
        Close();
    }

    public void OnExitButtonClicked()
    {
        Services.Audio.PlaySfx(SfxType.ClosePopup);
        Close();
    }

    protected override void AddPopupHandlers()
    {
        View.claimButton?.OnClick.AddListener(OnClaimButtonClicked);
        View.exitButton?.OnClick.AddListener(OnExitButtonClicked);
    }
}
