using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The localized texts that levels and their panels show.</summary>
public interface ITextService
{
    /// <summary>The text of <paramref name="key"/> in the active language, in <paramref name="letterCase"/>; <paramref name="fallback"/> when there is none.</summary>
    string Get(string key, string fallback, LetterCase letterCase);

    /// <summary>The level label of <paramref name="number"/> (key "Lvl_x", fallback "Lvl {0}").</summary>
    string LocalizedLvlText(int number);

    /// <summary>The level label of <paramref name="number"/> (key "Level_x", fallback "Level {0}") in <paramref name="letterCase"/>.</summary>
    string LocalizedLevelText(int number, LetterCase letterCase);

    /// <summary>The day label of <paramref name="number"/> (key "Day_x", fallback "DAY {0}"), upper case.</summary>
    string LocalizedDayText(int number);
}
