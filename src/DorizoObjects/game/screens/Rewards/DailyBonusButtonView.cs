/*
 * Shows one day in one of three states and reports its collection. MakePast, MakePresent and
 * MakeFuture switch between three sibling objects and set the matching text. A press on the
 * collect button runs CollectReward, which passes the day's index to OnCollect; the listener is
 * attached only while the component is enabled.
 */
using System.Globalization;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Animation;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>One day of the daily bonus: collected (past), collectable (present) or to come (future).</summary>
public sealed class DailyBonusButtonView : Behaviour
{
    public const string CoinKey = "Coin";
    public const string OpenTrigger = "Open";

    /// <summary>Called with <see cref="index"/> when the player collects this day.</summary>
    public Action<int>? OnCollect;

    /// <summary>
    /// Counts from zero; the day text adds one, so index 0 reads as day 1.
    /// </summary>
    public int index;
    public GameObject? pastParent;
    public GameObject? presentParent;
    public GameObject? futureParent;
    public Label? moneyText;
    public Label? dayText;
    public Button? collectButton;
    public Animator? presentAnimator;
    public ITextService? Texts;

    public void MakePast(int money) => Show(pastParent, money);

    public void MakePresent(int money) => Show(presentParent, money);

    public void MakeFuture(int money)
    {
        ShowOnly(futureParent);
        moneyText?.GameObject.SetActive(false);
        if (dayText is { } text && Texts is { } texts)
            text.Text = texts.LocalizedDayText(index + 1);
    }

    public void CollectReward()
    {
        OnCollect?.Invoke(index);
        // Blocks a second press, and so a second payment, until OnEnable makes the button
        // interactable again.
        if (collectButton is { } button)
            button.Interactable = false;
        presentAnimator?.SetTrigger(OpenTrigger);
    }

    protected override void OnEnable()
    {
        // With no button assigned yet nothing is attached, and the listener has to wait for the
        // next enabling.
        if (collectButton is not { } button)
            return;
        button.OnClick.AddListener(CollectReward);
        button.Interactable = true;
    }

    protected override void OnDisable() => collectButton?.OnClick.RemoveListener(CollectReward);

    private void Show(GameObject? state, int money)
    {
        ShowOnly(state);
        if (moneyText is not { } text)
            return;
        // MakeFuture hides this text, so it has to be shown again here.
        text.GameObject.SetActive(true);
        // An amount of 50 gives "+50" followed by the upper-case coin text, or "+50" alone when
        // there is no text service.
        text.Text = "+" + money.ToString(CultureInfo.InvariantCulture) + (Texts?.Get(CoinKey, string.Empty, LetterCase.Upper) ?? string.Empty);
    }

    private void ShowOnly(GameObject? state)
    {
        // Compares references, so exactly the given object stays active; a null state hides all
        // three.
        pastParent?.SetActive(state == pastParent);
        presentParent?.SetActive(state == presentParent);
        futureParent?.SetActive(state == futureParent);
    }
}
