using KelvoraGames.DorizoObjects.Types;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The not-enough-coins popup: the booster's pictures, the number of boosters an ad grants, claim and exit.</summary>
public sealed class NotEnoughCoinsPopupView : PopupView
{
    public Dictionary<RewardType, Sprite?> rewardSprites = [];
    public List<Image> rewardImage = [];
    public Label? adRewardCountText;
    public Button? claimButton;
    public Button? exitButton;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
