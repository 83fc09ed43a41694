/*
 * Sets up the consent module so that tests can choose the platform's answer, the region and the
 * prompt, then follow the outcome in the log. The constructor registers the configuration before
 * touching Config, and registers the prompt under the name that configuration holds. A test then
 * installs a platform or geolocation as needed, starts Module and advances it with Frames.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Scene;
using Platform.Sdk;
using Platform.Sdk.Consent;
using Platform.Sdk.Geolocation;
using Platform.Threading;

namespace DorizoObjects.Tests.Consent;

/// <summary>The consent module's world for a test: its configuration, a prompt template, the geolocation simulation.</summary>
public abstract class ConsentTest : FoundationTest
{
    protected const string Prefix = "DataUsageConsentManager";

    protected ConsentTest()
    {
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        Config.LogFlags = LogFlags.All;
        // These members are static and would otherwise carry over from an earlier test.
        TestConsentPrompt.Shown = null;
        TestConsentPrompt.FailSet = false;
        // The factory builds a new root with its own TestConsentPrompt on each call, so prompts do
        // not share an object.
        TemplateRegistry.Register(Config.promptTemplate, () =>
        {
            var root = new GameObject("Prompt");
            root.AddComponent<TestConsentPrompt>();
            return root;
        });
        InternetConnectionManager.Inject();
    }

    protected static DataUsageConsentConfig Config => DataUsageConsentManager.Config!;

    protected static DataUsageConsentManager Module => DataUsageConsentManager.Instance;

    /// <summary>
    /// The log tag is in capitals and the comparison is ordinal, so the mixed-case Prefix would not
    /// match these lines.
    /// </summary>
    protected IEnumerable<string> ModuleLines => Lines.Where(line => line.StartsWith("[DATAUSAGECONSENTMANAGER]", StringComparison.Ordinal));

    protected IEnumerable<string> Errors => Log.Lines.Where(line => line.Level == PlatformLogLevel.Error).Select(line => line.Message);

    /// <summary>
    /// Counts log lines, so a test can tell one completion from several; it depends on the exact
    /// wording of that message.
    /// </summary>
    protected int Completions => ModuleLines.Count(line => line.Contains("Initialization complete with result", StringComparison.Ordinal));

    /// <summary>
    /// Replaces the manager's static platform and returns it for the test to inspect. By default
    /// consent is asked for and no start error is set; answers meant for the main thread go through
    /// MainThreadQueue, so a test must run frames to receive them.
    /// </summary>
    protected static SimulatedConsentPlatform InstallPlatform(bool asks = true, string? error = null, SdkCallbackThread thread = SdkCallbackThread.MainThread)
    {
        var platform = new SimulatedConsentPlatform(
            new ConsentPlatformSettings
            {
                ShouldCollectConsent = asks,
                StartError = error,
                Services = ["Analytics", "Ads"],
                Sdk = new SimulatedSdkSettings { CallbackThread = thread },
            },
            postToMainThread: MainThreadQueue.Post);
        DataUsageConsentManager.ConsentPlatform = platform;
        return platform;
    }

    protected static void InstallGeolocation(bool inEea) => SimulatedGeolocationService.Install(new GeolocationSettings { InEea = inEea });

    /// <summary>
    /// Lets queued work that spans several frames move on; a count of zero runs none.
    /// </summary>
    protected static void Frames(int count = 3)
    {
        for (var i = 0; i < count; i++)
            Step();
    }
}
