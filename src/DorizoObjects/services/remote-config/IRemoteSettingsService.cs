using KelvoraGames.Framework;

namespace KelvoraGames.ZephyrinModule;

/// <summary>A provider of remote values, registered with <see cref="Zephyrin"/> under a name.</summary>
public interface IRemoteSettingsService : IAsyncInitialize
{
    bool Ready { get; }

    void Initialize();

    /// <summary>The current value for <paramref name="key"/>, converted for a field of <paramref name="type"/>; may be absent.</summary>
    object? GetValue(Type type, string key);
}
