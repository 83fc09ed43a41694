using System.Globalization;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Timing;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// Announces an interstitial in the middle of a level: once it has grown it counts down, then asks for the
/// interstitial and vanishes. The level's clock stands from its opening until it has closed, and game time stands
/// while the interstitial covers the game, so the break costs the player none of the level's time.
/// </summary>
public sealed class AdBreakPopupController : PopupController<AdBreakPopupView>
{
    public const string AdTag = "AdBreakPopup";

    // Frame times are floats: sixty steps of 1/60 s add up to a hair under one second, and that second must count.
    private const float CountTolerance = 1e-4f;

    private bool countingDown;
    private float timer;

    public bool IsCountingDown => countingDown;

    protected override bool KillsOwnTweensOnCloseEnd => true;

    public override void OnViewOpenBegin()
    {
        base.OnViewOpenBegin();
        Services.Screens.FindInGameScreen()?.StopTimer();
        timer = 0f;
        if (View.countdownImage is { } ring)
            ring.FillAmount = 1f;
        if (View.countdownText is { } text)
            text.Text = "3";
    }

    public override void OnViewOpenEnd()
    {
        base.OnViewOpenEnd();
        countingDown = true;
    }

    public override void OnViewCloseBegin()
    {
        base.OnViewCloseBegin();
        countingDown = false;
    }

    public override void OnViewCloseEnd()
    {
        base.OnViewCloseEnd();
        UIManager.Instance?.ContinueLevel();
    }

    protected override void Update()
    {
        if (!countingDown)
            return;
        var length = View.countdownTime;
        timer += Time.DeltaTime;
        var counted = timer + CountTolerance;
        if (View.countdownText is { } text)
            text.Text = ((int)MathF.Ceiling(length - counted)).ToString(CultureInfo.InvariantCulture);
        if (View.countdownImage is { } ring)
            ring.FillAmount = length > 0 ? 1f - (timer / length) : 0f;
        if (counted < length)
            return;
        countingDown = false;
        timer = 0f;
        Services.Ads.ShowInterstitial(AdTag);
        Close();
    }

    protected override void AddPopupHandlers()
    {
    }
}
