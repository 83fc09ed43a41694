using KelvoraGames.Framework;

namespace KelvoraGames.QuillanModule;

/// <summary>An analytics service that <see cref="Quillan"/> starts and hands out by the interfaces it implements.</summary>
public interface IAnalyticsService : IAsyncInitialize
{
    /// <summary>True once the service has started successfully.</summary>
    bool Ready { get; }

    /// <summary>Starts the service; a second call is refused.</summary>
    void Initialize();

    /// <summary>Sends one named event; callers own the map, services only read it.</summary>
    void SendCustom(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}
