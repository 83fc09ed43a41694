namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>The letter case a localized text is shown in.</summary>
public enum LetterCase
{
    None = 0,
    Upper = 1,
    Lower = 2,
    Pascal = 3,
    Camel = 4,
}
