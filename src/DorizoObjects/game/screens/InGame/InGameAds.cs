/*
 * Forwards banner, rewarded ad and interstitial state calls to the ad manager singleton, looked up
 * on each call, and merges four interstitial signals of the Lumaro facade into one event. The
 * facade is hooked when the first listener subscribes, so creating this object touches neither of
 * them.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.LumaroModule;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The screens' ads through the game ad manager; the end of an interstitial is heard on the ad module's facade.</summary>
public sealed class InGameAds : IInGameAds
{
    private Action? _interstitialFinished;
    private bool _listening;

    public event Action InterstitialFinished
    {
        add
        {
            ListenOnce();
            _interstitialFinished += value;
        }
        remove => _interstitialFinished -= value;
    }

    public bool IsInterstitialCalled { get => Manager.IsInterstitialCalled; set => Manager.IsInterstitialCalled = value; }

    private static AdManager Manager => AdManager.Instance ?? throw new InvalidOperationException(nameof(AdManager) + " is not available.");

    public void ShowBanner() => Manager.ShowBanner();

    public void ShowRewarded(Action onSuccess, Action? onFail, string adTag) => Manager.ShowRewarded(onSuccess, onFail, adTag);

    /// <summary>
    /// The flag keeps a second subscriber from hooking the facade again, which would raise the
    /// event twice per signal. Removing listeners leaves the hooks in place, and Finished then
    /// invokes nothing.
    /// </summary>
    private void ListenOnce()
    {
        if (_listening)
            return;
        _listening = true;
        var interstitial = Lumaro.Interstitial;
        interstitial.Closed += _ => Finished();
        interstitial.FailedToShow += Finished;
        interstitial.Shown += Finished;
        interstitial.Capped += Finished;
    }

    private void Finished() => _interstitialFinished?.Invoke();
}
