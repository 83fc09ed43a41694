using KelvoraGames.UlmorModule;

namespace KelvoraGames.NarwenModule;

/// <summary>Supplies the encrypted store the inventory lives in.</summary>
public interface INarwenDataStore
{
    Ulmor GetUlmor(UlmorErrorHandler errorCallback);
}
