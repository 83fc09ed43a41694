using KelvoraGames.CorvelCore.Runtime;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The home tab: the next level's portrait with the play button, the level and star chests with their progress, the
/// daily challenge button and the collecting event with its progress, chest and countdown.
/// </summary>
public sealed class HomeView : EmptyView
{
    public Transform? CoinMoveTarget;
    public GameObject? ChestTutorial;
    public Sprite? GreenTextBoxSprite;
    public Sprite? OrangeTextBoxSprite;

    public Image? LevelImage;
    public Button? PlayButton;
    public Label? LevelPortraitTMP;

    public Button? StarChestButton;
    public Image? StarChestProgressBar;
    public Image? StarChestTextBackground;
    public GameObject? StarChestNotReadyTextGo;
    public GameObject? StarChestReadyTextGo;

    public Button? LevelChestButton;
    public Image? LevelChestProgressBar;
    public Image? LevelChestTextBackground;
    public GameObject? LevelChestNotReadyTextGo;
    public GameObject? LevelChestReadyTextGo;

    public Button? DailyChallengeButton;
    public GameObject? DcActive;
    public GameObject? DcInactive;

    public Button? EventButton;
    public Label? EventProgressText;
    public Label? EventTimeText;
    public Label? EventTimeDeactivatedText;
    public Image? EventObjectImage;
    public Image? EventProgressBar;
    public GameObject? EventChestTutorial;
    public GameObject? EventChestImage;
    public GameObject? EventChestDeactivatedImage;
    public GameObject? ActiveTimer;
    public GameObject? DeactivateTimer;
    public GameObject? EventBarBg;
    public GameObject? EventBarFg;
    public GameObject? EventBarDeactivatedBg;
    public GameObject? EventBarDeactivatedFg;

    public void SetLevelChestStatus(bool isReadyToClaim) =>
        SetChestStatus(isReadyToClaim, LevelChestButton, LevelChestTextBackground, LevelChestReadyTextGo, LevelChestNotReadyTextGo);

    public void SetStarChestStatus(bool isReadyToClaim) =>
        SetChestStatus(isReadyToClaim, StarChestButton, StarChestTextBackground, StarChestReadyTextGo, StarChestNotReadyTextGo);

    public void SetDailyChallengeStatus(bool isPlayable)
    {
        DcActive?.SetActive(isPlayable);
        DcInactive?.SetActive(!isPlayable);
        if (DailyChallengeButton is { } button)
            button.Interactable = isPlayable;
    }

    /// <summary>
    /// A collected event reward greys the event out until the next period: the deactivated chest, countdown and bar
    /// replace the live ones and the full chest hides. The chest picture shows while the reward is still to come.
    /// </summary>
    public void SetEventCollectedStatus(bool collected, Sprite? eventObjectSprite)
    {
        if (EventObjectImage is { } image)
            image.Sprite = eventObjectSprite;
        var fullChestShown = EventButton?.GameObject.ActiveSelf ?? false;
        EventChestImage?.SetActive(!collected && !fullChestShown);
        foreach (var deactivated in new[] { EventChestDeactivatedImage, DeactivateTimer, EventBarDeactivatedBg, EventBarDeactivatedFg })
            deactivated?.SetActive(collected);
        foreach (var live in new[] { ActiveTimer, EventBarBg, EventBarFg })
            live?.SetActive(!collected);
        if (collected)
            EventButton?.GameObject.SetActive(false);
    }

    private void SetChestStatus(bool ready, Button? button, Image? background, GameObject? readyText, GameObject? notReadyText)
    {
        if (background is not null)
            background.Sprite = ready ? GreenTextBoxSprite : OrangeTextBoxSprite;
        readyText?.SetActive(ready);
        notReadyText?.SetActive(!ready);
        if (button is not null)
            button.Interactable = ready;
    }

    // The controller connects the buttons itself.
    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
