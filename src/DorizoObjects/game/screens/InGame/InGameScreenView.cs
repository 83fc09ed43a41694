using KelvoraGames.DorizoObjects.App;
using _Game.Scripts.LevelSystem;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Models;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The in-game screen's widgets, and the connection of each level kind to the panel that shows its progress. The
/// view has no open or close animation: it switches its object on and off, and never reports the end of either.
/// </summary>
public sealed class InGameScreenView : BaseView<InGameScreenModel>
{
    public Transform? viewport;
    public Label? titleText;
    public Label? levelText;
    public Label? timeText;
    public Label? timeFreezeLeftText;
    public Label? moneyText;
    public PanView? multiTouchScrollRect;
    public PinchZoom? simpleZoom;
    public Dictionary<LevelType, GameObject> levelTypeItems = [];
    public Transform? hintObject;
    public Transform? hintTrail;
    public GameObject? timerNormalBG;
    public GameObject? timerWarningBG;
    public GameObject? timerFreezedBG;
    public GameObject? wrongTapPanel;
    public Button? skipButton;
    public Button? hintButton;
    public Button? stopButton;
    public Button? timeFreezeButton;
    public Button? rewardedHintButton;
    public Label? skipPriceText;
    public Label? hintPriceText;
    public Label? timeFreezePriceText;
    public Label? rewardedAdCoinAmountText;
    public Label? skipCountText;
    public Label? hintCountText;
    public Label? timeFreezeCountText;
    public GameObject? skipAdIcon;
    public GameObject? hintAdIcon;
    public GameObject? timeFreezeAdIcon;
    public Image? xpTimerBar;
    public Image? xpBar;
    public Label? xpBarText;
    public List<Slider> xpStarSliders = [];
    public List<Image> xpStars = [];
    public Sprite? xpStarFilledSprite;
    public Sprite? xpStarEmptySprite;
    public MultipleChoicePanel? multipleChoicePanel;
    public BigImagePanel? bigImagePanel;
    public DilemmaPanel? dilemmaLevelPanel;
    public DorizoObjectPanel? dorizoObjectPanel;
    public CollectSamePanel? collectSamePanel;
    public Transform? androidBottomButtonsPosition;
    public Transform? iOSBottomButtonsPosition;
    public Transform? buttomButtonsParent;
    public EventPanel? eventPanel;
    public float maxZoom = 3f;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    /// <summary>Shows the panel of the level's kind, sets the zoom limits, the event widgets and the star marks.</summary>
    public void SetLevelTypeItems(LevelBase levelBase)
    {
        ArgumentNullException.ThrowIfNull(levelBase);
        var kind = levelBase.LevelData.levelType;
        foreach (var item in levelTypeItems.Values)
            item.SetActive(false);
        if (levelTypeItems.TryGetValue(kind, out var shown))
            shown.SetActive(true);

        Model?.Set(InGameScreenModel.SkipAllowed, kind != LevelType.DailyChallenge);
        simpleZoom?.SetLimits(1f, maxZoom);

        BindKindPanel(levelBase);
        levelBase.OnLevelEnded += LevelEnded;

        var eventObject = levelBase.EventObject;
        if (eventObject is not null)
        {
            var level = LevelManager.Instance!;
            eventObject.GameObject.SetActive(level.CurrentLevelIndex >= 2 && !Services.Profile.GetIsCurrentEventObjectCollected());
            eventObject.OnEventObjectClicked += OnEventObjectClicked;
        }
        eventPanel?.GameObject.SetActive(eventObject is not null && eventObject.GameObject.ActiveSelf);

        SetStarMarks(levelBase.MaxXp, Services.Profile.GetOneStarXpValueForCurrentLevel(levelBase.ObjectCount));
    }

    /// <summary>Connects the level's own events to the panel that shows its kind's progress.</summary>
    public void BindKindPanel(LevelBase levelBase)
    {
        switch (levelBase)
        {
            case DorizoObjectLevel hiddenObjects when dorizoObjectPanel is { } panel:
                hiddenObjects.OnObjectClick += panel.ObjectFound;
                hiddenObjects.OnObjectClickBefore += panel.ObjectFoundBefore;
                panel.Initialize(hiddenObjects.clickableObjectList);
                break;
            case CollectSameLevel collectSame when collectSamePanel is { } panel:
                panel.Bind(collectSame);
                break;
            case DilemmaLevel dilemma when dilemmaLevelPanel is { } panel:
                BindBigImage(dilemma.LevelData.levelId, handler => dilemma.OnObjectClick += handler, handler => dilemma.OnObjectClickAgain += handler);
                panel.Bind(dilemma);
                break;
            case MultipleOptionLevel multipleOption when multipleChoicePanel is { } panel:
                panel.Bind(multipleOption);
                BindBigImage(multipleOption.LevelData.levelId, handler => multipleOption.OnObjectClick += handler,
                    handler => multipleOption.OnObjectClickAgain += handler);
                break;
            case ProveLevel prove when multipleChoicePanel is { } panel:
                panel.Bind(prove);
                BindBigImage(prove.LevelData.levelId, handler => prove.OnObjectClick += handler, handler => prove.OnObjectClickAgain += handler);
                break;
        }
    }

    /// <summary>The three marks along the experience bar, where one, two and three stars are earned.</summary>
    public void SetStarMarks(int maxXp, int oneStarXp)
    {
        var marks = KeptApart(StarMarks(maxXp, oneStarXp), MarkSpacing);
        for (var i = 0; i < xpStarSliders.Count && i < marks.Length; i++)
            xpStarSliders[i].Value = marks[i];
    }

    /// <summary>The marks as fractions of the maximum experience, floored as the level manager's star rule floors them.</summary>
    public static float[] StarMarks(int maxXp, int oneStarXp)
    {
        if (maxXp <= 0)
            return [0f, 0f, 0f];
        float max = maxXp;
        return
        [
            oneStarXp / max,
            (int)MathF.Floor(maxXp * 0.33f) / max,
            (int)MathF.Floor(maxXp * 0.66f) / max,
        ];
    }

    /// <summary>The least distance between two star marks, as a share of the bar: a star's width and a little air.</summary>
    public const float MarkSpacing = 0.1f;

    /// <summary>
    /// The marks moved apart where they would overlap: each keeps at least <paramref name="spacing"/> from the next, the
    /// earlier one giving way towards the start of the bar, and none passes the bar's start.
    /// </summary>
    public static float[] KeptApart(float[] marks, float spacing)
    {
        ArgumentNullException.ThrowIfNull(marks);
        var kept = (float[])marks.Clone();
        if (kept.All(mark => mark <= 0f))
            return kept;
        for (var i = kept.Length - 2; i >= 0; i--)
            kept[i] = MathF.Min(kept[i], kept[i + 1] - spacing);
        for (var i = 0; i < kept.Length; i++)
            kept[i] = MathF.Max(kept[i], i == 0 ? spacing / 2f : kept[i - 1] + spacing);
        return kept;
    }

    /// <summary>Closes the big image as the level ends, so a level waiting for it still hears.</summary>
    public void LevelEnded(bool isSuccess) => bigImagePanel?.CloseBigImage();

    // First finds open the big image and hear when it closes; finds tapped again open it at once.
    private void BindBigImage(int levelId, Action<Action<ClickableObject, Action<ClickableObject>>> onFind, Action<Action<ClickableObject>> onFindAgain)
    {
        if (bigImagePanel is not { } panel)
        {
            onFind((clickable, shown) => shown(clickable));
            return;
        }
        panel.levelId = levelId;
        onFind(panel.ShowImageCallback);
        onFindAgain(panel.ShowImage);
    }

    public void OnEventObjectClicked(EventClickableObject eventObject)
    {
        Services.Profile.SetCurrentEventObjectCollected();
        eventPanel?.ObjectFound(eventObject);
    }

    /// <summary>The clock group: the parent of the clock text.</summary>
    public GameObject? ClockGroup => timeText?.Transform.Parent?.GameObject;

    /// <summary>The widgets the boosters, the clock and the experience bar drive; the screen's root is the hint marker's home.</summary>
    public BoosterWidgets CreateBoosterWidgets()
    {
        var widgets = new BoosterWidgets
        {
            screen = Transform,
            hintObject = hintObject,
            hintTrail = hintTrail,
            hintButton = hintButton,
            skipButton = skipButton,
            timeFreezeButton = timeFreezeButton,
            timerNormalBG = timerNormalBG,
            timerFreezedBG = timerFreezedBG,
            timeText = timeText,
            skipPriceText = skipPriceText,
            hintPriceText = hintPriceText,
            timeFreezePriceText = timeFreezePriceText,
            skipCountText = skipCountText,
            hintCountText = hintCountText,
            timeFreezeCountText = timeFreezeCountText,
            skipAdIcon = skipAdIcon,
            hintAdIcon = hintAdIcon,
            timeFreezeAdIcon = timeFreezeAdIcon,
            xpTimerBar = xpTimerBar,
            xpBar = xpBar,
            xpBarText = xpBarText,
            xpStarFilledSprite = xpStarFilledSprite,
            xpStarEmptySprite = xpStarEmptySprite,
        };
        widgets.xpStars.AddRange(xpStars);
        return widgets;
    }

    protected override void InitiateOpen()
    {
        GameObject.SetActive(true);
        var settings = Services.RemoteConfig;
        timeFreezeButton?.Transform.Parent?.GameObject.SetActive(settings.IsTimeFreezeActive);
        xpTimerBar?.Transform.Parent?.Parent?.GameObject.SetActive(settings.IsXpBarActive);
    }

    protected override void InitiateClose() => GameObject.SetActive(false);

    protected override void InitiateReset()
    {
    }

    protected override void AddHandlers()
    {
    }

    protected override void RemoveHandlers()
    {
    }
}
