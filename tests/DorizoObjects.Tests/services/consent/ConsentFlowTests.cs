/*
 * Drives the consent module from Initialize to ready, with a simulated platform or with the
 * in-game prompt. A test installs the platform, initializes the module, runs frames until a layer
 * or prompt is open, answers it and runs frames again, because answers take effect in later
 * frames. The outcome is read from the stored user response, the recorded choices and the log. The
 * module has to become ready even when an answer is empty or the prompt cannot be shown.
 */
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using Platform.Sdk;
using Platform.Sdk.Consent;
using Platform.Storage;

namespace DorizoObjects.Tests.Consent;

public sealed class ConsentFlowTests : ConsentTest
{
    public ConsentFlowTests()
    {
        // All tests here start from an area answer inside the EEA. Whether the platform asks is
        // set separately through InstallPlatform.
        InstallGeolocation(inEea: true);
    }

    [Fact]
    public void denying_all_in_the_first_layer_stores_no_and_records_the_choices()
    {
        var platform = InstallPlatform(thread: SdkCallbackThread.Worker);
        Module.Initialize();
        Frames();
        Assert.Equal(ConsentLayer.First, platform.OpenLayer);

        platform.DenyAll();
        // The answer comes from a worker and is handed to the main thread, so it lands in a later frame.
        Assert.False(Module.Ready);
        Frames();

        Assert.Equal(UserResponse.No, DataUsageConsentManager.UserConsent);
        // The interaction is recorded under "Result", next to one entry per service with its
        // granted state.
        Assert.Equal(new Dictionary<string, object> { ["Result"] = "DenyAll", ["Analytics"] = false, ["Ads"] = false }, DataUsageConsentManager.CmpAnalytics);
        Assert.Contains("[DATAUSAGECONSENTMANAGER] First Callback: DenyAll [Analytics=denied, Ads=denied]", Lines);
        Assert.True(Module.Ready);
    }

    [Fact]
    public void a_first_layer_answer_without_content_ends_the_flow_without_consent()
    {
        // Installed before Initialize, because this platform answers with null as soon as its
        // first layer is shown.
        DataUsageConsentManager.ConsentPlatform = new EmptyAnswerPlatform();

        Module.Initialize();
        Frames();

        Assert.Contains("[DATAUSAGECONSENTMANAGER] First Callback: null response", Lines);
        Assert.Equal(UserResponse.No, DataUsageConsentManager.UserConsent);
        // An empty answer stores No but records no choices, so CmpAnalytics stays null rather than
        // becoming an empty dictionary.
        Assert.Null(DataUsageConsentManager.CmpAnalytics);
        Assert.True(Module.Ready);
    }

    [Fact]
    public void the_settings_layer_opens_only_where_the_platform_asked_and_records_the_new_choice()
    {
        var platform = InstallPlatform();
        // Before the flow has run nothing says that the platform is required, so the call returns
        // false and must not touch the platform.
        Assert.False(DataUsageConsentManager.ShowConsentFormInSettings());
        Assert.Empty(platform.Calls);
        Module.Initialize();
        Frames();
        platform.AcceptAll();
        Frames();

        Assert.True(DataUsageConsentManager.ShowConsentFormInSettings());
        // One service is switched off after accepting all, which makes the saved answer Granular
        // with a denied service and turns the stored consent from Yes to No.
        platform.SetService("Ads", false);
        platform.SaveChoices();
        Frames();

        Assert.Equal(ConsentLayer.None, platform.OpenLayer);
        // "Result" keeps the first layer's AcceptAll while the service entries are updated. The
        // log line below names the second layer's Granular.
        Assert.Equal(new Dictionary<string, object> { ["Result"] = "AcceptAll", ["Analytics"] = true, ["Ads"] = false }, DataUsageConsentManager.CmpAnalytics);
        Assert.Equal(UserResponse.No, DataUsageConsentManager.UserConsent);
        Assert.Contains("[DATAUSAGECONSENTMANAGER] Second Callback: Granular [Analytics=granted, Ads=denied]", Lines);
    }

    [Fact]
    public void the_settings_layer_without_a_platform_logs_the_missing_instance()
    {
        // The preference marks the platform as required although none is installed. The call still
        // returns true, and the missing instance ends up as a logged error instead of an exception
        // for the caller.
        Prefs.SetInt(DataUsageConsentManager.IsCmpRequiredKey, 1);

        Assert.True(DataUsageConsentManager.ShowConsentFormInSettings());
        Assert.Contains(Errors, line => line.Contains("NullReferenceException: The consent platform instance is missing.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false, "Consent prompt template \"Missing\" is not registered.")]
    [InlineData(false, true, "Consent prompt could not be set up: Input string was not in a correct format.")]
    public void a_prompt_that_cannot_be_shown_ends_the_flow_with_an_error(bool missingTemplate, bool failingSet, string error)
    {
        InstallPlatform(asks: false);
        if (missingTemplate)
            Config.promptTemplate = "Missing";
        // Assigned in both cases, since the flag is static and would otherwise keep the value of
        // the previous case.
        TestConsentPrompt.FailSet = failingSet;
        var reported = new List<InitializationResult>();

        Module.Initialize();
        Module.WhenReady(reported.Add);
        Frames();

        // A prompt that fails must not block the app: the module reports exactly one result,
        // Initialized. The answer stays Unknown because the player was not asked.
        Assert.Equal([InitializationResult.Initialized], reported);
        Assert.Equal(UserResponse.Unknown, DataUsageConsentManager.UserConsent);
        Assert.Contains(Plain(Prefix, error), Errors);
    }

    [Fact]
    public void the_prompt_is_set_with_the_configuration_and_destroyed_after_confirmation()
    {
        InstallPlatform(asks: false);

        Module.Initialize();
        Frames();
        var prompt = TestConsentPrompt.Shown!;
        Assert.Same(Config, prompt.Configuration);
        // The flow waits here for the player. Without Confirm, running more frames would not make
        // the module ready.
        Assert.False(Module.Ready);
        prompt.Confirm();
        Frames();

        Assert.True(Module.Ready);
        Assert.True(prompt.IsDestroyed);
        // The filter leaves out unrelated lines, and the list comparison then checks the order
        // too: the ATT response comes before the prompt, and consent is stored before the prompt
        // is dismissed.
        Assert.Equal(
        [
            Plain(Prefix, "Waiting for user response to ATT Request"),
            Plain(Prefix, "ATT response given. Opening in game prompt..."),
            Plain(Prefix, "Set user consent: Yes"),
            Plain(Prefix, "Dismissed at prompt instantiated at ContinueWithUserResponse"),
        ], ModuleLines.Where(line => line.Contains("ATT", StringComparison.Ordinal) || line.Contains("consent: ", StringComparison.Ordinal) || line.Contains("Dismissed at", StringComparison.Ordinal)));
    }

    /// <summary>
    /// 2 is the stored number for No. 7 matches no answer and has to read as Unknown instead of
    /// becoming an undefined enum value.
    /// </summary>
    [Theory]
    [InlineData(0, UserResponse.Unknown)]
    [InlineData(2, UserResponse.No)]
    [InlineData(7, UserResponse.Unknown)]
    public void the_stored_answer_reads_from_its_preference_and_an_unknown_number_reads_as_unknown(int stored, UserResponse expected)
    {
        Prefs.SetInt(DataUsageConsentManager.UserConsentKey, stored);

        Assert.Equal(expected, DataUsageConsentManager.UserConsent);
    }

    /// <summary>
    /// Calls back synchronously inside each method and dismisses both layers with null, which takes
    /// the flow through its path for an empty answer.
    /// </summary>
    private sealed class EmptyAnswerPlatform : IConsentPlatform
    {
        public bool IsAvailable => true;

        public void Start(Action<bool> onReady, Action<string> onError) => onReady(true);

        public void ShowFirstLayer(ConsentLayout layout, Action<ConsentAnswer?> onDismiss) => onDismiss(null);

        public void ShowSecondLayer(bool showCloseButton, Action<ConsentAnswer?> onDismiss) => onDismiss(null);
    }
}
