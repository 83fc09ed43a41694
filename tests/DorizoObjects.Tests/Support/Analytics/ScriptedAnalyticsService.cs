using DorizoObjects.Tests.Foundation;
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.Analytics;

/// <summary>An analytics service that answers its start at once with <see cref="ScriptedService.AnswerAtOnce"/>, or when told.</summary>
public class ScriptedAnalyticsService : ScriptedService, IAnalyticsService
{
    public void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
    }
}

/// <summary>A second kind of service, to tell registrations apart.</summary>
public sealed class OtherScriptedAnalyticsService : ScriptedAnalyticsService;
