/*
 * Fetches two markdown texts at start-up and shows either in a popup made from a registered
 * template. Initialize creates the time-out context and starts Download; either that coroutine or
 * OnTimeout ends the start, and each shuts the other off before reporting. Downloaded texts are
 * written into Config, which the text properties read, so a popup opened before an answer arrives
 * gets the text held at that moment.
 */
using System.Collections;
using KelvoraGames.DorrishModule;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Device;
using Platform.Routines;
using Platform.Scene;
using Platform.Web;

namespace KelvoraGames.PrivacyPolicyModule;

/// <summary>
/// The privacy policy and the terms, shown in a popup from markdown. At start-up both texts are downloaded within
/// the configured time-out; only a successful, non-empty text answer replaces a built-in text. The popups can be
/// opened at any time and show whatever text is held.
/// </summary>
public sealed class PrivacyPolicy : Module<PrivacyPolicy, PrivacyPolicyConfig, PrivacyPolicyDebugger>
{
    public const string TimeoutContext = nameof(PrivacyPolicy);
    public const string PrivacyTitle = "Privacy Policy";
    public const string TermsTitle = "Terms & Conditions";

    private Action<InitializationResult>? _setResult;
    /// <summary>
    /// Lets OnTimeout stop the coroutine in the middle of a wait.
    /// </summary>
    private Coroutine? _download;

    /// <summary>
    /// Empty while there is no config, in which case Show logs an error and opens nothing.
    /// </summary>
    public static string PrivacyPolicyText => Config?.privacyPolicyText ?? "";

    public static string TermsAndConditionsText => Config?.termsAndConditions ?? "";

    public static void ShowPrivacyPopup() => Show(Localized("Privacy_PolicyTitle", PrivacyTitle), PrivacyPolicyText);

    public static void ShowTermsAndConditions() => Show(Localized("Privacy_TermsTitle", TermsTitle), TermsAndConditionsText);

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResult = setResult;
        // The context has to exist before Download starts listening on it.
        TimeoutManager.Instance?.CreateContext(TimeoutContext, Config!.requestTimeout);
        _download = Download().Start();
    }

    private IEnumerator Download()
    {
        TimeoutManager.Instance?.StartListeningForTimeout(TimeoutContext, OnTimeout);
        var config = Config!;
        // Both requests start before either is awaited, so they run side by side under the one
        // time-out: answers after 1 and 2 seconds take about 2 in all, within the default 2.5. A
        // blank URL gives null and sends nothing.
        var privacy = Request(config.privacyPolicyUrl);
        var terms = Request(config.termsAndConditionsUrl);

        if (privacy is null)
            Logger.Error("Privacy Policy URL is invalid");
        else
        {
            yield return new WaitUntil(() => privacy.IsCompleted);
            // Stored as soon as it is there, so a time-out during the wait for the terms does not
            // undo a privacy text already replaced.
            if (Answer(privacy) is { } text)
                config.privacyPolicyText = text;
            else
                Logger.Error("Privacy Policy couldn't be fetched");
        }

        if (terms is null)
            Logger.Error("Terms and conditions URL is invalid");
        else
        {
            yield return new WaitUntil(() => terms.IsCompleted);
            if (Answer(terms) is { } text)
                config.termsAndConditions = text;
            else
                Logger.Error("Terms and conditions couldn't be fetched");
        }

        // Listening ends before the result is reported, so a late time-out cannot add a failure to
        // a finished start.
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutContext, OnTimeout);
        _download = null;
        // Blank URLs and failed downloads still end in Initialized, because the texts already in
        // the config remain usable.
        _setResult?.Invoke(InitializationResult.Initialized);
    }

    private static Task<WebResult>? Request(string url) => string.IsNullOrWhiteSpace(url) ? null : WebRequests.GetAsync(url.Trim());

    // Only a successful answer with a non-empty text replaces the built-in one.
    private static string? Answer(Task<WebResult> request) =>
        request.IsCompletedSuccessfully && request.Result is { Succeeded: true } result && result.Text is { } text && !string.IsNullOrWhiteSpace(text)
            ? text
            : null;

    private void OnTimeout()
    {
        // Stopped first, so the coroutine cannot go on to report Initialized after the failure
        // reported below.
        _download.Stop();
        _download = null;
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutContext, OnTimeout);
        _setResult?.Invoke(InitializationResult.FailedToInitialize);
    }

    /// <summary>
    /// The fallback serves when the localization module or its main service is missing, or when the
    /// lookup gives null.
    /// </summary>
    private static string Localized(string key, string fallback) => Dorrish.Instance?.MainService?.Get(key, fallback) ?? fallback;

    private static void Show(string title, string text)
    {
        var config = Config;
        if (config is null)
        {
            Instance.Logger.Error("Config is not found!");
            return;
        }
        // Measured at each opening. A screen of 1920 by 1080 takes the wide template; equal sides
        // count as portrait.
        var wide = DeviceInfo.ScreenHeight < DeviceInfo.ScreenWidth;
        var name = wide ? config.wideScreenPrefab : config.portraitPrefab;
        // The config holds only a name, so the template must be registered under it before a popup
        // is opened.
        if (!TemplateRegistry.TryGet(name, out var template))
        {
            Instance.Logger.Error("Privacy policy popup template \"" + name + "\" is not registered.");
            return;
        }
        var view = template.Instantiate().GetComponent<PrivacyPolicyView>();
        if (view is null)
        {
            Instance.Logger.Error("Privacy policy popup template \"" + name + "\" has no " + nameof(PrivacyPolicyView) + ".");
            return;
        }
        view.Title = title;
        view.Text = text;
    }
}
