using KelvoraGames.DorizoObjects.Types;
using Platform.Animation.Clips;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The chest reward popup: the chest's name, the chest with its clips, the rewards on an arc, open and exit.</summary>
public sealed class ClaimRewardPopupView : PopupView
{
    public Label? chestText;
    public RadialLayout? radialLayout;
    public Dictionary<RewardType, Sprite?> rewardTypes = [];

    /// <summary>The reward pictures; the first child of each one's first child carries the count text.</summary>
    public List<Image> rewardImages = [];

    public Dictionary<ChestType, string> chestIdleKeys = [];
    public Dictionary<ChestType, string> chestOpenKeys = [];
    public ClipAnimation? chestSkeletonGraphic;
    public Button? openChestButton;
    public Button? exitButton;

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
