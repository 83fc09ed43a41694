using System.Globalization;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using KelvoraGames.ZephyrinModule;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Sdk.Geolocation;

namespace DorizoObjects.Tests.Analytics;

/// <summary>
/// The analytics module with its configuration (all log levels), and a consent module and remote settings that
/// answer only when a test starts them: consent after one frame, remote settings at once (they have no provider).
/// </summary>
public abstract class AnalyticsTest : FoundationTest
{
    protected const string QuillanPrefix = nameof(Quillan);

    protected AnalyticsTest()
    {
        ResourceCatalog.RegisterConfig<QuillanConfig>();
        ResourceCatalog.RegisterConfig<ZephyrinConfig>();
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        Config.LogFlags = LogFlags.All;
        SimulatedGeolocationService.Install();
        InternetConnectionManager.Inject();
        DataUsageConsentManager.UserConsent = UserResponse.Yes;
    }

    protected static QuillanConfig Config => Quillan.Config!;

    protected IEnumerable<string> QuillanLines => Lines.Where(line => line.StartsWith("[QUILLAN]", StringComparison.Ordinal));

    protected IEnumerable<string> Errors => Log.Lines.Where(line => line.Level == PlatformLogLevel.Error).Select(line => line.Message);

    protected static void AnswerConsent()
    {
        DataUsageConsentManager.Instance.Initialize();
        Step();
    }

    protected static void AnswerRemoteSettings() => Zephyrin.Instance.Initialize();

    /// <summary>Runs <paramref name="check"/> under each culture, so that no text depends on the current one.</summary>
    protected static void UnderCultures(Action check, params string[] cultures)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in cultures)
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                check();
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
