/*
 * Carries a rating request through up to two stages and reports its end through one callback.
 * RequestJudgement chooses the path from the config: the biased one instantiates a registered
 * prompt template and waits for its answer, the native one runs the Review coroutine against the
 * replaceable review service. Only a WillRate answer leads from the first to the second. Both
 * paths check the stored DontAskAgain flag before showing anything.
 */
using System.Collections;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.ZephyrinModule;
using Platform.Routines;
using Platform.Scene;
using Platform.Sdk.Review;
using Platform.Storage;

namespace KelvoraGames.AmberyModule;

/// <summary>
/// Asks the player to rate the app. <see cref="RequestJudgement"/> opens the store's review sheet, or in the biased
/// mode first the own prompt, whose answer decides whether the review sheet follows. It works from the first moment,
/// whatever the module's state or switch; once "don't ask again" is stored every request only dismisses.
/// </summary>
public sealed class Ambery : Module<Ambery, AmberyConfig, AmberyDebugger>
{
    public const string DontAskAgainKey = "DontAskAgain";

    private static SimulatedInAppReview _review = new();

    static Ambery()
    {
        StaticState.Register(() => _review = new SimulatedInAppReview());
    }

    /// <summary>The store's in-app review service.</summary>
    public static SimulatedInAppReview InAppReview
    {
        get => _review;
        set => _review = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool DontAskAgain
    {
        // A missing key reads as 0, so players are asked until the flag is stored.
        get => Prefs.GetInt(DontAskAgainKey, 0) != 0;
        set => Prefs.SetInt(DontAskAgainKey, value ? 1 : 0);
    }

    public static new void Inject() => Inject(Zephyrin.RegisterConfig);

    /// <summary>Calls <paramref name="onDismiss"/> exactly once when the request has ended, on every path.</summary>
    public static void RequestJudgement(Action onDismiss)
    {
        ArgumentNullException.ThrowIfNull(onDismiss);
        // The pattern also fails on a missing config, which therefore takes the native path and
        // lets BiasedRequest rely on Config being present.
        if (Config is { UseBiasedRequest: true })
            BiasedRequest(onDismiss);
        else
            NativeRequest(onDismiss);
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        var remoteSettings = Zephyrin.Instance;
        if (!remoteSettings.Ready)
            Logger.Warning("Zephyrin is required for Ambery. Will continue after Zephyrin initialization");
        // Zephyrin's own result is ignored: even its FailedToInitialize ends here as Initialized.
        remoteSettings.WhenReady(_ => setResult(InitializationResult.Initialized));
    }

    private static void BiasedRequest(Action onDismiss)
    {
        if (DontAskAgain)
        {
            onDismiss();
            return;
        }
        var name = Config!.promptPrefab;
        if (!TemplateRegistry.TryGet(name, out var template) || template.Instantiate() is not { } prompt
            || prompt.GetComponent<RatingPromptBase>() is not { } view)
        {
            Instance.Logger.Error("Rating prompt template \"" + name + "\" is not registered or has no " + nameof(RatingPromptBase) + ".");
            onDismiss();
            return;
        }
        // The prompt answers from OnClosed, so with an animator this runs, and destroys the
        // prompt, only after the closing animation.
        view.AskForRating(response =>
        {
            EngineObject.Destroy(prompt);
            switch (response)
            {
                case UserResponse.WillRate:
                    // The callback is handed on, not called here, because the request ends only
                    // with the review flow.
                    NativeRequest(onDismiss);
                    break;
                case UserResponse.DontAskMeAgain:
                    onDismiss();
                    DontAskAgain = true;
                    break;
                // WontRate stores nothing, so a later request may ask again.
                default:
                    onDismiss();
                    break;
            }
        });
    }

    private static void NativeRequest(Action onDismiss)
    {
        if (DontAskAgain)
        {
            onDismiss();
            return;
        }
        Review(onDismiss).Start();
    }

    private static IEnumerator Review(Action onDismiss)
    {
        // Kept in a local so that both steps use one service even if InAppReview is replaced
        // between the yields.
        var review = InAppReview;
        var info = review.RequestReviewInfo();
        yield return new WaitUntil(() => info.IsCompleted);
        // The order matters: Result is read only after successful completion, and a faulted or
        // cancelled task logs the fixed text instead.
        if (!info.IsCompletedSuccessfully || !info.Result.Succeeded)
        {
            Instance.Logger.Error(info.IsCompletedSuccessfully ? info.Result.ErrorCode : "ReviewInfoFailed");
            onDismiss();
            yield break;
        }
        var flow = review.LaunchReviewFlow();
        yield return new WaitUntil(() => flow.IsCompleted);
        // Dismisses whether or not the flow succeeded; a failure is only logged afterwards.
        onDismiss();
        if (!flow.IsCompletedSuccessfully || !flow.Result.Succeeded)
            Instance.Logger.Error(flow.IsCompletedSuccessfully ? flow.Result.ErrorCode : "ReviewFlowFailed");
    }
}
