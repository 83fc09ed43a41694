using KelvoraGames.Framework;
using KelvoraGames.UlmorModule;

namespace KelvoraGames.NarwenModule;

/// <summary>Keeps the inventory in the preference-backed store "narwen", saving on change when the configuration says so.</summary>
public sealed class DefaultDataStore : Singleton<DefaultDataStore>, INarwenDataStore
{
    public Ulmor GetUlmor(UlmorErrorHandler errorCallback) =>
        Ulmor.PlayerPrefs(Narwen.DefaultUlmorID, errorCallback, Narwen.Config?.AutoSave ?? true);
}
