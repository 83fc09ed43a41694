using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// Stands where an analytics service of this build is not included: it registers like one, answers its start with
/// <see cref="InitializationResult.FailedToInitialize"/> at once, and every call only logs one warning.
/// </summary>
public abstract class PlaceholderAnalyticsService(string warning) : IAnalyticsService
{
    public bool Ready { get; }

    public void Initialize()
    {
    }

    public void WhenReady(Action<InitializationResult> callback) => callback?.Invoke(InitializationResult.FailedToInitialize);

    public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null) => Warn();

    /// <summary>Through the logger named after the placeholder's type.</summary>
    protected void Warn() => this.Warning(warning);
}
