/*
 * Passes the win screen's button clicks on as two events and switches its layout for the promotion
 * panel. The handler pair puts one private raiser on each button and takes it off again, so
 * subscribers need no reference to the buttons. The open, close and reset tweens act on the same
 * content root.
 */
using System.Numerics;
using KelvoraGames.CorvelTween.Runtime;
using KelvoraGames.DorizoObjects.UI.Models;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The win screen's widgets: the stars, the time left, the reward and its claim, Next, and the promotion panel.</summary>
public sealed class WinView : DoTweenView<WinModel>
{
    public Image[] stars = [];
    public Button? nextButton;
    public Button? claimButton;
    public Label? timeText;
    public Transform[] trails = [];
    public Label? moneyText;
    public float defaultBgSize = 1061f;
    public float crossPromoBgSize = 1450f;
    public Image? bgImage;
    public GameObject? defaultCenteredView;
    public WinCrossPromoView? crossPromoView;
    public GameObject? adIcon;
    public GameObject? freeIcon;

    /// <summary>
    /// Backing delegate of NextButtonAction; it is null while nobody is subscribed, hence the
    /// null-conditional call in RaiseNext.
    /// </summary>
    private Action? _nextButtonAction;
    private Action? _claimButtonAction;

    public event Action NextButtonAction
    {
        add => _nextButtonAction += value;
        remove => _nextButtonAction -= value;
    }

    public event Action ClaimButtonAction
    {
        add => _claimButtonAction += value;
        remove => _claimButtonAction -= value;
    }

    public WinCrossPromoView? CrossPromoView => crossPromoView;

    /// <summary>Switches between the layout with the promotion panel and the one without.</summary>
    public bool IsCrossPromoEnabled
    {
        set
        {
            if (bgImage is { } background)
            {
                var rect = background.RectTransform;
                // SizeDelta is replaced as a whole vector, so the current width is carried over:
                // with the default fields, a background 900 wide goes from 900 x 1061 to 900 x
                // 1450.
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, value ? crossPromoBgSize : defaultBgSize);
            }
            crossPromoView?.GameObject.SetActive(value);
            // Takes the opposite state of the promotion panel, so the two views are not shown
            // together.
            defaultCenteredView?.SetActive(!value);
        }
    }

    protected override void TweenReset() => PopupTweens.Reset(RequiredContentRoot.Transform);

    protected override Tween TweenOpen() => PopupTweens.Open(RequiredContentRoot.Transform);

    protected override Tween TweenClose() => PopupTweens.Close(RequiredContentRoot.Transform);

    protected override void AddHandlers()
    {
        // A named method is registered rather than a lambda, so that RemoveHandlers can pass an
        // equal delegate and detach it.
        nextButton?.OnClick.AddListener(RaiseNext);
        claimButton?.OnClick.AddListener(RaiseClaim);
    }

    protected override void RemoveHandlers()
    {
        nextButton?.OnClick.RemoveListener(RaiseNext);
        claimButton?.OnClick.RemoveListener(RaiseClaim);
    }

    private void RaiseNext() => _nextButtonAction?.Invoke();

    private void RaiseClaim() => _claimButtonAction?.Invoke();
}
