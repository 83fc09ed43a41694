namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The three boosters; the values are those the not-enough-coins popup takes as the reward kind.</summary>
public enum BoosterKind
{
    Hint = 1,
    Skip = 2,
    TimeFreeze = 3,
}
