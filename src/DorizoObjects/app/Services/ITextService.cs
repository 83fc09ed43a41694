namespace KelvoraGames.DorizoObjects.App;

/// <summary>The localized texts that levels draw on their pictures.</summary>
public interface ITextService
{
    /// <summary>The level label of <paramref name="number"/> (key "Lvl_x", fallback "Lvl {0}").</summary>
    string LocalizedLvlText(int number);
}
