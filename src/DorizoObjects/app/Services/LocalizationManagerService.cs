/*
 * Hands text requests to the localization manager singleton, passing key, fallback, number and
 * letter case on unchanged and keeping no text here.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>Texts through the game localization manager.</summary>
public sealed class LocalizationManagerService : ITextService
{
    /// <summary>
    /// Throws when a text is asked for before the manager exists; the caller's fallback text does
    /// not cover that case.
    /// </summary>
    private static LocalizationManager Localization => LocalizationManager.Instance ?? throw ManagerMissing.Of(nameof(LocalizationManager));

    public string Get(string key, string fallback, LetterCase letterCase) => Localization.Get(key, fallback, letterCase);

    public string LocalizedLvlText(int number) => Localization.LocalizedLvlText(number);

    public string LocalizedLevelText(int number, LetterCase letterCase) => Localization.LocalizedLevelText(number, letterCase);

    public string LocalizedDayText(int number) => Localization.LocalizedDayText(number);
}
