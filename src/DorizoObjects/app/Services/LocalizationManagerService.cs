using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>Texts through the game localization manager.</summary>
public sealed class LocalizationManagerService : ITextService
{
    public string LocalizedLvlText(int number) =>
        (LocalizationManager.Instance ?? throw ManagerMissing.Of(nameof(LocalizationManager))).LocalizedLvlText(number);
}
