/*
 * Drives the Quillan module through registration, waiting and start with scripted or recording
 * services, and judges it by service state and log lines. Initialize waits for the consent answer
 * and then for the remote settings answer, which tests give through AnswerConsent and
 * AnswerRemoteSettings; after that the registered services are started. The module becomes ready
 * once the started services have answered, whether they succeeded or failed. Other tests cover
 * lookup by interface, the Inject hook and the debug page.
 */
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;
using KelvoraGames.ZephyrinModule;
using Platform.Debugging;

namespace DorizoObjects.Tests.Analytics;

public sealed class QuillanTests : AnalyticsTest
{
    private static Quillan Module => Quillan.Instance;

    [Fact]
    public void services_start_only_after_consent_and_then_remote_settings_answered_and_every_answer_counts()
    {
        var first = new ScriptedAnalyticsService();
        // With no immediate answer this service stays pending until the test calls Answer, which
        // keeps the module in the state between start and ready.
        var second = new OtherScriptedAnalyticsService { AnswerAtOnce = null };
        Quillan.RegisterService(first);
        Quillan.RegisterService(second);

        Module.Initialize();
        Assert.Equal(0, first.Starts);
        AnswerConsent();
        Assert.Equal(0, first.Starts);
        AnswerRemoteSettings();
        Assert.Equal((1, 1), (first.Starts, second.Starts));
        // The first service has already answered here, so the pending second one alone holds the
        // module back.
        Assert.False(Module.Ready);
        // A failure counts as an answer. One initialized service out of two is enough for the
        // module's own result to be Initialized.
        second.Answer(InitializationResult.FailedToInitialize);

        Assert.True(Module.Ready);
        // The list fixes the order of the whole log. The first service's result comes before the
        // second is started, because it answers during its own start.
        Assert.Equal(
        [
            Plain(QuillanPrefix, "ScriptedAnalyticsService is registered to Quillan"),
            Plain(QuillanPrefix, "OtherScriptedAnalyticsService is registered to Quillan"),
            Plain(QuillanPrefix, "Initializing..."),
            Plain(QuillanPrefix, "DataUsageConsentManager is required for Quillan. Will continue after DataUsageConsentManager initialization"),
            Plain(QuillanPrefix, "Zephyrin is required for Quillan. Will continue after Zephyrin initialization"),
            Plain(QuillanPrefix, "Initializing ScriptedAnalyticsService"),
            Formatted(QuillanPrefix, "Service 1 / 2: \"ScriptedAnalyticsService\" initialization result: Initialized"),
            Plain(QuillanPrefix, "Initializing OtherScriptedAnalyticsService"),
            Formatted(QuillanPrefix, "Service 2 / 2: \"OtherScriptedAnalyticsService\" initialization result: FailedToInitialize"),
            Formatted(QuillanPrefix, "Initialization complete with result: Initialized. It took 0 seconds."),
        ], QuillanLines);
    }

    [Fact]
    public void answered_modules_are_not_waited_for_and_failed_remote_settings_still_let_the_services_start()
    {
        var service = new ScriptedAnalyticsService();
        Quillan.RegisterService(service);
        // Both answers are in before Initialize, so the module must be ready, with the service
        // started once, by the time that call returns.
        AnswerConsent();
        AnswerRemoteSettings();

        Module.Initialize();

        Assert.True(Module.Ready);
        Assert.Equal(1, service.Starts);
        Assert.DoesNotContain(QuillanLines, line => line.Contains("DataUsageConsentManager is required", StringComparison.Ordinal));
        // Remote settings without a provider answer FailedToInitialize, so they count as not ready.
        Assert.Contains(Plain(QuillanPrefix, "Zephyrin is required for Quillan. Will continue after Zephyrin initialization"), QuillanLines);
    }

    [Fact]
    public void without_services_the_start_fails_once_consent_and_remote_settings_answered()
    {
        InitializationResult? answer = null;
        Module.WhenReady(result => answer = result);
        Module.Initialize();
        AnswerConsent();
        // The empty service list is not reported yet: after consent the module still waits for
        // remote settings before it looks at its services.
        Assert.Null(answer);

        AnswerRemoteSettings();

        Assert.Equal(InitializationResult.FailedToInitialize, answer);
        Assert.Contains(Plain(QuillanPrefix, "There is no service registered!"), Errors);
        Assert.Contains(Formatted(QuillanPrefix, "Initialization complete with result: FailedToInitialize. It took 0 seconds."), QuillanLines);
    }

    [Fact]
    public void service_finds_the_first_registered_service_of_an_interface_before_the_start()
    {
        var recording = new RecordingAnalytics().Register();
        var secondAppAnalytics = new ForwardingAppAnalyticsService(_ => { });
        Quillan.RegisterService(secondAppAnalytics);
        // This instance was registered already by Register, so it is refused with a log line. The
        // instance registered just before has the same type and is accepted, so duplicates are
        // judged by instance and not by type.
        Quillan.RegisterService(recording.AppAnalytics);

        Assert.Same(recording.AppAnalytics, Quillan.Service<IFirebaseAnalyticsService>());
        Assert.Same(recording.Attribution, Quillan.Service<IAdjustAnalyticsService>());
        // Both kinds of service fit this general interface, and the attribution service wins
        // because it was registered first.
        Assert.Same(recording.Attribution, Quillan.Service<IAnalyticsService>());
        Assert.Null(Quillan.Service<IUnityAnalyticsService>());
        Assert.False(recording.AppAnalytics.Ready);
        IAnalyticsService[] registered = [recording.Attribution, recording.AppAnalytics, secondAppAnalytics];
        Assert.Equal(registered, Quillan.Services);
        Assert.Contains(Plain(QuillanPrefix, "ForwardingAppAnalyticsService is already added to Quillan"), QuillanLines);
    }

    [Fact]
    public void the_start_hook_hands_the_configuration_to_remote_settings_and_starts_when_asked_to()
    {
        // Set before Inject, since that call decides whether to start the module. The
        // "Initializing..." line then shows that the start really began and was not just
        // announced.
        Config.AutoInitialize = true;

        Quillan.Inject();

        Assert.Contains(Config, Zephyrin.ConfigList);
        Assert.Contains(Plain(QuillanPrefix, "Auto Initializing"), QuillanLines);
        Assert.Contains(Plain(QuillanPrefix, "Initializing..."), QuillanLines);
    }

    [Fact]
    public void the_debug_page_shows_whether_each_registered_service_is_ready()
    {
        var recording = new RecordingAnalytics().Register();
        DebugConsole.Start();
        Quillan.Inject();
        StepFor(5.5f);

        var row = Assert.IsType<DebugValueView<bool>>(DebugConsole.Find(QuillanPrefix, nameof(ForwardingAppAnalyticsService)));
        Assert.Equal(int.MinValue + 5, row.SortPriority);
        Assert.False(row.IsEditable);
        Assert.False(row.Value);
        // The service is initialized directly, without starting the module. The same row object is
        // then read again with no further step, so its value must follow the service's state and
        // not a copy taken when the page was built.
        recording.AppAnalytics.Initialize();
        Assert.True(row.Value);
        Assert.NotNull(DebugConsole.Find(QuillanPrefix, nameof(ForwardingAttributionService)));
    }
}
