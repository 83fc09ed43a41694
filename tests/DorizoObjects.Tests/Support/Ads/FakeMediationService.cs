/*
 * Plays the mediation service for the ad module and exposes its ads twice: as fakes for the test
 * to drive and as interfaces for the module. Start-up goes from Initialize to Answer, which stores
 * the result and releases the callbacks queued by WhenReady. When AnswerOnStart is null, the test
 * calls Answer itself at the moment it chooses.
 */
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

/// <summary>A mediation service offering all five kinds, whose start answers at once unless the test holds it.</summary>
public sealed class FakeMediationService : IMediationService<IMediationServiceConfig>, IAppOpenAdHandler, IMrecAdHandler
{
    /// <summary>
    /// Callbacks combined into one delegate, run in the order they were added; null when none
    /// waits.
    /// </summary>
    private Action<InitializationResult>? _waiting;
    private InitializationResult? _result;

    public FakePartialScreenAd BannerAd { get; } = new();

    public FakeFullScreenAd InterstitialAd { get; } = new();

    public FakeFullScreenAd RewardedAd { get; } = new();

    public FakeFullScreenAd AppOpenAd { get; } = new();

    public FakePartialScreenAd MrecAd { get; } = new();

    /// <summary>The result the start answers with at once; null holds the answer until <see cref="Answer"/>.</summary>
    public InitializationResult? AnswerOnStart { get; set; } = InitializationResult.Initialized;

    /// <summary>
    /// False before an answer and also after any result other than Initialized.
    /// </summary>
    public bool Ready => _result == InitializationResult.Initialized;

    public string SDKVersion => "test";

    public IMediationServiceConfig ServiceConfig { get; } = new DummyMediationServiceConfig();

    public IAdPartialScreen? Banner => BannerAd;

    public IAdFullScreen? Interstitial => InterstitialAd;

    public IAdFullScreen? RewardedVideo => RewardedAd;

    public IAdFullScreen? AppOpen => AppOpenAd;

    public IAdPartialScreen? Mrec => MrecAd;

    public void Initialize()
    {
        if (AnswerOnStart is { } result)
            Answer(result);
    }

    public void Answer(InitializationResult result)
    {
        _result = result;
        // The queue is emptied before it runs, so a second Answer does not repeat old callbacks.
        // The result is already stored, so a callback that calls WhenReady again is answered at
        // once.
        var waiting = _waiting;
        _waiting = null;
        waiting?.Invoke(result);
    }

    public void WhenReady(Action<InitializationResult> callback)
    {
        // Any stored result is passed on at once, a failure included.
        if (_result is { } result)
            callback(result);
        else
            _waiting += callback;
    }

    public void OpenDebugMenu()
    {
    }
}
