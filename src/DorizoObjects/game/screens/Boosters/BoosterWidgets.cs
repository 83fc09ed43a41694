using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The widgets of the in-game screen that the boosters, the clock and the experience bar drive.</summary>
public sealed class BoosterWidgets
{
    /// <summary>The screen's root: the hint marker's home between hints.</summary>
    public Transform? screen;
    public Transform? hintObject;
    public Transform? hintTrail;
    public Button? hintButton;
    public Button? skipButton;
    public Button? timeFreezeButton;
    public GameObject? timerNormalBG;
    public GameObject? timerFreezedBG;
    public Label? timeText;
    public Label? skipPriceText;
    public Label? hintPriceText;
    public Label? timeFreezePriceText;
    public Label? skipCountText;
    public Label? hintCountText;
    public Label? timeFreezeCountText;
    public GameObject? skipAdIcon;
    public GameObject? hintAdIcon;
    public GameObject? timeFreezeAdIcon;
    public Image? xpTimerBar;
    public Image? xpBar;
    public Label? xpBarText;
    public List<Image> xpStars = [];
    public Sprite? xpStarFilledSprite;
    public Sprite? xpStarEmptySprite;

    /// <summary>The clock group: the parent of the clock text.</summary>
    public GameObject? ClockGroup => timeText?.Transform.Parent?.GameObject;
}
